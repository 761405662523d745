using System.Globalization;
using Quorvale.Engine;
using Quorvale.Engine.Storage;

namespace Quorvale.Game.Publisher;

/// <summary>
/// The overlay's own keys in the settings store. Counts read back as a sane value whatever the
/// store holds: a damaged one is logged and replaced by the nearest sane value.
/// </summary>
public static class AdMoreStore
{
    public const string Coin = "Coin";
    public const string TiLi = "TiLi";
    public const string TiLiFirst = "TiLiFirst";
    public const string BeforeTime = "beforeTime";
    public const string Day = "DAY";
    public const string Week = "WEEK";

    /// <summary>Counts beyond this are damage, not play: a billion coins or stamina points.</summary>
    public const int MaxCount = 1_000_000_000;

    public const int DaysInCycle = 7;

    public static int ReadCount(string key) => ReadBounded(key, MaxCount);

    /// <summary>Sign-ins in the current cycle, 0..7.</summary>
    public static int ReadWeek() => ReadBounded(Week, DaysInCycle);

    public static void AddCount(string key, int amount) => Settings.SetInt(key, Sum(ReadCount(key), amount));

    /// <summary>Adds without passing the bounds of a count, so a huge stored value cannot wrap round.</summary>
    public static int Sum(int value, int amount) => (int)Math.Clamp((long)value + amount, 0, MaxCount);

    /// <summary>The last stamina grant in milliseconds, "0" when absent; null when the stored text is not a number.</summary>
    public static long? ReadBeforeTime()
    {
        var text = Settings.GetString(BeforeTime, "0");
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ms)) return ms;
        Log.Write($"AdMore: stored \"{BeforeTime}\" '{text}' is not a time stamp; counting from now.");
        return null;
    }

    public static void WriteBeforeTime(long ms) => Settings.SetString(BeforeTime, ms.ToString(CultureInfo.InvariantCulture));

    private static int ReadBounded(string key, int max)
    {
        var value = Settings.GetInt(key);
        if (value >= 0 && value <= max) return value;
        var sane = Math.Clamp(value, 0, max);
        Log.Write($"AdMore: stored \"{key}\" {value.ToString(CultureInfo.InvariantCulture)} is out of range; using {sane.ToString(CultureInfo.InvariantCulture)}.");
        Settings.SetInt(key, sane);
        return sane;
    }
}
