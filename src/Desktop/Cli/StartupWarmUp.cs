using Quorvale.Engine;
using Quorvale.Engine.Bridge;
using Quorvale.Game.Content.Sounds;
using Quorvale.Game.Publisher;
using Quorvale.Game.Run;

namespace Quorvale.Desktop.Cli;

/// <summary>
/// Start-up work moved off the way to the first picture. While the window opens, a worker makes what the
/// first scene needs and can be made without the window: a first read of the calendar the start scene reads
/// (its pattern and its JSON reader) and the names of the keys (the settings file opens beside it,
/// <see cref="StoreOpening"/>). After
/// the first frame a background thread synthesizes the sounds (a third of a second of work); a sound played
/// before its clip is made waits for it. The host callback tables of the types made before the first picture are found
/// just after it, on the window's thread. Only shared caches are filled: the game makes and reads everything
/// itself as before, so nothing it does, shows or plays changes, however the race goes.
/// </summary>
public static class StartupWarmUp
{
    private static bool soundsStarted;

    /// <param name="soundsFirst">
    /// A first scene that plays at once (a launch straight into the menu or a run) has the sounds made
    /// from here on, beside the window, instead of after its first frame, which would wait for them.
    /// </param>
    public static void Begin(bool soundsFirst)
    {
        HostBridge.DeferTables = true;
        if (soundsFirst) StartSounds();
        _ = Task.Run(static () =>
        {
            AreaAdMgr.ReadCalendar(AreaAdMgr.ShippedCalendar);
            // The key bindings' first load names and parses keys: the enums' name tables and the parser.
            _ = KeyAction.Jump.ToString();
            Enum.TryParse<Key>(nameof(Key.Escape), ignoreCase: false, out _);
        });
    }

    public static void AfterFirstFrame()
    {
        StartSounds();
        HostBridge.PrepareDeferredTables();
    }

    /// <summary>Starts the sounds' synthesis, once: one thread, so that the frames beside it keep their cores.</summary>
    private static void StartSounds()
    {
        if (soundsStarted) return;
        soundsStarted = true;
        new Thread(SoundLibrary.PrepareAll) { IsBackground = true, Name = "Sound synthesis" }.Start();
    }
}
