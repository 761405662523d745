using System.Diagnostics.CodeAnalysis;

namespace Quorvale.Engine.Storage;

/// <summary>The typed in-memory map shared by the memory backend and the SQLite backend's read cache.</summary>
internal sealed class SettingsTable
{
    // Room for every key the game keeps, so that a key first written during play (a day's first completion) grows nothing.
    private readonly Dictionary<string, SettingValue> values = new(512, StringComparer.Ordinal);

    // Keys whose stored row could not be read, so they count as absent; the problem is told once, then dropped.
    private readonly Dictionary<string, string> unreadable = new(StringComparer.Ordinal);

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Every readable key with its value, in no particular order.</summary>
    public IEnumerable<KeyValuePair<string, SettingValue>> Entries => values;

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

    public bool TryGet(string key, out SettingValue value) => values.TryGetValue(key, out value);

    /// <summary>Adds every key that has a value to <paramref name="keys"/>.</summary>
    public void AddKeysTo(HashSet<string> keys)
    {
        foreach (var key in values.Keys) keys.Add(key);
    }

    public void Set(string key, SettingValue value)
    {
        values[key] = value;
        unreadable.Remove(key);
    }

    public void Remove(string key)
    {
        values.Remove(key);
        unreadable.Remove(key);
    }

    public void Clear()
    {
        values.Clear();
        unreadable.Clear();
    }

    public void MarkUnreadable(string key, string problem) => unreadable[key] = problem;

    /// <summary>Why the key's stored row could not be read, told once; later reads stay quiet.</summary>
    public bool TryTakeUnreadable(string key, [NotNullWhen(true)] out string? problem)
    {
        problem = null;
        return unreadable.Count > 0 && unreadable.Remove(key, out problem);
    }
}
