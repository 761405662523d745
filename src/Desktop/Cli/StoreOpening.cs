using Quorvale.Engine;
using Quorvale.Engine.Storage;

namespace Quorvale.Desktop.Cli;

/// <summary>
/// The settings file, opened on a worker while the window opens (about 10 ms of SQLite's first open, the
/// file's checks and its rows). Its log lines wait and are written when the game takes the store, where the
/// open used to be, so the log reads as before.
/// </summary>
public sealed class StoreOpening : IDisposable
{
    private readonly Task<OpenedStore> opening;

    // Written by the worker before its task ends, read after waiting for it.
    private List<string> lines = [];
    private bool finished;

    public StoreOpening(string filePath) => opening = Task.Run(() => Open(filePath));

    /// <summary>Waits for the open and makes it the game's store; an error the open met is thrown here.</summary>
    public void Use() => Settings.Use(Finish());

    /// <summary>A store the game never took (the window did not open) is closed.</summary>
    public void Dispose()
    {
        if (!finished) Finish().Backend.Dispose();
    }

    private OpenedStore Open(string filePath)
    {
        Log.HoldOnThisThread();
        try
        {
            return Settings.OpenFile(filePath);
        }
        finally
        {
            lines = Log.TakeHeld();
        }
    }

    private OpenedStore Finish()
    {
        finished = true;
        try
        {
            return opening.GetAwaiter().GetResult();
        }
        finally
        {
            foreach (var line in lines) Log.Write(line);
        }
    }
}
