using System.Diagnostics.CodeAnalysis;

namespace Quorvale.Engine.Storage;

/// <summary>The typed in-memory map shared by the memory backend and the SQLite backend's read cache.</summary>
internal sealed class SettingsTable
{
    private readonly Dictionary<string, SettingValue> values = new(StringComparer.Ordinal);

    public bool HasKey(string key) => values.ContainsKey(key);

    public bool TryGetInt(string key, out int value)
    {
        if (values.TryGetValue(key, out var v) && v.Kind == SettingKind.Int)
        {
            value = v.IntValue;
            return true;
        }
        value = 0;
        return false;
    }

    public bool TryGetFloat(string key, out float value)
    {
        if (values.TryGetValue(key, out var v) && v.Kind == SettingKind.Float)
        {
            value = v.FloatValue;
            return true;
        }
        value = 0;
        return false;
    }

    public bool TryGetString(string key, [NotNullWhen(true)] out string? value)
    {
        if (values.TryGetValue(key, out var v) && v.Kind == SettingKind.String && v.Text != null)
        {
            value = v.Text;
            return true;
        }
        value = null;
        return false;
    }

    public void Set(string key, SettingValue value) => values[key] = value;

    public void Remove(string key) => values.Remove(key);

    public void Clear() => values.Clear();
}
