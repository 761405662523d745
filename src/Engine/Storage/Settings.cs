using System.Globalization;

namespace Quorvale.Engine.Storage;

/// <summary>
/// The game's settings store. Never throws to the game: a failing backend is logged and the
/// call carries on (a read then returns its default).
/// </summary>
public static class Settings
{
    private static ISettingsBackend backend = new MemorySettingsBackend();
    private static (ISettingsBackend Backend, string? Unsaved)? lent;

    /// <summary>Where values go; a fresh in-memory store until the program picks a file.</summary>
    public static ISettingsBackend Backend
    {
        get => backend;
        set
        {
            backend = value ?? throw new ArgumentNullException(nameof(value));
            unreadableRead.Clear();
            FilePath = null;
            UnsavedReason = null;
        }
    }

    /// <summary>
    /// Every set, after the backend took it: key and the value as invariant text. The value is on
    /// disk unless <see cref="ISettingsBackend.IsDurable"/> of the backend says otherwise.
    /// </summary>
    public static event Action<string, string>? Written;

    /// <summary>Raised when saving stops during play, or starts again: <see cref="UnsavedReason"/> says which.</summary>
    public static event Action? SavingChanged;

    /// <summary>Raised after <see cref="DeleteAll"/>.</summary>
    public static event Action? Cleared;

    /// <summary>The store file <see cref="UseFile"/> was given, kept even when it could not be used; null before.</summary>
    public static string? FilePath { get; private set; }

    /// <summary>Why progress is not being saved this session, in a few words for the player; null while it is.</summary>
    public static string? UnsavedReason { get; private set; }

    /// <summary>
    /// Switches to the SQLite file at <paramref name="filePath"/>, closing the current backend.
    /// A file that cannot take writes leaves the game on an in-memory copy of what could be read,
    /// with <see cref="UnsavedReason"/> set and a log line.
    /// </summary>
    public static void UseFile(string filePath) => Use(OpenFile(filePath));

    /// <summary>
    /// Opens the SQLite file at <paramref name="filePath"/> for <see cref="Use"/>, touching nothing the game reads,
    /// so that it can open on a worker (holding its log lines, <see cref="Log.HoldOnThisThread"/>).
    /// </summary>
    public static OpenedStore OpenFile(string filePath)
    {
        try
        {
            return new OpenedStore(new SqliteSettingsBackend(filePath), filePath, null);
        }
        catch (SettingsStoreUnwritableException e)
        {
            Log.Write($"Settings: cannot save to the store {filePath}: {e.Message}; progress will not be kept this session.");
            return new OpenedStore(new MemorySettingsBackend(e.Readable), filePath, e.Reason);
        }
    }

    /// <summary>Switches to a store <see cref="OpenFile"/> opened, closing the current backend.</summary>
    public static void Use(OpenedStore store)
    {
        var previous = backend;
        backend = store.Backend;
        unreadableRead.Clear();
        FilePath = Path.GetFullPath(store.FilePath);
        UnsavedReason = store.UnsavedReason;
        DisposeQuietly(previous);
    }

    public static bool HasKey(string key)
    {
        try
        {
            return backend.HasKey(key);
        }
        catch (Exception e)
        {
            Fail("read", key, e);
            return false;
        }
    }

    public static int GetInt(string key, int defaultValue = 0)
    {
        try
        {
            if (backend.TryGetInt(key, out var value)) return value;
            if (backend.TryTakeUnreadable(key, out var problem)) TellUnreadableRead(key, problem, defaultValue.ToString(CultureInfo.InvariantCulture));
            return defaultValue;
        }
        catch (Exception e)
        {
            Fail("read", key, e);
            return defaultValue;
        }
    }

    public static float GetFloat(string key, float defaultValue = 0)
    {
        try
        {
            if (backend.TryGetFloat(key, out var value)) return value;
            if (backend.TryTakeUnreadable(key, out var problem)) TellUnreadableRead(key, problem, defaultValue.ToString(CultureInfo.InvariantCulture));
            return defaultValue;
        }
        catch (Exception e)
        {
            Fail("read", key, e);
            return defaultValue;
        }
    }

    public static string GetString(string key, string defaultValue = "")
    {
        try
        {
            if (backend.TryGetString(key, out var value)) return value;
            if (backend.TryTakeUnreadable(key, out var problem)) TellUnreadableRead(key, problem, $"'{defaultValue}'");
            return defaultValue;
        }
        catch (Exception e)
        {
            Fail("read", key, e);
            return defaultValue;
        }
    }

    public static void SetInt(string key, int value)
    {
        try
        {
            if (backend.TryTakeUnreadable(key, out var problem)) TellUnreadable(key, problem, value.ToString(CultureInfo.InvariantCulture));
            backend.SetInt(key, value);
        }
        catch (Exception e)
        {
            if (!FailWrite(key, e)) return;
        }
        // Formatted only for a listener: a set during play allocates nothing.
        Written?.Invoke(key, value.ToString(CultureInfo.InvariantCulture));
        AfterWrite(key);
    }

    public static void SetFloat(string key, float value)
    {
        try
        {
            if (backend.TryTakeUnreadable(key, out var problem)) TellUnreadable(key, problem, value.ToString(CultureInfo.InvariantCulture));
            backend.SetFloat(key, value);
        }
        catch (Exception e)
        {
            if (!FailWrite(key, e)) return;
        }
        // Formatted only for a listener: a set during play allocates nothing.
        Written?.Invoke(key, value.ToString(CultureInfo.InvariantCulture));
        AfterWrite(key);
    }

