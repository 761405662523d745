using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Quorvale.Engine.Storage;

/// <summary>
/// Settings kept in one SQLite file. Every set is its own committed statement, so a value that
/// was set is on disk even if the process is killed right after. Reads come from a copy in
/// memory loaded at open, so reading during play never touches the file. Main thread only.
/// A set the file refuses (a full disk) still holds in memory and is written at the next set that
/// succeeds; a file deleted under the running game is noticed at the next set and made again
/// with everything in it.
/// </summary>
public sealed class SqliteSettingsBackend : ISettingsBackend, ISettingsSnapshot
{
    private const string CreateTable =
        "CREATE TABLE IF NOT EXISTS settings (" +
        "key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, " +
        "int_value INTEGER, real_value REAL, text_value TEXT)";

    private const string Upsert =
        "INSERT INTO settings (key, kind, int_value, real_value, text_value) VALUES ($key, $kind, $int, $real, $text) " +
        "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, int_value = excluded.int_value, " +
        "real_value = excluded.real_value, text_value = excluded.text_value";

    private readonly SettingsTable cache = new();

    // Keys set or deleted in memory whose row the file has not taken yet.
    private readonly HashSet<string> unsaved = new(StringComparer.Ordinal);
    private SqliteConnection connection = null!;
    private SqliteCommand upsert = null!;
    private SqliteParameter upsertKey = null!;
    private SqliteParameter upsertKind = null!;
    private SqliteParameter upsertInt = null!;
    private SqliteParameter upsertReal = null!;
    private SqliteParameter upsertText = null!;
    private SqliteCommand delete = null!;
    private SqliteParameter deleteKey = null!;
    private SqliteCommand deleteAll = null!;
    private SqliteRowWrite? rowWrite;
    private bool disposed;
    private bool connected;

    /// <summary>
    /// Opens or creates the store. A file that is not a readable store is set aside and a fresh one
    /// started; a sound file that cannot take writes throws <see cref="SettingsStoreUnwritableException"/>
    /// with what could be read. Waits at most <see cref="OpenWaitSeconds"/> for another program's lock.
    /// </summary>
    public SqliteSettingsBackend(string filePath)
    {
        FilePath = Path.GetFullPath(filePath);
        try
        {
            MakeFolder();
            OpenOrSetAside();
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            CloseQuietly();
            throw new SettingsStoreUnwritableException(SettingsStoreUnwritableException.ReasonFor(e, FilePath), e, cache);
        }
    }

    /// <summary>The longest the start waits for a store another program holds locked.</summary>
    public const int OpenWaitSeconds = 2;

    // A write during play that meets a lock gives up after this (the smallest wait SQLite's client takes).
    private const int PlayWaitSeconds = 1;

    /// <summary>The absolute path of the store file.</summary>
    public string FilePath { get; }

    /// <summary>False while a set is waiting for the file to take writes again.</summary>
    public bool IsDurable => unsaved.Count == 0;

    IEnumerable<KeyValuePair<string, SettingValue>> ISettingsSnapshot.Entries => cache.Entries;

    public bool TryTakeUnreadable(string key, [NotNullWhen(true)] out string? problem) => cache.TryTakeUnreadable(key, out problem);

    public bool HasKey(string key) => cache.HasKey(key);

    public bool TryGetInt(string key, out int value) => cache.TryGetInt(key, out value);

    public bool TryGetFloat(string key, out float value) => cache.TryGetFloat(key, out value);

    public bool TryGetString(string key, [NotNullWhen(true)] out string? value) => cache.TryGetString(key, out value);

    public void SetInt(string key, int value) => Set(key, SettingValue.OfInt(value));

    public void SetFloat(string key, float value) => Set(key, SettingValue.OfFloat(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, SettingValue.OfString(value));
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        cache.Remove(key);
        Save(key);
    }

