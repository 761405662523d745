/*
 * Checks the one-time move of the macOS data folder, inside a temporary home folder so that it can
 * run on other systems too. MoveOnce returns a message when it moved something and null when it
 * left things alone, and the tests compare that answer with what is on disk.
 */
using Quorvale.Desktop.Platform;
using Quorvale.Engine.Storage;
using Quorvale.Tests.Storage;
using Xunit;

namespace Quorvale.Tests.Desktop;

public sealed class MacDataMoveTests
{
    [Fact]
    public void TheOldStoreMovesOverWholeOnceAndIsNeverTouchedAgain()
    {
        using var home = new TempDirectory();
        var old = SettingsPaths.OldMacDataFolder(home.Path);
        // Creates the old folder as well as the one inside it, so the move has to carry nested
        // files along with the store.
        Directory.CreateDirectory(Path.Combine(old, "screenshots"));
        File.WriteAllText(Path.Combine(old, SettingsPaths.FileName), "the store");
        File.WriteAllText(Path.Combine(old, "screenshots", "shot-1.png"), "a picture");

        var said = MacDataMove.MoveOnce(home.Path);

        var moved = SettingsPaths.MacDataFolder(home.Path);
        Assert.Contains("moved", said);
        Assert.Equal("the store", File.ReadAllText(Path.Combine(moved, SettingsPaths.FileName)));
        Assert.True(File.Exists(Path.Combine(moved, "screenshots", "shot-1.png")));
        Assert.False(Directory.Exists(old));
        Assert.EndsWith(Path.Combine("Library", "Application Support", "Quorvale Run"), moved, StringComparison.Ordinal);

        // A later build of an old version writes there again: the new store stays as it is.
        Directory.CreateDirectory(old);
        File.WriteAllText(Path.Combine(old, SettingsPaths.FileName), "older");
        // Both folders exist now. The new one wins: nothing is merged or overwritten, and the old
        // one is left in place.
        Assert.Null(MacDataMove.MoveOnce(home.Path));
        Assert.Equal("the store", File.ReadAllText(Path.Combine(moved, SettingsPaths.FileName)));
        Assert.Equal("older", File.ReadAllText(Path.Combine(old, SettingsPaths.FileName)));
    }

    [Fact]
    public void WithNoOldStoreNothingIsMadeOrSaid()
    {
        using var home = new TempDirectory();

        Assert.Null(MacDataMove.MoveOnce(home.Path));
        // Not even an empty new folder may appear.
        Assert.Empty(Directory.GetFileSystemEntries(home.Path));
    }
}
