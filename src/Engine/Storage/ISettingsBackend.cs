using System.Diagnostics.CodeAnalysis;

namespace Quorvale.Engine.Storage;

/// <summary>
/// A key-value store for player settings. Each key holds one typed value; setting a key with
/// another type replaces it, and reading it as a different type finds nothing.
/// </summary>
public interface ISettingsBackend : IDisposable
{
    bool HasKey(string key);

    bool TryGetInt(string key, out int value);

    bool TryGetFloat(string key, out float value);

    bool TryGetString(string key, [NotNullWhen(true)] out string? value);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    void DeleteKey(string key);

    void DeleteAll();
}
