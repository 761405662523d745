/*
 * Exercises the static Settings front: its defaults, its events and its behaviour when the backend
 * fails. Because Settings is shared by the whole process, each test begins and ends with Reset.
 * The constructor also subscribes handlers that record writes and count clears, and the tests
 * compare these records with what the store returns.
 */
using System.Globalization;
using Quorvale.Engine.Storage;
using Xunit;

namespace Quorvale.Tests.Storage;

public sealed class SettingsTests : IDisposable
{
    private readonly TempDirectory dir = new();
    private readonly List<(string Key, string Value)> written = new();
    private int cleared;

    public SettingsTests()
    {
        Settings.Reset();
        Settings.Written += (k, v) => written.Add((k, v));
        Settings.Cleared += () => cleared++;
    }

    public void Dispose()
    {
        Settings.Reset();
        dir.Dispose();
    }

    [Fact]
    public void WritesAreReportedAsInvariantTextAfterTheStoreHoldsThem()
    {
        var culture = CultureInfo.CurrentCulture;
        // German formatting writes 1.5 as "1,5", so text made with the current culture would fail
        // the comparison below.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var seenInHandler = new List<string>();
            // Reads the value back from inside the event, which only works if the store is updated
            // before Written is raised.
            Settings.Written += (k, _) => seenInHandler.Add(k switch
            {
                "f" => Settings.GetFloat(k).ToString(CultureInfo.InvariantCulture),
                "i" => Settings.GetInt(k).ToString(CultureInfo.InvariantCulture),
                _ => Settings.GetString(k),
            });

            Settings.SetFloat("f", 1.5f);
            Settings.SetInt("i", -1234567);
            Settings.SetString("s", "a,b");

            Assert.Equal([("f", "1.5"), ("i", "-1234567"), ("s", "a,b")], written);
            Assert.Equal(["1.5", "-1234567", "a,b"], seenInHandler);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void GetReturnsTheDefaultForMissingOrOtherTypedKeys()
    {
        Settings.SetString("name", "Mira");
        // The key exists but holds a string, so the integer read returns the default given, 5,
        // instead of failing.
        Assert.Equal(5, Settings.GetInt("name", 5));
        Assert.Equal(0, Settings.GetInt("missing"));
        Assert.Equal(2.5f, Settings.GetFloat("missing", 2.5f));
        Assert.Equal("", Settings.GetString("missing"));
        Assert.Equal("Mira", Settings.GetString("name", "x"));
        Assert.True(Settings.HasKey("name"));
    }

    [Fact]
    public void DeleteAllRaisesClearedNotWritten()
    {
        Settings.SetInt("a", 1);
        // Drops the report of the SetInt above, so that the list shows only what DeleteAll raises.
        written.Clear();
        Settings.DeleteAll();
        Assert.False(Settings.HasKey("a"));
        Assert.Equal(1, cleared);
        Assert.Empty(written);
    }

    [Fact]
    public void FailingBackendIsLoggedAndNeverThrows()
    {
        var broken = new SqliteSettingsBackend(dir.File("settings.db"));
        // A disposed backend stands in for any storage failure: each operation on it fails, and
        // Settings must log that instead of passing it to the game.
        broken.Dispose();
        Settings.Backend = broken;
        using var log = new LogCapture();

        Settings.SetInt("coins", 10);
        Settings.SetString("name", "x");
        Settings.DeleteKey("coins");
        Settings.DeleteAll();

        // Events stand for changes that took effect, so failed writes and a failed clear must
        // raise none.
        Assert.Empty(written);
        Assert.Equal(0, cleared);
        Assert.True(log.Any("'coins'"));
        Assert.True(log.Any("'name'"));
        Assert.True(log.Any("delete all"));
    }

    [Fact]
    public void UseFileKeepsPlayingInMemoryWhenTheFileCannotBeMade()
    {
        // An ordinary file is used as the parent directory, so the settings file cannot be created
        // whatever rights the test runs with.
        var blocker = dir.File("not-a-directory");
        File.WriteAllText(blocker, "x");
        using var log = new LogCapture();

        Settings.UseFile(Path.Combine(blocker, "settings.db"));
        Settings.SetInt("coins", 3);

        Assert.IsType<MemorySettingsBackend>(Settings.Backend);
        Assert.Equal(3, Settings.GetInt("coins"));
        Assert.True(log.Any(blocker));
    }

    [Fact]
    public void UseFilePersistsAcrossSwitches()
    {
        var path = dir.File("settings.db");
        Settings.UseFile(path);
        Settings.SetInt("best", 900);
        Settings.Reset();
        // Shows that Reset left the file's values behind, so the 900 read below must come from
        // disk.
        Assert.False(Settings.HasKey("best"));

        Settings.UseFile(path);
        Assert.Equal(900, Settings.GetInt("best"));
    }
}
