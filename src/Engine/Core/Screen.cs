namespace Quorvale.Engine;

/// <summary>The size of the window (or the headless screen) in pixels.</summary>
public static class Screen
{
    public static int Width { get; set; } = 1920;

    public static int Height { get; set; } = 1080;

    public static bool FullScreen { get; set; }

    /// <summary>The desktop sets this to switch the window; headless leaves it empty.</summary>
    public static Action<bool>? FullScreenHandler { get; set; }

    public static void SetFullScreen(bool value)
    {
        FullScreen = value;
        FullScreenHandler?.Invoke(value);
    }

    internal static void Reset()
    {
        Width = 1920;
        Height = 1080;
        FullScreen = false;
        FullScreenHandler = null;
    }
}
