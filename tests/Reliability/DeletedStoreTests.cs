/*
 * Checks that Settings builds its store again after the file, or its whole folder, disappears
 * during play. Each test points the static Settings at a path in a temporary directory, writes
 * values, removes the file or folder, and calls Settings.Reset before a separate
 * SqliteSettingsBackend opens the same path. The final checks go through that second backend,
 * because Settings could answer from memory and hide a loss on disk.
 */
using Quorvale.Engine.Storage;
using Quorvale.Tests.Storage;
using Xunit;

namespace Quorvale.Tests.Reliability;

/// <summary>A store file deleted under the running game is made again with everything in it, not written into the void.</summary>
public sealed class DeletedStoreTests : IDisposable
{
    private readonly TempDirectory dir = new();

    [Theory]
    [InlineData("before a write")]
    [InlineData("after the last write")]
    public void TheStoreDeletedDuringPlayIsWrittenAgainInFull(string when)
    {
        var path = dir.File("settings.db");
        using var log = new LogCapture();
        Settings.UseFile(path);
        Settings.SetInt("coins", 120);
        Settings.SetString("Mission0", "Completed");
        Settings.SetFloat("volume", 0.5f);

        // What a player's file manager does: the file goes, the journals beside it stay.
        File.Delete(path);
        // Without this write, Reset is the only call left that can notice the loss. With it, coins
        // must read 121 instead of 120, and the untouched Mission0 and volume must come back too.
        if (when == "before a write") Settings.SetInt("coins", 121);
        Settings.Reset();

        Assert.Contains(log.Lines, l => l.Contains($"the store {path} was deleted while the game ran", StringComparison.Ordinal));
        using var reopened = new SqliteSettingsBackend(path);
        Assert.True(reopened.TryGetInt("coins", out var coins));
        Assert.Equal(when == "before a write" ? 121 : 120, coins);
        Assert.True(reopened.TryGetString("Mission0", out var mission));
        Assert.Equal("Completed", mission);
        Assert.True(reopened.TryGetFloat("volume", out var volume));
        Assert.Equal(0.5f, volume);
    }

    [Fact]
    public void AStoreWhoseFolderWentIsMadeAgainWithTheFolder()
    {
        var path = Path.Combine(dir.File("data"), "settings.db");
        Settings.UseFile(path);
        Settings.SetInt("coins", 7);
        Directory.Delete(dir.File("data"), recursive: true);
        Settings.SetInt("BestScore", 900);
        Settings.Reset();

        using var reopened = new SqliteSettingsBackend(path);
        Assert.True(reopened.TryGetInt("coins", out var coins));
        Assert.True(reopened.TryGetInt("BestScore", out var best));
        Assert.Equal((7, 900), (coins, best));
    }

    [Fact]
    public void AStoreThatCannotBeMadeAgainYetHoldsInMemoryUntilItCan()
    {
        var data = dir.File("data");
        var path = Path.Combine(data, "settings.db");
        Settings.UseFile(path);
        Settings.SetInt("coins", 7);
        Directory.Delete(data, recursive: true);
        // A plain file now holds the folder's name, so the folder cannot be created until that
        // file is deleted.
        File.WriteAllText(data, "a file where the data folder was");

        Settings.SetInt("coins", 8);
        Assert.Equal(8, Settings.GetInt("coins"));
        Assert.Equal("the data folder cannot be made", Settings.UnsavedReason);

        File.Delete(data);
        // This write finds the path free again and must carry the earlier coins value of 8 to disk
        // with it.
        Settings.SetInt("BestScore", 900);
        Assert.Null(Settings.UnsavedReason);
        Settings.Reset();

        using var reopened = new SqliteSettingsBackend(path);
        Assert.True(reopened.TryGetInt("coins", out var coins));
        Assert.True(reopened.TryGetInt("BestScore", out var best));
        Assert.Equal((8, 900), (coins, best));
    }

    public void Dispose()
    {
        // Settings is static, so a test that failed before its own Reset would otherwise leave its
        // store to the next one.
        Settings.Reset();
        dir.Dispose();
    }
}
