namespace Quorvale.Game.Progress;

/// <summary>The local wall clock the daily challenge reads (the engine's clock); tests put their own day in.</summary>
public static class LocalClock
{
    public static Func<DateTime> Now = static () => Engine.Clock.Now;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        Now = static () => Engine.Clock.Now;
    }

    /// <summary>Days since 1 January of year 1 for the local date: changes at local midnight.</summary>
    public static int DayNumber => DateOnly.FromDateTime(Now()).DayNumber;

    /// <summary>Whole seconds from now until the next local midnight, 1..86400.</summary>
    public static int SecondsToMidnight
    {
        get
        {
            var now = Now();
            var left = (now.Date.AddDays(1) - now).TotalSeconds;
            return Math.Clamp((int)Math.Ceiling(left), 1, 86400);
        }
    }
}