    public void DeleteAll()
    {
        ThrowIfDisposed();
        deleteAll.ExecuteNonQuery();
        cache.Clear();
        unsaved.Clear();
    }

    /// <summary>Closes the file; one deleted since the last set is made again first, so closing loses nothing.</summary>
    public void Dispose()
    {
        if (disposed) return;
        try
        {
            if (unsaved.Count > 0 || (connected && !File.Exists(FilePath))) Save(null);
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            Log.Write($"Settings: {unsaved.Count} value(s) could not be written before closing the store: {e.Message}");
        }
        disposed = true;
        CloseQuietly();
    }

    // The game plays on from memory whatever the file does: the value is in the cache before the file is asked.
    private void Set(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        cache.Set(key, value);
        Save(key);
    }

    /// <summary>Writes the row of <paramref name="key"/> and any still unsaved; what fails stays unsaved and the error goes on.</summary>
    private void Save(string? key)
    {
        if (key != null) unsaved.Add(key);
        if (!connected || !File.Exists(FilePath)) Recreate();
        WriteUnsaved();
    }

    private void WriteUnsaved()
    {
        while (unsaved.Count > 0)
        {
            var next = First(unsaved);
            WriteRow(next);
            unsaved.Remove(next);
        }
    }

    private static string First(HashSet<string> keys)
    {
        foreach (var key in keys) return key;
        throw new InvalidOperationException("no key");
    }

    /// <summary>
    /// The file went while the game ran (a player or a cleaner deleted it): later writes would land in the
    /// unlinked file and be lost at close. A new file takes its place, and every value is written into it.
    /// </summary>
    private void Recreate()
    {
        // Told when first found gone; a retry after a failed attempt stays quiet.
        if (connected) Log.Write($"Settings: the store {FilePath} was deleted while the game ran; writing everything to a new file in its place.");
        // Closing the last connection folds its journal into the deleted file and removes it; one left
        // behind belongs to the old file and must not be replayed into the new one.
        CloseQuietly();
        MakeFolder();
        foreach (var suffix in JournalSuffixes) File.Delete(FilePath + suffix);
        // Memory is the truth now: rows of a file made by an earlier attempt must not overwrite it.
        cache.AddKeysTo(unsaved);
        Open(loadRows: false);
    }

    /// <summary>The row as the cache has it now: the value, or no row for a deleted key.</summary>
    private void WriteRow(string key)
    {
        if (!cache.TryGet(key, out var value))
        {
            deleteKey.Value = key;
            delete.ExecuteNonQuery();
            return;
        }
        switch (value.Kind)
        {
            case SettingKind.Int:
                if (!TryWriteNumber(key, SettingKind.Int, value.IntValue, 0, false)) Write(key, SettingKind.Int, value.IntValue, DBNull.Value, DBNull.Value);
                break;
            // SQLite stores NaN as NULL; reading a NULL float back as NaN keeps the round trip.
            case SettingKind.Float when float.IsNaN(value.FloatValue):
                Write(key, SettingKind.Float, DBNull.Value, DBNull.Value, DBNull.Value);
                break;
            case SettingKind.Float:
                if (!TryWriteNumber(key, SettingKind.Float, 0, value.FloatValue, true)) Write(key, SettingKind.Float, DBNull.Value, (double)value.FloatValue, DBNull.Value);
                break;
            default:
                if (rowWrite == null || !rowWrite.TryWriteText(key, value.Text!)) Write(key, SettingKind.String, DBNull.Value, DBNull.Value, value.Text!);
                break;
        }
    }

    /// <summary>What a store file can do to a write: refuse it, lose its folder, fill its disk.</summary>
    internal static bool IsStorageFailure(Exception e) =>
        e is SqliteException or IOException or UnauthorizedAccessException or SettingsStoreUnwritableException;

    private bool TryWriteNumber(string key, SettingKind kind, int intValue, double realValue, bool isReal) =>
        rowWrite != null && rowWrite.TryWriteNumber(key, kind, intValue, realValue, isReal);

