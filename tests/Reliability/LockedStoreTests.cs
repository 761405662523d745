using Quorvale.Engine.Storage;
using Quorvale.Tests.Storage;
using Xunit;

namespace Quorvale.Tests.Reliability;

/// <summary>A store another program holds locked costs the start a short wait, then the game goes on and says so.</summary>
public sealed class LockedStoreTests : IDisposable
{
    // A guard against the old thirty-second stall, far above the short wait; not a measure of speed.
    private static readonly TimeSpan StallGuard = TimeSpan.FromSeconds(15);

    private readonly TempDirectory dir = new();

    public LockedStoreTests() => Settings.Reset();

    public void Dispose()
    {
        Settings.Reset();
        dir.Dispose();
    }

    [Theory]
    [InlineData("DELETE")]
    [InlineData("WAL")]
    public async Task ALockedStoreIsWaitedForBrieflyThenPlayGoesOnUnsaved(string journal)
    {
        var path = dir.File("settings.db");
        StoreFile.Execute(path, $"PRAGMA journal_mode={journal}; " + StoreFile.LaxTable + "; INSERT INTO settings VALUES ('coins', 1, 40, NULL, NULL)");
        using var holder = StoreFile.Open(path);
        using (var exclusive = holder.CreateCommand())
        {
            exclusive.CommandText = "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; UPDATE settings SET int_value = 41";
            exclusive.ExecuteNonQuery();
        }
        using var log = new LogCapture();

        await Task.Run(() => Settings.UseFile(path)).WaitAsync(StallGuard);

        Assert.NotNull(Settings.UnsavedReason);
        Assert.Contains("locked", Settings.UnsavedReason);
        Settings.SetInt("coins", 50);
        Assert.Equal(50, Settings.GetInt("coins"));
        Assert.Contains(log.Lines, l => l.Contains(path, StringComparison.Ordinal) && l.Contains("not be kept", StringComparison.Ordinal));
        Assert.True(File.Exists(path));
    }
}
