/*
 * Plants damaged rows and refused writes in a settings store with plain SQL, then drives Settings
 * over the same file to check what loads, what is logged and what reaches the disk. Settings is
 * static, so the constructor and Dispose reset it around each test case. StoreFile opens its own
 * connection to the file, which lets a test change or read the store without going through
 * Settings.
 */
using Quorvale.Engine.Storage;
using Quorvale.Tests.Storage;
using Xunit;

namespace Quorvale.Tests.Reliability;

/// <summary>One row the game cannot read costs that row, never the rest of the player's progress or saving.</summary>
public sealed class StoreRowTests : IDisposable
{
    private readonly TempDirectory dir = new();

    public StoreRowTests() => Settings.Reset();

    public void Dispose()
    {
        Settings.Reset();
        dir.Dispose();
    }

    /// <summary>
    /// The values follow the table's columns: key, kind, int, real, text. 3000000000 is over
    /// int.MaxValue (2147483647) but fits SQLite's 64-bit integer, and 'abc' stays text in an
    /// INTEGER column because SQLite does not enforce column types.
    /// </summary>
    [Theory]
    [InlineData("('coins', 1, 3000000000, NULL, NULL)", "'coins'")]
    [InlineData("('coins', 1, 9223372036854775807, NULL, NULL)", "'coins'")]
    [InlineData("('coins', NULL, 5, NULL, NULL)", "'coins'")]
    [InlineData("(NULL, 1, 5, NULL, NULL)", "no key")]
    [InlineData("('coins', 1, 'abc', NULL, NULL)", "'coins'")]
    [InlineData("('coins', 7, 5, NULL, NULL)", "'coins'")]
    [InlineData("('Mission0', 3, NULL, NULL, NULL)", "'Mission0'")]
    [InlineData("('speed', 2, NULL, 'fast', NULL)", "'speed'")]
    public void ABadRowIsSkippedByNameAndTheRestLoadsAndSavingGoesOn(string badRow, string named)
    {
        var path = dir.File("settings.db");
        StoreFile.Execute(path, StoreFile.LaxTable + "; INSERT INTO settings VALUES ('BestScore', 1, 777, NULL, NULL), " + badRow);
        using var log = new LogCapture();

        Settings.UseFile(path);
        Assert.Equal(777, Settings.GetInt("BestScore"));
        // In the 'coins' cases this write has the same primary key as the bad row, so it must
        // replace that row and not collide with it.
        Settings.SetInt("coins", 12);
        Settings.Reset();

        Assert.Equal(12L, StoreFile.Coins(path));
        Assert.Contains(log.Lines, l => l.Contains(named, StringComparison.Ordinal) && l.Contains(path, StringComparison.Ordinal));
        Assert.DoesNotContain(log.Lines, l => l.Contains("not be kept", StringComparison.Ordinal));
    }

    [Fact]
    public void TextInAnIntegerKeyIsLoggedWithTheDefaultUsed()
    {
        var path = dir.File("settings.db");
        StoreFile.Execute(path, StoreFile.LaxTable + "; INSERT INTO settings VALUES ('Obj_Coins', 1, 'abc', NULL, NULL)");
        using var log = new LogCapture();

        Settings.UseFile(path);

        // The log line is checked after this call because the default it must name, 100, is only
        // given here.
        Assert.Equal(100, Settings.GetInt("Obj_Coins", 100));
        Assert.Contains(log.Lines, l => l.Contains("'Obj_Coins'", StringComparison.Ordinal) && l.Contains("abc", StringComparison.Ordinal) && l.Contains("using 100", StringComparison.Ordinal));
    }

    [Fact]
    public void WritesTheFileRefusesHoldInMemoryAreTracedUnkeptAndAllWrittenWhenTheFileTakesWritesAgain()
    {
        var path = dir.File("settings.db");
        Settings.UseFile(path);
        using var trace = new TraceCapture();
        using var log = new LogCapture();
        // Another program turns the table into something no write fits, as a full disk would.
        StoreFile.Execute(path, "CREATE TRIGGER refuse BEFORE INSERT ON settings BEGIN SELECT RAISE(ABORT, 'refused'); END");

        // Two writes to one key and one to another: the later value, 6, must win, and the failure
        // for 'coins' must be logged once, not twice.
        Settings.SetInt("coins", 5);
        Settings.SetInt("coins", 6);
        Settings.SetString("Mission0", "Completed");

        Assert.Equal(6, Settings.GetInt("coins"));
        Assert.All(trace.Events("store"), e => Assert.False(e.GetProperty("kept").GetBoolean()));
        Assert.Single(log.Lines, l => l.Contains("'coins'", StringComparison.Ordinal) && l.Contains("refused", StringComparison.Ordinal));
        Assert.NotNull(Settings.UnsavedReason);

        StoreFile.Execute(path, "DROP TRIGGER refuse");
        // A write to a third key is the first to go through, and it must carry the held 'coins'
        // and 'Mission0' values to the file with it.
        Settings.SetInt("BestScore", 40);

        // A write that reached the file has no "kept" field at all; only an unkept one carries it,
        // as false.
        Assert.False(trace.Events("store")[^1].TryGetProperty("kept", out _));
        Assert.Null(Settings.UnsavedReason);
        Assert.Equal(6, StoreFile.Coins(path));
        Assert.Equal("Completed", StoreFile.Scalar(path, "SELECT text_value FROM settings WHERE key = 'Mission0'"));
    }
}
