namespace Quorvale.Engine.Storage;

/// <summary>A store file opened for <see cref="Settings.Use"/>: its backend, and why nothing will be saved, if so.</summary>
public sealed record OpenedStore(ISettingsBackend Backend, string FilePath, string? UnsavedReason);
