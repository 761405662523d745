using System.Diagnostics.CodeAnalysis;

namespace Quorvale.Engine.Storage;

/// <summary>
/// A key-value store for player settings. Each key holds one typed value; setting a key with
/// another type replaces it, and reading it as a different type finds nothing.
/// </summary>
public interface ISettingsBackend : IDisposable
{
    /// <summary>True when a value that was set survives the process; false for a store in memory.</summary>
    bool IsDurable { get; }

    bool HasKey(string key);

    bool TryGetInt(string key, out int value);

    bool TryGetFloat(string key, out float value);

    bool TryGetString(string key, [NotNullWhen(true)] out string? value);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Why the stored row of an absent key could not be read; told once, then forgotten.</summary>
    bool TryTakeUnreadable(string key, [NotNullWhen(true)] out string? problem);
}