    private void Write(string key, SettingKind kind, object intValue, object realValue, object textValue)
    {
        upsertKey.Value = key;
        upsertKind.Value = (int)kind;
        upsertInt.Value = intValue;
        upsertReal.Value = realValue;
        upsertText.Value = textValue;
        upsert.ExecuteNonQuery();
    }

    private void MakeFolder()
    {
        var directory = Path.GetDirectoryName(FilePath);
        if (string.IsNullOrEmpty(directory)) return;
        try
        {
            Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SettingsStoreUnwritableException("the data folder cannot be made", e, cache);
        }
    }

    private void OpenOrSetAside()
    {
        try
        {
            Open();
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            CloseQuietly();
            var movedTo = SetAside(FilePath);
            Log.Write($"Settings: the store {FilePath} is damaged or not a database ({e.Message}); " +
                      $"moved it to {movedTo} and started a fresh store.");
            cache.Clear();
            Open();
        }
    }

    private void Open(bool loadRows = true)
    {
        // A directory cannot be set aside as a damaged file: it is someone's, and stays.
        if (Directory.Exists(FilePath)) throw new SqliteException("a folder has the store file's name", SqliteCantOpen);

        // No pooling: a pooled handle would keep the file open after Dispose, blocking a set-aside or a reopen.
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = OpenWaitSeconds,
        };
        connection = new SqliteConnection(builder.ToString());
        connection.Open();

        // Read before anything is written, so a file that turns out unusable is set aside untouched.
        CheckIntegrity();
        // A new store is born in WAL mode (made in a rollback journal first, it took eight disk flushes);
        // one with rows has them read before anything is written.
        var isNew = !CheckTable();
        if (isNew) UseWriteAheadLog();
        Execute(CreateTable);
        if (loadRows) SettingsRows.Load(connection, cache, FilePath);
        if (!isNew) UseWriteAheadLog();

        upsert = Prepare(Upsert);
        upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
        upsertKind = upsert.Parameters.Add("$kind", SqliteType.Integer);
        upsertInt = upsert.Parameters.Add("$int", SqliteType.Integer);
        upsertReal = upsert.Parameters.Add("$real", SqliteType.Real);
        upsertText = upsert.Parameters.Add("$text", SqliteType.Text);
        upsert.Prepare();

        delete = Prepare("DELETE FROM settings WHERE key = $key");
        deleteKey = delete.Parameters.Add("$key", SqliteType.Text);
        delete.Prepare();

        deleteAll = Prepare("DELETE FROM settings");
        deleteAll.Prepare();

