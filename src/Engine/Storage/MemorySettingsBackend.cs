/*
 * Keeps settings in one in-memory table, to which reads, writes and deletes are passed straight
 * on. Setters wrap the value in a SettingValue that carries its kind, which typed reads depend on.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quorvale.Engine.Storage;

/// <summary>A settings store that lives only as long as the process; for tests and as the default.</summary>
public sealed class MemorySettingsBackend : ISettingsBackend, ISettingsSnapshot
{
    private readonly SettingsTable table;

    public MemorySettingsBackend() : this(new SettingsTable()) { }

    /// <summary>Starts from what a store that cannot take writes still let us read.</summary>
    internal MemorySettingsBackend(SettingsTable readable) => table = readable;

    /// <summary>
    /// Settings.AfterWrite clears UnsavedReason only for a durable SQLite backend, so a reason set
    /// along with this store outlasts later writes.
    /// </summary>
    public bool IsDurable => false;

    IEnumerable<KeyValuePair<string, SettingValue>> ISettingsSnapshot.Entries => table.Entries;

    public bool HasKey(string key) => table.HasKey(key);

    public bool TryGetInt(string key, out int value) => table.TryGetInt(key, out value);

    public bool TryGetFloat(string key, out float value) => table.TryGetFloat(key, out value);

    public bool TryGetString(string key, [NotNullWhen(true)] out string? value) => table.TryGetString(key, out value);

    public void SetInt(string key, int value) => table.Set(key, SettingValue.OfInt(value));

    public void SetFloat(string key, float value) => table.Set(key, SettingValue.OfFloat(value));

    public void SetString(string key, string value)
    {
        // Throws before the table is touched, so the key keeps its old value; Settings.SetString
        // turns null into empty text beforehand.
        ArgumentNullException.ThrowIfNull(value);
        table.Set(key, SettingValue.OfString(value));
    }

    public void DeleteKey(string key) => table.Remove(key);

    public void DeleteAll() => table.Clear();

    /// <summary>
    /// Nothing here marks keys unreadable, so a problem can only come from a table handed to the
    /// constructor.
    /// </summary>
    public bool TryTakeUnreadable(string key, [NotNullWhen(true)] out string? problem) => table.TryTakeUnreadable(key, out problem);

    public void Dispose() { }
}
