using Quorvale.Game.Run;

namespace Quorvale.Game.Track;

/// <summary>The power durations of the tuning record, read at the moment a power goes on.</summary>
internal static class PowerDurations
{
    public static float Magnet => Of(PlayerConstants.instance?.magnetPowerDuration);

    public static float ScoreBooster => Of(PlayerConstants.instance?.coins2xPowerDuration);

    public static float Shield => Of(PlayerConstants.instance?.shieldPowerDuration);

    /// <summary>A duration for the bars to divide by; a missing or non-positive one counts as a moment.</summary>
    public static float Positive(float seconds) => seconds > 0f ? seconds : 0.001f;

    private static float Of(float? seconds) => seconds ?? 0f;
}
