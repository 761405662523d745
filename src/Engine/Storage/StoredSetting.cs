using System.Globalization;

namespace Quorvale.Engine.Storage;

/// <summary>One key of the store as text: its kind ("int", "float" or "text") and its value in invariant form.</summary>
public sealed record StoredSetting(string Key, string Kind, string Value)
{
    internal static StoredSetting Of(string key, SettingValue value) => value.Kind switch
    {
        SettingKind.Int => new(key, "int", value.IntValue.ToString(CultureInfo.InvariantCulture)),
        SettingKind.Float => new(key, "float", value.FloatValue.ToString("R", CultureInfo.InvariantCulture)),
        _ => new(key, "text", value.Text ?? ""),
    };

    /// <summary>Writes the key into <paramref name="backend"/>; false (and nothing written) when kind or value do not parse.</summary>
    public bool TryWriteTo(ISettingsBackend backend)
    {
        switch (Kind)
        {
            case "int" when int.TryParse(Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i):
                backend.SetInt(Key, i);
                return true;
            case "float" when float.TryParse(Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f):
                backend.SetFloat(Key, f);
                return true;
            case "text":
                backend.SetString(Key, Value);
                return true;
            default:
                return false;
        }
    }
}
