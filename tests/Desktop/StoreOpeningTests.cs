using Quorvale.Desktop.Cli;
using Quorvale.Engine.Storage;
using Quorvale.Tests.Storage;
using Xunit;

namespace Quorvale.Tests.Desktop;

/// <summary>The settings file opened on a worker beside the window: the game gets the same store and the same log, in its place.</summary>
public sealed class StoreOpeningTests : IDisposable
{
    private readonly TempDirectory dir = new();

    [Theory]
    [InlineData("damaged", "is damaged or not a database", null)]
    [InlineData("folder", "cannot save to the store", "a folder is in the place of the store file")]
    public void TheStoreOpensBesideAndItsLinesWaitForTheGame(string kind, string line, string? unsaved)
    {
        var path = dir.File("settings.db");
        if (kind == "damaged") File.WriteAllText(path, "not a database, long enough to be read as a header of one.....");
        else Directory.CreateDirectory(path);
        using var log = new LogCapture();

        using (var opening = new StoreOpening(path))
        {
            // Whatever the worker has done by now, the game has heard nothing yet.
            if (kind == "damaged") Assert.True(SpinWait.SpinUntil(() => Directory.GetFiles(dir.Path, "settings.db.damaged-*").Length > 0, 30_000));
            Assert.DoesNotContain(log.Lines, l => l.Contains(line, StringComparison.Ordinal));
            opening.Use();
        }

        Assert.Single(log.Lines, l => l.Contains(line, StringComparison.Ordinal));
        Assert.Equal(Path.GetFullPath(path), Settings.FilePath);
        Assert.Equal(unsaved, Settings.UnsavedReason);
        Settings.SetInt("coins", 5);
        Assert.Equal(5, Settings.GetInt("coins"));
    }

    [Fact]
    public void AStoreTheGameNeverTookIsClosedWithItsLines()
    {
        var path = dir.File("settings.db");
        File.WriteAllText(path, "not a database, long enough to be read as a header of one.....");
        using var log = new LogCapture();

        new StoreOpening(path).Dispose();

        Assert.Contains(log.Lines, l => l.Contains("is damaged or not a database", StringComparison.Ordinal));
        Assert.Null(Settings.FilePath);
        // Closed: the fresh file in its place is a sound store another opening can take.
        using var reopened = new SqliteSettingsBackend(path);
        reopened.SetInt("coins", 1);
    }

    public void Dispose()
    {
        Settings.Reset();
        dir.Dispose();
    }
}
