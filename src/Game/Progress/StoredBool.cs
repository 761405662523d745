using Quorvale.Engine.Storage;

namespace Quorvale.Game.Progress;

/// <summary>A boolean kept as an integer under "StashboxPlus:bool:" + key: 1 true, 0 false.</summary>
public static class StoredBool
{
    public const string Prefix = "StashboxPlus:bool:";
    private const int Absent = 2;

    public static bool Get(string key, bool defaultValue = false)
    {
        var v = Settings.GetInt(StoreKeys.Of(Prefix, key), Absent);
        return v == 1 || (v == Absent && defaultValue);
    }

    public static void Set(string key, bool value) => Settings.SetInt(StoreKeys.Of(Prefix, key), value ? 1 : 0);
}
