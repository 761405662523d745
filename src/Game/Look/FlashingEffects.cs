using Quorvale.Game.Progress;

namespace Quorvale.Game.Look;

/// <summary>The one switch every flashing or pulsing effect asks: off while the player has "Reduced motion" on.</summary>
public static class FlashingEffects
{
    public static bool Allowed => !ComfortSettings.ReducedMotion;
}
