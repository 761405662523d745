namespace Quorvale.Engine;

/// <summary>
/// The wall clock and the time zone the game reads: the device's own, unless a test or tool puts
/// another moment or zone in.
/// </summary>
public static class WallClock
{
    /// <summary>When set, gives the local now instead of the system clock.</summary>
    public static Func<DateTime>? Source { get; set; }

    /// <summary>The device's time zone.</summary>
    public static TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Local;

    /// <summary>The local wall-clock time now.</summary>
    public static DateTime Now => Source?.Invoke() ?? TimeZoneInfo.ConvertTimeFromUtc(DateTime.UtcNow, Zone);

    internal static void Reset()
    {
        Source = null;
        Zone = TimeZoneInfo.Local;
    }
}
