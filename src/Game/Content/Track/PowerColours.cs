using Quorvale.Engine;

namespace Quorvale.Game.Content.Track;

/// <summary>Each power's colour: its pickup, its bar on the run screen and its ring and tint while it runs.</summary>
public static class PowerColours
{
    public static readonly Color Magnet = Color.FromHex("#E53935");
    public static readonly Color Booster = Color.FromHex("#8E44FF");
    public static readonly Color Shield = Color.FromHex("#00C2FF");
}
