using System.Globalization;
using Quorvale.Engine.Storage;

namespace Quorvale.Game.Progress;

/// <summary>
/// A boolean array: its length under "StashboxArray:Bool:L:" + key, and element i as a stored
/// boolean under "StashboxArray:Bool:" + key + i. A shorter rewrite leaves the old tail in place, unread.
/// </summary>
public static class StoredBoolArray
{
    public const string LengthPrefix = "StashboxArray:Bool:L:";
    public const string ElementPrefix = "StashboxArray:Bool:";

    /// <summary>Far above any array the game keeps (four characters, seven days, a word's letters).</summary>
    public const int MaxLength = 64;

    public static bool[] Get(string key)
    {
        // A damaged length reads only as far as the game ever writes, so the real flags survive it.
        var length = Math.Clamp(Settings.GetInt(LengthPrefix + key, 0), 0, MaxLength);
        var values = new bool[length];
        for (var i = 0; i < length; i++) values[i] = StoredBool.Get(ElementKey(key, i));
        return values;
    }

    public static void Set(string key, bool[] values)
    {
        Settings.SetInt(LengthPrefix + key, values.Length);
        for (var i = 0; i < values.Length; i++) StoredBool.Set(ElementKey(key, i), values[i]);
    }

    private static string ElementKey(string key, int index) => ElementPrefix + key + index.ToString(CultureInfo.InvariantCulture);
}
