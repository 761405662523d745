using Quorvale.Engine;
using Quorvale.Engine.Storage;

namespace Quorvale.Game.Progress;

/// <summary>
/// The player's display choices, kept in the store and applied by the desktop window whenever one
/// changes: vsync (on unless switched off), a frame cap (30, 60, 120, 144 or none), the frame-rate
/// display (also F3) and the render scale of the 3-D world (50 to 100 %, the widgets stay sharp).
/// A stored value that is not a choice reads as the default, with a log line.
/// </summary>
public static class DisplaySettings
{
    public const string VSyncKey = "VSync";
    public const string FrameCapKey = "FrameCap";
    public const string ShowFrameRateKey = "ShowFrameRate";
    public const string RenderScaleKey = "RenderScale";

    /// <summary>The frame cap's "none": as fast as the machine (or vsync) allows.</summary>
    public const int Uncapped = 0;

    public const int FullScale = 100;

    public static readonly int[] FrameCapChoices = [30, 60, 120, 144, Uncapped];
    public static readonly int[] RenderScaleChoices = [50, 60, 75, 90, FullScale];

    /// <summary>Raised after any choice changed, for whatever applies them.</summary>
    public static event Action? Changed;

    public static bool VSync
    {
        get => Flag(VSyncKey, true);
        set => Store(VSyncKey, value ? 1 : 0);
    }

    public static bool ShowFrameRate
    {
        get => Flag(ShowFrameRateKey, false);
        set => Store(ShowFrameRateKey, value ? 1 : 0);
    }

    /// <summary>Frames a second at most, or <see cref="Uncapped"/>.</summary>
    public static int FrameCap
    {
        get => Choice(FrameCapKey, FrameCapChoices, Uncapped);
        set => Store(FrameCapKey, Array.IndexOf(FrameCapChoices, value) >= 0 ? value : Uncapped);
    }

    /// <summary>The 3-D world's resolution in percent of the window's.</summary>
    public static int RenderScalePercent
    {
        get => Choice(RenderScaleKey, RenderScaleChoices, FullScale);
        set => Store(RenderScaleKey, Array.IndexOf(RenderScaleChoices, value) >= 0 ? value : FullScale);
    }

    /// <summary>Puts the process-wide listeners back to those of a fresh start.</summary>
    internal static void ResetState() => Changed = null;

    private static bool Flag(string key, bool fallback)
    {
        var stored = Settings.GetInt(key, fallback ? 1 : 0);
        if (stored is 0 or 1) return stored == 1;
        Log.Write($"Settings: {stored} is not 0 or 1 for {key}; {(fallback ? 1 : 0)} is used.");
        return fallback;
    }

    private static int Choice(string key, int[] choices, int fallback)
    {
        if (!Settings.HasKey(key)) return fallback;
        var stored = Settings.GetInt(key, fallback);
        if (Array.IndexOf(choices, stored) >= 0) return stored;
        Log.Write($"Settings: {stored} is not a choice for {key}; {fallback} is used.");
        return fallback;
    }

    private static void Store(string key, int value)
    {
        Settings.SetInt(key, value);
        Changed?.Invoke();
    }
}
