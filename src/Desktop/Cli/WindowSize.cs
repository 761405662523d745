namespace Quorvale.Desktop.Cli;

/// <summary>A window's client size in pixels.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int MinWidth = 320;
    public const int MinHeight = 200;
    public const int Max = 8192;

    public static readonly WindowSize Default = new(1280, 720);

    public bool IsAllowed => Width >= MinWidth && Height >= MinHeight && Width <= Max && Height <= Max;

    /// <summary>Reads "WxH"; null unless both are whole numbers.</summary>
    public static WindowSize? Parse(string text)
    {
        var parts = text.Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var h)
                ? new WindowSize(w, h)
                : null;
    }

    /// <summary>
    /// This size on a monitor that scales by <paramref name="scale"/> (2 on a 200 % screen), so the window looks as large
    /// as on a plain screen; at most nine tenths of the monitor, keeping the shape, and never below this size.
    /// </summary>
    public WindowSize ScaledFor(float scale, int monitorWidth, int monitorHeight)
    {
        if (!(scale > 1f) || monitorWidth <= 0 || monitorHeight <= 0) return this;
        var fit = Math.Min(scale, 0.9f * Math.Min(monitorWidth / (float)Width, monitorHeight / (float)Height));
        return fit <= 1f ? this : new WindowSize((int)(Width * fit), (int)(Height * fit));
    }

    public override string ToString() => $"{Width}x{Height}";
}
