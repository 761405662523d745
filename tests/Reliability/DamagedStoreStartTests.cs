/*
 * Runs the built game as a separate process on a store damaged in one of several ways, then checks
 * the files it leaves and its trace. Damage prepares the file, and Hold keeps a lock or a
 * read-only flag in place while the game runs. The process output is parsed into trace events,
 * whose "store" entries are compared with the database on disk. Outcome selects which of three
 * sets of checks applies.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Quorvale.Tests.Storage;
using Xunit;
using Xunit.Abstractions;

namespace Quorvale.Tests.Reliability;

/// <summary>
/// The built game started on a damaged or unusable store: it plays, changes nothing outside its
/// data folder, sets a damaged file aside or keeps its readable rows, and a coin earned is on disk
/// afterwards; where nothing can be written, the trace says so of every write.
/// </summary>
public sealed class DamagedStoreStartTests(ITestOutputHelper output)
{
    /// <summary>
    /// SetAside expects the bad file under a new name and a working store in its place. RowsKept
    /// expects the same file with its sound rows intact. Unsaved expects the path unchanged and
    /// each write reported as not kept.
    /// </summary>
    public enum Outcome { SetAside, RowsKept, Unsaved }

    public static TheoryData<string, Outcome> Damages => new()
    {
        { "random bytes", Outcome.SetAside },
        { "truncated", Outcome.SetAside },
        { "zeroed header", Outcome.SetAside },
        { "wrong schema", Outcome.SetAside },
        { "view in place of the table", Outcome.SetAside },
        { "out-of-range row", Outcome.RowsKept },
        { "NULL key and kind", Outcome.RowsKept },
        { "text in an integer key", Outcome.RowsKept },
        { "read-only file", Outcome.Unsaved },
        { "folder in place of the file", Outcome.Unsaved },
        { "unwritable folder", Outcome.Unsaved },
        { "locked file", Outcome.Unsaved },
    };

    [Theory]
    [Trait("Category", "Process")]
    [MemberData(nameof(Damages))]
    public async Task TheGameStartsAndKeepsWhatItCan(string damage, Outcome outcome)
    {
        using var root = new TempDirectory();
        var data = Directory.CreateDirectory(root.File("data")).FullName;
        // Passed to the game as its home folder, so anything written outside the data folder shows
        // up here.
        var home = Directory.CreateDirectory(root.File("home")).FullName;
        var store = Path.Combine(data, "settings.db");
        Damage(damage, store);
        // Taken before Hold, while the file can still be read freely, and compared again after the
        // hold is released.
        var before = Fingerprint(store);

        List<JsonElement> trace;
        // The checks below open the store themselves, so the lock or flag has to be gone by then.
        // Hold returns null for most damages, which a using statement accepts.
        using (Hold(damage, data, store))
        {
            var started = DateTime.UtcNow;
            // The autopilot plays 25 seconds with a fixed seed, because the coin check needs a run
            // that picks up at least one coin.
            var (code, text, error) = await GameProcess.Run(
                ["--headless", "--scene", "GamePlay", "--autopilot", "--seconds", "25", "--seed", "3", "--trace", "--data-dir", data],
                new Dictionary<string, string> { ["HOME"] = home, ["XDG_DATA_HOME"] = Path.Combine(home, "xdg") });
            trace = Parse(text);
            output.WriteLine($"{damage}: exit {code}, the whole run took {(DateTime.UtcNow - started).TotalSeconds:0.0} s; {error}");
            Assert.Equal(0, code);
        }

        Assert.Empty(Directory.GetFileSystemEntries(home));
        Assert.Equal(["data", "home"], Directory.GetFileSystemEntries(root.Path).Select(Path.GetFileName).Order());
        var stores = trace.FindAll(e => e.GetProperty("event").GetString() == "store");
        Assert.NotEmpty(stores);
        switch (outcome)
        {
            case Outcome.SetAside:
                // The database's -wal and -shm companions may be set aside with it, so they are
                // left out of the count.
                Assert.Single(Directory.GetFiles(data, "settings.db.damaged-*"), f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
                AssertCoinsOnDisk(store, stores);
                break;
            case Outcome.RowsKept:
                // The sound row that Damage wrote beside the bad one.
                Assert.Equal(777L, StoreFile.Scalar(store, "SELECT int_value FROM settings WHERE key = 'BestScore'"));
                Assert.Empty(Directory.GetFiles(data, "settings.db.damaged-*"));
                AssertCoinsOnDisk(store, stores);
                break;
            default:
                Assert.All(stores, e => Assert.False(e.GetProperty("kept").GetBoolean()));
                Assert.Equal(before, Fingerprint(store));
                break;
        }
    }

    private static void AssertCoinsOnDisk(string store, List<JsonElement> stores)
    {
        // The last event holds the final balance. If there is none, FindLast gives an empty
        // element and GetProperty throws, which fails the test.
        var last = stores.FindLast(e => e.GetProperty("key").GetString() == "coins");
        var reported = long.Parse(last.GetProperty("value").GetString()!, System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(reported > 0, "the run picked no coin");
        Assert.Equal(reported, StoreFile.Coins(store));
    }

    /// <summary>
    /// "unwritable folder" has no case here: no store is created, so its fingerprint is "absent"
    /// and Hold does the rest.
    /// </summary>
    private static void Damage(string damage, string store)
    {
        switch (damage)
        {
            case "random bytes":
                var bytes = new byte[8192];
                // The fixed seed gives the same bytes on every run.
                new Random(12).NextBytes(bytes);
                File.WriteAllBytes(store, bytes);
                break;
            case "truncated":
                // About 24,000 characters of filler spread the table over many pages, so halving
                // the file removes real data and leaves the header.
                Progress(store, rows: 400);
                using (var file = File.OpenWrite(store)) file.SetLength(file.Length / 2);
                break;
            case "zeroed header":
                Progress(store, rows: 10);
                // OpenWrite starts at the beginning without emptying the file, so the zeros cover
                // the 100-byte SQLite header and the rest stays.
                using (var file = File.OpenWrite(store)) file.Write(new byte[100]);
                break;
            case "wrong schema":
                StoreFile.Execute(store, "CREATE TABLE settings (name TEXT, value BLOB); INSERT INTO settings VALUES ('coins', x'01')");
                break;
            case "view in place of the table":
                // The view has the expected name and columns and can be read, but SQLite refuses
                // inserts into it.
                StoreFile.Execute(store, "CREATE TABLE old (key TEXT, kind INTEGER, int_value INTEGER, real_value REAL, text_value TEXT); " +
                                         "CREATE VIEW settings AS SELECT * FROM old");
                break;
            case "out-of-range row":
                // 3,000,000,000 fits a SQLite integer but not a C# int.
                StoreFile.Execute(store, StoreFile.LaxTable + "; INSERT INTO settings VALUES ('BestScore', 1, 777, NULL, NULL), ('coins', 1, 3000000000, NULL, NULL)");
                break;
            case "NULL key and kind":
                StoreFile.Execute(store, StoreFile.LaxTable + "; INSERT INTO settings VALUES ('BestScore', 1, 777, NULL, NULL), (NULL, 1, 5, NULL, NULL), ('Mission0', NULL, NULL, NULL, 'locked')");
                break;
            case "text in an integer key":
                // SQLite keeps text that is not a number as text, even in an integer column.
                StoreFile.Execute(store, StoreFile.LaxTable + "; INSERT INTO settings VALUES ('BestScore', 1, 777, NULL, NULL), ('coins', 1, 'abc', NULL, NULL)");
                break;
            case "read-only file" or "locked file":
                // The store itself is sound; the trouble comes from Hold.
                Progress(store, rows: 10);
                break;
            case "folder in place of the file":
                Directory.CreateDirectory(store);
                break;
        }
    }

    /// <summary>What a damage needs held while the game runs: a read-only flag, or another program's lock.</summary>
    private static IDisposable? Hold(string damage, string data, string store)
    {
        switch (damage)
        {
            case "read-only file":
                return new ReadOnlyPath(store);
            case "unwritable folder":
                return new ReadOnlyPath(data);
            case "locked file":
                var holder = StoreFile.Open(store);
                // Just the command is disposed here. The connection is returned open, since
                // closing it would release the lock.
                using (var exclusive = holder.CreateCommand())
                {
                    // The transaction is never committed and sets values to themselves, so closing
                    // the connection rolls it back and the fingerprint stays the same.
                    exclusive.CommandText = "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; UPDATE settings SET int_value = int_value";
                    exclusive.ExecuteNonQuery();
                }
                return holder;
            default:
                return null;
        }
    }

    /// <summary>A sound store with a player's progress in it.</summary>
    private static void Progress(string store, int rows)
    {
        var sql = new StringBuilder("CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, int_value INTEGER, real_value REAL, text_value TEXT); ");
        sql.Append("INSERT INTO settings VALUES ('BestScore', 1, 777, NULL, NULL), ('GDRPEnable', 1, 1, NULL, NULL)");
        // Each row brings its own leading comma, so the statement is valid with no filler rows
        // too.
        for (var i = 0; i < rows; i++) sql.Append(CultureInfo.InvariantCulture, $", ('filler{i}', 3, NULL, NULL, '{new string('x', 60)}')");
        StoreFile.Execute(store, sql.ToString());
    }

    /// <summary>
    /// A folder is described by the paths in it, a file by the hash of its content. The results
    /// serve for comparing the same path before and after a run.
    /// </summary>
    private static string Fingerprint(string path) =>
        Directory.Exists(path) ? "folder " + string.Join(",", Directory.GetFileSystemEntries(path))
        : File.Exists(path) ? Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(path)))
        : "absent";

    /// <summary>
    /// Expects one JSON value a line. Any other output from the game makes the parser throw and
    /// fails the test.
    /// </summary>
    private static List<JsonElement> Parse(string text)
    {
        var events = new List<JsonElement>();
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            using var json = JsonDocument.Parse(line);
            // The document is disposed at the end of each pass, so the element has to be copied to
            // outlive it.
            events.Add(json.RootElement.Clone());
        }
        return events;
    }
}
