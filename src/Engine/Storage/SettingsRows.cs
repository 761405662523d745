using Microsoft.Data.Sqlite;

namespace Quorvale.Engine.Storage;

/// <summary>
/// Reads the store's rows into a table one by one. A row that cannot be read as what its kind
/// says is skipped with a log line naming its key, so one bad row never costs the others.
/// </summary>
internal static class SettingsRows
{
    public static void Load(SqliteConnection connection, SettingsTable into, string filePath)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, int_value, real_value, text_value FROM settings";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(0) || reader.GetFieldType(0) == typeof(byte[]))
            {
                Log.Write($"Settings: skipped a row with no key in {filePath}.");
                continue;
            }
            var key = reader.GetString(0);
            var problem = Read(reader, key, into);
            if (problem == null) continue;
            into.MarkUnreadable(key, problem);
            Log.Write($"Settings: skipped '{key}' in {filePath}: {problem}.");
        }
    }

    /// <summary>Puts the row in the table, or says why it cannot be read.</summary>
    private static string? Read(SqliteDataReader row, string key, SettingsTable into)
    {
        if (row.IsDBNull(1)) return "it has no kind";
        if (row.GetFieldType(1) != typeof(long)) return $"its kind {Describe(row, 1)} is not a number";
        var kind = row.GetInt64(1);
        switch ((SettingKind)kind)
        {
            case SettingKind.Int:
                if (row.IsDBNull(2)) return "its whole number is missing";
                if (row.GetFieldType(2) != typeof(long)) return $"it holds {Describe(row, 2)}, not a whole number";
                var whole = row.GetInt64(2);
                if (whole is < int.MinValue or > int.MaxValue) return $"it holds {whole}, outside the range of a whole number";
                into.Set(key, SettingValue.OfInt((int)whole));
                return null;
            case SettingKind.Float:
                // SQLite keeps NaN as NULL; a NULL float reads back as NaN.
                if (row.IsDBNull(3)) into.Set(key, SettingValue.OfFloat(float.NaN));
                else if (row.GetFieldType(3) is var type && (type == typeof(double) || type == typeof(long))) into.Set(key, SettingValue.OfFloat((float)row.GetDouble(3)));
                else return $"it holds {Describe(row, 3)}, not a number";
                return null;
            case SettingKind.String:
                if (row.IsDBNull(4)) return "its text is missing";
                if (row.GetFieldType(4) == typeof(byte[])) return "it holds bytes, not text";
                into.Set(key, SettingValue.OfString(row.GetString(4)));
                return null;
            default:
                return $"its kind {kind} is unknown";
        }
    }

    private static string Describe(SqliteDataReader row, int column)
    {
        if (row.GetFieldType(column) == typeof(byte[])) return "bytes";
        var text = row.GetString(column);
        return row.GetFieldType(column) == typeof(string) ? $"the text '{Shorten(text)}'" : text;
    }

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "...";
}
