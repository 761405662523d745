using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Quorvale.Engine.Storage;

/// <summary>
/// The store's upsert straight through SQLite's own prepared statement, so that a write during play
/// (the coin balance on every coin, a mission reached) allocates nothing. Anything but a clean finish
/// is left to the ordinary command, which waits out locks and reports errors.
/// </summary>
internal sealed class SqliteRowWrite : IDisposable
{
    private const int KeyIndex = 1, KindIndex = 2, IntIndex = 3, RealIndex = 4, TextIndex = 5;
    private readonly sqlite3_stmt? statement;

    // Key and text in UTF-8, made again for each write in buffers kept here (SQLite copies a bound text).
    private byte[] key = new byte[256];
    private byte[] text = new byte[256];

    public SqliteRowWrite(SqliteConnection connection, string upsertSql)
    {
        var db = connection.Handle;
        if (db != null && raw.sqlite3_prepare_v2(db, upsertSql, out var prepared) == raw.SQLITE_OK) statement = prepared;
    }

    /// <summary>Writes an int (or a real, when <paramref name="isReal"/>); false when it did not finish and nothing was written.</summary>
    public bool TryWriteNumber(string name, SettingKind kind, int intValue, double realValue, bool isReal)
    {
        var s = statement;
        if (s == null) return false;
        BindKey(s, name, kind);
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
        return Step(s);
    }

    /// <summary>Writes a text; false when it did not finish and nothing was written.</summary>
    public bool TryWriteText(string name, string value)
    {
        var s = statement;
        if (s == null) return false;
        BindKey(s, name, SettingKind.String);
        raw.sqlite3_bind_null(s, IntIndex);
        raw.sqlite3_bind_null(s, RealIndex);
        raw.sqlite3_bind_text(s, TextIndex, Utf8(value, ref text));
        return Step(s);
    }

    public void Dispose() => statement?.Dispose();

    private void BindKey(sqlite3_stmt s, string name, SettingKind kind)
    {
        raw.sqlite3_bind_text(s, KeyIndex, Utf8(name, ref key));
        raw.sqlite3_bind_int(s, KindIndex, (int)kind);
    }

    private static bool Step(sqlite3_stmt s)
    {
        var done = raw.sqlite3_step(s) == raw.SQLITE_DONE;
        raw.sqlite3_reset(s);
        return done;
    }

    private static ReadOnlySpan<byte> Utf8(string value, ref byte[] buffer)
    {
        var length = Encoding.UTF8.GetByteCount(value);
        if (length > buffer.Length) buffer = new byte[length * 2];
        Encoding.UTF8.GetBytes(value, buffer);
        return buffer.AsSpan(0, length);
    }
}
