namespace Quorvale.Desktop.Platform;

/// <summary>
/// One running game per data folder: an advisory lock on a file in it, held for the life of the
/// process and let go by the system however the process ends.
/// </summary>
public sealed class DataDirLock : IDisposable
{
    public const string FileName = "running.lock";

    private readonly FileStream file;

    private DataDirLock(FileStream file) => this.file = file;

    /// <summary>
    /// False when another running game holds the folder. True otherwise, with <paramref name="held"/>
    /// null when the folder cannot take the lock file (its store cannot be written either, so two
    /// copies there cannot lose each other's coins).
    /// </summary>
    public static bool TryTake(string dataDir, out DataDirLock? held)
    {
        held = null;
        var path = Path.Combine(dataDir, FileName);
        try
        {
            Directory.CreateDirectory(dataDir);
            // FileShare.None takes an exclusive advisory lock on the file (flock on Linux and macOS).
            held = new DataDirLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            return true;
        }
        catch (IOException e) when (e.HResult is WouldBlock or SharingViolation)
        {
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    // The lock is taken elsewhere: EWOULDBLOCK from flock on Unix, a sharing violation on Windows.
    private const int WouldBlock = 11;
    private const int SharingViolation = unchecked((int)0x80070020);

    public void Dispose() => file.Dispose();
}
