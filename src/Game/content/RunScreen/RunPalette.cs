/*
 * Holds the run screen's colours as read-only fields that UiKit and the popup and display builders
 * read while they create widgets. Several are shared between roles, so a change can show in more
 * than one place.
 */
using Quorvale.Engine;

namespace Quorvale.Game.Content.RunScreen;

/// <summary>The run screen's colours: deep navy panels, bright action buttons, gold for coins.</summary>
public static class RunPalette
{
    public static readonly Color Panel = Color.FromHex("#1B2A4E");
    public static readonly Color PanelEdge = Color.FromHex("#FFFFFF").WithAlpha(0.35f);
    public static readonly Color Hud = Color.FromHex("#101A33").WithAlpha(0.78f);
    /// <summary>
    /// Alpha 0.62 lets the run show through the shade behind a popup.
    /// </summary>
    public static readonly Color Dim = new(0.02f, 0.03f, 0.08f, 0.62f);
    public static readonly Color Caption = Color.FromHex("#A9BCE8");
    public static readonly Color Ink = Color.FromHex("#FFFFFF");
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.55f);
    /// <summary>
    /// UiKit.Coin uses all three golds: this one for the face, GoldDeep for the rim, GoldEdge for
    /// the outline and the mark. GoldDeep also fills the double-coins button.
    /// </summary>
    public static readonly Color Gold = Color.FromHex("#FFC531");
    public static readonly Color GoldEdge = Color.FromHex("#B97A00");
    public static readonly Color GoldDeep = Color.FromHex("#F0A500");
    public static readonly Color Go = Color.FromHex("#2ECC71");
    public static readonly Color Restart = Color.FromHex("#FF8C2B");
    public static readonly Color Home = Color.FromHex("#3A86FF");
    public static readonly Color Video = Color.FromHex("#9B5DE5");
    public static readonly Color Danger = Color.FromHex("#FF4D5E");
    public static readonly Color Ready = Color.FromHex("#FFD23F");
    public static readonly Color Timer = Color.FromHex("#FF7A1A");
    public static readonly Color Magnet = Color.FromHex("#5AC8FA");
    public static readonly Color Booster = Color.FromHex("#FF5DA2");
}
