/*
 * Runs the shared backend contract against a SQLite file and adds the cases that only a file can
 * have. These cover missing directories, damaged or foreign files, empty files, direct access by
 * other programs and locks. Damaged files are made by WriteDamaged, and SetAsideFiles finds the
 * copies the backend moved out of the way. Everything lives in a temporary directory owned by the
 * test instance.
 */
using System.Text;
using Microsoft.Data.Sqlite;
using Quorvale.Engine.Storage;
using Xunit;

namespace Quorvale.Tests.Storage;

public sealed class SqliteSettingsBackendTests : SettingsBackendContract
{
    // Initialised before the base constructor opens the first backend.
    private readonly TempDirectory dir = new();

    private string StorePath => dir.File("settings.db");

    protected override ISettingsBackend Open() => new SqliteSettingsBackend(StorePath);

    public override void Dispose()
    {
        // Closes the backend before its directory is removed, since some platforms refuse to
        // delete a file that is still open.
        base.Dispose();
        dir.Dispose();
    }

    [Fact]
    public void CreatesMissingDirectories()
    {
        var nested = Path.Combine(dir.Path, "a", "b", "settings.db");
        using (var store = new SqliteSettingsBackend(nested)) store.SetInt("k", 3);
        using var reopened = new SqliteSettingsBackend(nested);
        Assert.True(reopened.TryGetInt("k", out var k));
        Assert.Equal(3, k);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("header-then-garbage")]
    [InlineData("foreign-table")]
    public void UnusableFileIsSetAsideAndAFreshStoreStarted(string damage)
    {
        var path = dir.File("own.db");
        WriteDamaged(path, damage);
        // Taken before the backend touches the file, so the later comparison shows that the
        // set-aside copy keeps the user's data byte for byte.
        var original = File.ReadAllBytes(path);

        using var log = new LogCapture();
        using (var store = new SqliteSettingsBackend(path))
        {
            Assert.False(store.HasKey("k"));
            store.SetString("k", "fresh");
        }

        var asideFiles = SetAsideFiles(path);
        var aside = Assert.Single(asideFiles);
        Assert.Equal(original, File.ReadAllBytes(aside));
        // One line must name both the original path and the new one, so a user can find the old
        // file.
        Assert.Contains(log.Lines, l => l.Contains(path) && l.Contains(aside) && l.Contains("damaged"));

        using var reopened = new SqliteSettingsBackend(path);
        Assert.True(reopened.TryGetString("k", out var k));
        Assert.Equal("fresh", k);
        // Still a single copy: the fresh store must open as a sound file and not be set aside in
        // turn.
        Assert.Single(SetAsideFiles(path));
    }

    [Fact]
    public void SetAsideNeverOverwritesAnEarlierOne()
    {
        var path = dir.File("own.db");
        File.WriteAllBytes(path, Encoding.ASCII.GetBytes("first damaged file, long enough to be read as a header........"));
        new SqliteSettingsBackend(path).Dispose();
        // The first open left a working store at this path; it is removed so that the second
        // damaged file takes its place.
        File.Delete(path);
        File.WriteAllBytes(path, Encoding.ASCII.GetBytes("second damaged file, long enough to be read as a header......."));
        new SqliteSettingsBackend(path).Dispose();

        // Five letters are enough to tell the files apart, giving "first" and "secon". Sorting is
        // needed because the order of a directory listing is not guaranteed.
        var contents = SetAsideFiles(path).Select(f => Encoding.ASCII.GetString(File.ReadAllBytes(f))[..5]).Order().ToArray();
        Assert.Equal(["first", "secon"], contents);
    }

    [Fact]
    public void EmptyFileIsUsedNotSetAside()
    {
        var path = dir.File("own.db");
        // SQLite treats a file of zero bytes as a new, empty database, so there is nothing to
        // rescue.
        File.WriteAllBytes(path, []);
        using (var store = new SqliteSettingsBackend(path)) store.SetInt("k", 1);
        Assert.Empty(SetAsideFiles(path));
        using var reopened = new SqliteSettingsBackend(path);
        Assert.True(reopened.HasKey("k"));
    }

    [Fact]
    public void StoreFileIsAnOrdinarySqliteTable()
    {
        // Other tools (and the durability check) read the file directly.
        using (var store = new SqliteSettingsBackend(StorePath)) store.SetFloat("speed", 1.25f);
        // Without pooling, disposing the connection really closes the file, so no handle lingers
        // when the directory is deleted.
        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT real_value FROM settings WHERE key = 'speed'";
        // 1.25 is exact in binary, so the stored float equals the double that SQLite returns, with
        // no tolerance needed.
        Assert.Equal(1.25, command.ExecuteScalar());
    }

    /// <summary>A write that meets another program's lock fails the same way whatever its type, and writes once the lock is gone.</summary>
    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    public void WriteMeetingALockFailsAsEveryWriteDoesThenWrites(string type)
    {
        using var store = new SqliteSettingsBackend(StorePath);
        void Set()
        {
            switch (type)
            {
                case "int": store.SetInt("k", 5); break;
                case "float": store.SetFloat("k", 5f); break;
                default: store.SetString("k", "5"); break;
            }
        }
        using (var other = new SqliteConnection($"Data Source={StorePath};Pooling=False"))
        {
            other.Open();
            using var hold = other.CreateCommand();
            // An exclusive transaction keeps other connections from writing until it ends. Nothing
            // commits it; closing the connection at the end of the block releases the lock.
            hold.CommandText = "BEGIN EXCLUSIVE";
            hold.ExecuteNonQuery();
            Assert.Throws<SqliteException>(Set);
        }
        // The same store object is used again, so the failed attempt must not have left it in a
        // broken state.
        Set();
        using var reopened = new SqliteSettingsBackend(StorePath);
        Assert.True(reopened.HasKey("k"));
    }

    /// <summary>
    /// Matches names such as own.db.damaged-1 and leaves out the side files SQLite may keep next to
    /// a database, which would otherwise be counted as extra copies.
    /// </summary>
    private static string[] SetAsideFiles(string path) =>
        Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".damaged-*")
            .Where(f => !f.EndsWith("-wal") && !f.EndsWith("-shm") && !f.EndsWith("-journal"))
            .ToArray();

    private static void WriteDamaged(string path, string damage)
    {
        switch (damage)
        {
            case "garbage":
                var bytes = new byte[4096];
                // A fixed seed gives the same bytes on each run, so a failure can be repeated.
                new Random(7).NextBytes(bytes);
                File.WriteAllBytes(path, bytes);
                break;
            case "header-then-garbage":
                // These 16 bytes are the correct SQLite signature, so the damage is only found by
                // reading further than the header.
                var header = Encoding.ASCII.GetBytes("SQLite format 3\0");
                var rest = new byte[8192];
                new Random(8).NextBytes(rest);
                File.WriteAllBytes(path, [.. header, .. rest]);
                break;
            case "foreign-table":
                using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
                {
                    connection.Open();
                    using var command = connection.CreateCommand();
                    // A valid database whose settings table has other columns: the file opens
                    // without error, and only the table layout shows that it is not ours.
                    command.CommandText = "CREATE TABLE settings (name TEXT); INSERT INTO settings VALUES ('x');";
                    command.ExecuteNonQuery();
                }
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(damage));
        }
    }
}