    public static void SetString(string key, string value)
    {
        value ??= "";
        try
        {
            if (backend.TryTakeUnreadable(key, out var problem)) TellUnreadable(key, problem, $"'{value}'");
            backend.SetString(key, value);
        }
        catch (Exception e)
        {
            if (!FailWrite(key, e)) return;
        }
        Written?.Invoke(key, value);
        AfterWrite(key);
    }

    public static void DeleteKey(string key)
    {
        try
        {
            backend.DeleteKey(key);
        }
        catch (Exception e)
        {
            FailWrite(key, e);
        }
    }

    public static void DeleteAll()
    {
        try
        {
            backend.DeleteAll();
        }
        catch (Exception e)
        {
            Log.Write($"Settings: could not delete all keys: {e.GetType().Name}: {e.Message}");
            return;
        }
        Cleared?.Invoke();
    }

    /// <summary>
    /// Closes the store and deletes its file at <paramref name="filePath"/> (with its journals and
    /// damaged copies); an in-memory store takes its place. Returns whether the files are gone.
    /// </summary>
    public static bool DeleteStoreFile(string filePath)
    {
        var previous = backend;
        backend = new MemorySettingsBackend();
        DisposeQuietly(previous);
        try
        {
            var count = SqliteSettingsBackend.DeleteFiles(filePath);
            Log.Write($"Settings: the store {filePath} was deleted ({count} file(s)).");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"Settings: could not delete the store {filePath}: {e.Message}");
            return false;
        }
        Cleared?.Invoke();
        return true;
    }

    /// <summary>Every key the store holds, sorted by key; empty for a backend that cannot list its keys.</summary>
    public static List<StoredSetting> Snapshot()
    {
        var keys = new List<StoredSetting>();
        if (backend is not ISettingsSnapshot listed) return keys;
        foreach (var (key, value) in listed.Entries) keys.Add(StoredSetting.Of(key, value));
        keys.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return keys;
    }

    /// <summary>True while a stand-in store takes the game's reads and writes (<see cref="UseSandbox"/>).</summary>
    public static bool InSandbox => lent != null;

    /// <summary>
    /// Puts a stand-in store in place and keeps the real one open aside, untouched, until
    /// <see cref="EndSandbox"/>: what the game writes meanwhile lands in the stand-in only.
    /// </summary>
    public static void UseSandbox(ISettingsBackend sandbox)
    {
        ArgumentNullException.ThrowIfNull(sandbox);
        if (lent == null) lent = (backend, UnsavedReason);
        else DisposeQuietly(backend);
        backend = sandbox;
        UnsavedReason = null;
    }

    /// <summary>Back to the real store; the stand-in and what was written into it are dropped.</summary>
    public static void EndSandbox()
    {
        if (lent is not { } real) return;
        lent = null;
        DisposeQuietly(backend);
        backend = real.Backend;
        UnsavedReason = real.Unsaved;
    }

    /// <summary>Back to a fresh in-memory store with no listeners. The old backend is closed.</summary>
    public static void Reset()
    {
        if (lent is { } real) DisposeQuietly(real.Backend);
        lent = null;
        var previous = backend;
        backend = new MemorySettingsBackend();
        unreadableRead.Clear();
        UnsavedReason = null;
        FilePath = null;
        Written = null;
        SavingChanged = null;
        Cleared = null;
        DisposeQuietly(previous);
    }

    /// <summary>
    /// Whether a read of <paramref name="key"/> found a row that could not be read, nothing set since: the
    /// default it returned stands for a value that is unknown, not for one that was never stored.
    /// </summary>
    public static bool IsUnreadable(string key) => unreadableRead.Contains(key);

    // Keys whose last read met an unreadable row; a set or a new store forgets them.
    private static readonly HashSet<string> unreadableRead = new(StringComparer.Ordinal);

    /// <summary>A key whose stored row was skipped: says which value stands in for it.</summary>
    private static void TellUnreadable(string key, string problem, string used) =>
        Log.Write($"Settings: '{key}' could not be read ({problem}); using {used}.");

    private static void TellUnreadableRead(string key, string problem, string used)
    {
        unreadableRead.Add(key);
        TellUnreadable(key, problem, used);
    }

    /// <summary>
    /// A write the file refused: the value holds in memory and waits for the file. Logged when saving
    /// stops, not at every coin after; the player is told through <see cref="SavingChanged"/>.
    /// </summary>
    /// <returns>Whether the value holds in memory, so that the game may go on as if it were stored.</returns>
    private static bool FailWrite(string key, Exception e)
    {
        if (backend is not SqliteSettingsBackend file || !SqliteSettingsBackend.IsStorageFailure(e))
        {
            Fail("write", key, e);
            return false;
        }
        if (UnsavedReason != null) return true;
        UnsavedReason = SettingsStoreUnwritableException.ReasonFor(e, file.FilePath);
        Log.Write($"Settings: could not write '{key}': {e.GetType().Name}: {e.Message}; playing on from memory until the store takes writes again.");
        SavingChanged?.Invoke();
        return true;
    }

    // Listeners were told first: the trace marks that write by what the backend held then, on disk or waiting in memory.
    private static void AfterWrite(string key)
    {
        unreadableRead.Remove(key);
        if (UnsavedReason == null || backend is not SqliteSettingsBackend { IsDurable: true }) return;
        UnsavedReason = null;
        Log.Write("Settings: the store takes writes again; everything unsaved is written.");
        SavingChanged?.Invoke();
    }

    private static void Fail(string what, string key, Exception e) =>
        Log.Write($"Settings: could not {what} '{key}': {e.GetType().Name}: {e.Message}");

    private static void DisposeQuietly(ISettingsBackend previous)
    {
        try
        {
            previous.Dispose();
        }
        catch (Exception e)
        {
            Log.Write($"Settings: closing the previous store failed: {e.Message}");
        }
    }
}
