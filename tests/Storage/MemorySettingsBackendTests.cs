using Quorvale.Engine.Storage;

namespace Quorvale.Tests.Storage;

public sealed class MemorySettingsBackendTests : SettingsBackendContract
{
    protected override ISettingsBackend Open() => new MemorySettingsBackend();

    // Memory does not outlive the object; the same instance stands for the next run.
    protected override ISettingsBackend Reopen(ISettingsBackend current) => current;
}
