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
        var values = new bool[Length(key)];
        Read(key, values);
        return values;
    }

    /// <summary>Reads the stored flags into <paramref name="into"/>, as far as both reach, and returns the stored length; allocates nothing.</summary>
    public static int Read(string key, bool[] into)
    {
        var length = Length(key);
        for (var i = 0; i < length && i < into.Length; i++) into[i] = StoredBool.Get(ElementKey(key, i));
        return length;
    }

    /// <summary>Makes the keys of the first <paramref name="count"/> elements now, so that writing them in play makes none.</summary>
    public static void PrepareKeys(string key, int count)
    {
        StoreKeys.Of(LengthPrefix, key);
        for (var i = 0; i < count; i++) StoreKeys.Of(StoredBool.Prefix, ElementKey(key, i));
    }

    // A damaged length reads only as far as the game ever writes, so the real flags survive it.
    private static int Length(string key) => Math.Clamp(Settings.GetInt(StoreKeys.Of(LengthPrefix, key), 0), 0, MaxLength);

    public static void Set(string key, bool[] values)
    {
        Settings.SetInt(StoreKeys.Of(LengthPrefix, key), values.Length);
        for (var i = 0; i < values.Length; i++) StoredBool.Set(ElementKey(key, i), values[i]);
    }

    private static string ElementKey(string key, int index) => StoreKeys.Of(ElementPrefix, key, index);
}
