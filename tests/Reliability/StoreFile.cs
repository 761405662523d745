using Microsoft.Data.Sqlite;

namespace Quorvale.Tests.Reliability;

/// <summary>Builds store files the way a damaged disk, an old build or a careless edit leaves them.</summary>
internal static class StoreFile
{
    // The store's own columns without its NOT NULL rules, so a test can plant rows the game would never write.
    public const string LaxTable =
        "CREATE TABLE settings (key TEXT PRIMARY KEY, kind INTEGER, int_value INTEGER, real_value REAL, text_value TEXT)";

    public static void Execute(string path, string sql)
    {
        using var connection = Open(path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public static object? Scalar(string path, string sql)
    {
        using var connection = Open(path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    /// <summary>The coin balance as the file holds it, read with plain SQL.</summary>
    public static long? Coins(string path) =>
        Scalar(path, "SELECT int_value FROM settings WHERE key = 'coins' AND kind = 1") is long coins ? coins : null;

    public static SqliteConnection Open(string path)
    {
        var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        return connection;
    }
}