        CheckWritable();
        rowWrite = new SqliteRowWrite(connection, Upsert);
        upsert.CommandTimeout = delete.CommandTimeout = deleteAll.CommandTimeout = PlayWaitSeconds;
        connected = true;
    }

    private void CheckIntegrity()
    {
        using var command = Prepare("PRAGMA quick_check");
        var result = command.ExecuteScalar() as string;
        if (result != "ok")
        {
            // A readable header with broken pages would otherwise fail later, in the middle of play.
            throw new SqliteException($"integrity check failed: {result}", SqliteCorrupt);
        }
    }

    // WAL commits reach the OS without an fsync each: a killed process loses nothing, and a set during play costs no disk flush.
    private void UseWriteAheadLog()
    {
        Execute("PRAGMA journal_mode=WAL");
        Execute("PRAGMA synchronous=NORMAL");
    }

    /// <summary>
    /// Whether the store has its table. A view or a table of other columns under our name would fail every
    /// write during play.
    /// </summary>
    private bool CheckTable()
    {
        using var type = Prepare("SELECT type FROM sqlite_master WHERE name = 'settings'");
        var found = type.ExecuteScalar() as string;
        if (found == null) return false;
        if (found != "table") throw new SqliteException($"'settings' is a {found}, not a table", SqliteCorrupt);

        using var columns = Prepare("SELECT name FROM pragma_table_info('settings')");
        using var reader = columns.ExecuteReader();
        var missing = new HashSet<string>(Columns, StringComparer.OrdinalIgnoreCase);
        while (reader.Read()) missing.Remove(reader.GetString(0));
        if (missing.Count > 0) throw new SqliteException($"the settings table lacks {string.Join(", ", missing)}", SqliteCorrupt);
        return true;
    }

    private static readonly string[] Columns = ["key", "kind", "int_value", "real_value", "text_value"];

    /// <summary>
    /// A read-only file or another program's lock only shows at the first write: try one now and
    /// roll it back, so that the game knows at start whether progress will be kept.
    /// </summary>
    private void CheckWritable()
    {
        using var transaction = connection.BeginTransaction(deferred: false);
        upsert.Transaction = transaction;
        try
        {
            upsertKey.Value = "";
            upsertKind.Value = (int)SettingKind.Int;
            upsertInt.Value = 0;
            upsertReal.Value = DBNull.Value;
            upsertText.Value = DBNull.Value;
            upsert.ExecuteNonQuery();
        }
        finally
        {
            transaction.Rollback();
            upsert.Transaction = null;
        }
    }

    private SqliteCommand Prepare(string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    private void Execute(string sql)
    {
        using var command = Prepare(sql);
        command.ExecuteNonQuery();
    }

    private void CloseQuietly()
    {
        connected = false;
        rowWrite?.Dispose();
        rowWrite = null;
        upsert?.Dispose();
        delete?.Dispose();
        deleteAll?.Dispose();
        connection?.Dispose();
    }

    /// <summary>
    /// Only a file that is unreadable as our store is set aside; a busy, locked or unwritable one
    /// belongs to someone (another running copy, a read-only disk) and must stay where it is.
    /// </summary>
    private static bool IsDamage(SqliteException e) =>
        e.SqliteErrorCode is SqliteNotADatabase or SqliteCorrupt or SqliteError;

    private const int SqliteError = 1;
    private const int SqliteCorrupt = 11;
    private const int SqliteCantOpen = 14;
    private const int SqliteNotADatabase = 26;

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(disposed, this);

    /// <summary>Renames the file (and any journal beside it) out of the way, never over an earlier one.</summary>
    private static string SetAside(string path)
    {
        var stamp = Clock.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        for (var n = 2; Exists(target); n++) target = $"{path}.damaged-{stamp}-{n}";

        if (File.Exists(path)) File.Move(path, target);
        // A stale journal must not be replayed into the fresh store.
        foreach (var suffix in JournalSuffixes)
        {
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
        }
        return target;
    }

    private static readonly string[] JournalSuffixes = ["-wal", "-shm", "-journal"];

    /// <summary>
    /// Deletes a closed store: the file, its journals and the damaged copies set aside beside it.
    /// Only those names, only in the store's own folder; a link is removed, never what it points at.
    /// Returns how many files went.
    /// </summary>
    public static int DeleteFiles(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (folder == null || !Directory.Exists(folder)) return 0;
        var name = Path.GetFileName(full);
        var deleted = 0;
        foreach (var file in Directory.EnumerateFiles(folder, name + "*", SearchOption.TopDirectoryOnly))
        {
            if (!IsStoreFile(Path.GetFileName(file), name)) continue;
            File.Delete(file);
            deleted++;
        }
        return deleted;
    }

    private static bool IsStoreFile(string candidate, string name)
    {
        if (candidate == name) return true;
        foreach (var suffix in JournalSuffixes)
        {
            if (candidate == name + suffix) return true;
        }
        return candidate.StartsWith(name + ".damaged-", StringComparison.Ordinal);
    }

    private static bool Exists(string target)
    {
        if (File.Exists(target)) return true;
        foreach (var suffix in JournalSuffixes)
        {
            if (File.Exists(target + suffix)) return true;
        }
        return false;
    }
}
