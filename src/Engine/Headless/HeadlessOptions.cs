using Quorvale.Engine.Storage;

namespace Quorvale.Engine.Headless;

public sealed record HeadlessOptions
{
    public int Width { get; init; } = 1920;

    public int Height { get; init; } = 1080;

    public int Seed { get; init; }

    /// <summary>The settings store; an empty in-memory one when not given.</summary>
    public ISettingsBackend? Store { get; init; }

    /// <summary>Keeps a copy of every host call in <see cref="HeadlessHost.HostCalls"/>; off, a test can count the game's own allocations.</summary>
    public bool RecordHostCalls { get; init; } = true;
}
