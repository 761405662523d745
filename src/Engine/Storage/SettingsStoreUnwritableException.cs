using Microsoft.Data.Sqlite;

namespace Quorvale.Engine.Storage;

/// <summary>
/// The store file is sound but cannot take writes (read-only, locked, no room, a folder in its
/// place). Carries what could still be read, so the player's progress shows even though it is not saved.
/// </summary>
public sealed class SettingsStoreUnwritableException : Exception
{
    internal SettingsStoreUnwritableException(string reason, Exception cause, SettingsTable readable)
        : base($"{reason} ({cause.Message})", cause)
    {
        Reason = reason;
        Readable = readable;
    }

    /// <summary>Short, for the player: "Progress cannot be saved: " + this.</summary>
    public string Reason { get; }

    internal SettingsTable Readable { get; }

    internal static string ReasonFor(Exception e, string filePath) => e switch
    {
        SettingsStoreUnwritableException unwritable => unwritable.Reason,
        SqliteException { SqliteErrorCode: ReadOnly } => "the store file is read-only",
        SqliteException { SqliteErrorCode: Busy or Locked } => "another program has the store locked",
        SqliteException { SqliteErrorCode: Full } => "the disk is full",
        SqliteException { SqliteErrorCode: CantOpen } when Directory.Exists(filePath) => "a folder is in the place of the store file",
        SqliteException { SqliteErrorCode: CantOpen or Perm } or UnauthorizedAccessException => "the data folder cannot be written",
        SqliteException { SqliteErrorCode: IoError } or IOException => "the disk reports an error",
        _ => e.Message,
    };

    private const int Perm = 3;
    private const int Busy = 5;
    private const int Locked = 6;
    private const int ReadOnly = 8;
    private const int IoError = 10;
    private const int Full = 13;
    private const int CantOpen = 14;
}
