namespace Quorvale.Engine;

/// <summary>
/// The wall clock the game reads for calendar days and time stamps. Hosts and tests may put their
/// own time in; by default it is the machine's local time.
/// </summary>
public static class Clock
{
    private static Func<DateTime>? source;

    /// <summary>The local date and time.</summary>
    public static DateTime Now => source != null ? source() : DateTime.Now;

    /// <summary>Makes <see cref="Now"/> answer from <paramref name="now"/>; null goes back to the machine's clock.</summary>
    public static void Use(Func<DateTime>? now) => source = now;

    internal static void Reset() => source = null;
}
