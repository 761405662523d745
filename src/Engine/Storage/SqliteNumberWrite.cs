using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Quorvale.Engine.Storage;

/// <summary>
/// The store's upsert for numbers straight through SQLite's own prepared statement, so that a
/// write during play (the coin balance on every coin) allocates nothing. Anything but a clean
/// finish is left to the ordinary command, which waits out locks and reports errors.
/// </summary>
internal sealed class SqliteNumberWrite : IDisposable
{
    private const int KeyIndex = 1, KindIndex = 2, IntIndex = 3, RealIndex = 4, TextIndex = 5;
    private readonly Dictionary<string, byte[]> keys = new(StringComparer.Ordinal);
    private readonly sqlite3_stmt? statement;

    public SqliteNumberWrite(SqliteConnection connection, string upsertSql)
    {
        var db = connection.Handle;
        if (db != null && raw.sqlite3_prepare_v2(db, upsertSql, out var prepared) == raw.SQLITE_OK) statement = prepared;
    }

    /// <summary>Writes an int (or a real, when <paramref name="isReal"/>); false when it did not finish and nothing was written.</summary>
    public bool TryWrite(string key, SettingKind kind, int intValue, double realValue, bool isReal)
    {
        var s = statement;
        if (s == null) return false;
        if (!keys.TryGetValue(key, out var utf8)) keys.Add(key, utf8 = Encoding.UTF8.GetBytes(key));
        raw.sqlite3_bind_text(s, KeyIndex, utf8);
        raw.sqlite3_bind_int(s, KindIndex, (int)kind);
        if (isReal)
        {
            raw.sqlite3_bind_null(s, IntIndex);
            raw.sqlite3_bind_double(s, RealIndex, realValue);
        }
        else
        {
            raw.sqlite3_bind_int(s, IntIndex, intValue);
            raw.sqlite3_bind_null(s, RealIndex);
        }
        raw.sqlite3_bind_null(s, TextIndex);
        var done = raw.sqlite3_step(s) == raw.SQLITE_DONE;
        raw.sqlite3_reset(s);
        return done;
    }

    public void Dispose() => statement?.Dispose();
}
