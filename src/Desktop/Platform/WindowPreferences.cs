using Quorvale.Desktop.Cli;
using Quorvale.Engine;
using Quorvale.Engine.Storage;
using Raylib_cs;

namespace Quorvale.Desktop.Platform;

/// <summary>
/// Remembers the window mode (F11 or the settings switch) and the windowed size between launches.
/// A size is stored once it has held for half a second, so dragging a window edge writes once.
/// Command-line choices hold for their launch and are not stored unless the player changes them.
/// </summary>
public static class WindowPreferences
{
    public const string FullscreenKey = "WindowFullscreen";
    public const string WidthKey = "WindowWidth";
    public const string HeightKey = "WindowHeight";
    private const int SettleFrames = 30;

    private static bool tracking;
    private static bool lastFullscreen;
    private static WindowSize last;
    private static WindowSize pending;
    private static int settled;

    /// <summary>The stored choices, each null when missing or damaged (damage is logged).</summary>
    public static (bool? Fullscreen, WindowSize? Size) Stored()
    {
        bool? fullscreen = null;
        if (Settings.HasKey(FullscreenKey))
        {
            // A value that is no number reads as -1, and is reported with the rest.
            var value = Settings.GetInt(FullscreenKey, -1);
            if (value is 0 or 1) fullscreen = value == 1;
            else Log.Write($"Window: the stored {FullscreenKey} is neither 0 nor 1; the window opens windowed.");
        }
        WindowSize? size = null;
        if (Settings.HasKey(WidthKey) || Settings.HasKey(HeightKey))
        {
            var stored = new WindowSize(Settings.GetInt(WidthKey, -1), Settings.GetInt(HeightKey, -1));
            if (stored.IsAllowed) size = stored;
            else Log.Write($"Window: the stored size {stored} is outside 320x200 to 8192x8192; {WindowSize.Default} is used.");
        }
        return (fullscreen, size);
    }

    /// <summary>Applies the stored choices that the command line left open; from here on, changes are stored.</summary>
    public static void Restore(bool? fullscreen, WindowSize? size)
    {
        var stored = Stored();
        if (size == null && stored.Size is { } remembered) Raylib.SetWindowSize(remembered.Width, remembered.Height);
        if (size == null && stored.Size == null) ScaleToMonitor();
        if (fullscreen == null && stored.Fullscreen == true) Screen.SetFullScreen(true);
        lastFullscreen = Screen.FullScreen;
        last = pending = size ?? stored.Size ?? CurrentSize();
        settled = 0;
        tracking = true;
    }

    /// <summary>
    /// The first window on a HiDPI screen opens as large as on a plain one: GLFW makes Windows and Linux windows in real
    /// pixels (the picture is sharp, and the widgets scale with the window); macOS already counts in points.
    /// </summary>
    private static void ScaleToMonitor()
    {
        if (OperatingSystem.IsMacOS()) return;
        var monitor = Raylib.GetCurrentMonitor();
        var scaled = CurrentSize().ScaledFor(Raylib.GetWindowScaleDPI().X, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (scaled != CurrentSize()) Raylib.SetWindowSize(scaled.Width, scaled.Height);
    }

    /// <summary>Once a frame: stores a new mode at once and a new windowed size once it has settled.</summary>
    public static void Track()
    {
        if (!tracking) return;
        var fullscreen = Screen.FullScreen;
        if (fullscreen != lastFullscreen)
        {
            lastFullscreen = fullscreen;
            Settings.SetInt(FullscreenKey, fullscreen ? 1 : 0);
        }
        // Fullscreen and minimised sizes are the screen's or nothing, not the player's window.
        if (fullscreen || Raylib.IsWindowMinimized()) return;
        var size = CurrentSize();
        if (size == last || !size.IsAllowed)
        {
            pending = last;
            return;
        }
        if (size != pending)
        {
            pending = size;
            settled = 0;
            return;
        }
        if (++settled < SettleFrames) return;
        last = size;
        Settings.SetInt(WidthKey, size.Width);
        Settings.SetInt(HeightKey, size.Height);
    }

    public static void Stop() => tracking = false;

    private static WindowSize CurrentSize() => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
}
