/*
 * Holds a window size with its limits and converts it from and to "WxH". Parse does not apply the
 * limits, so its caller tests IsAllowed afterwards.
 */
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
        // Only plain digits around one lower-case x pass: "1280X720" stays in one part, and
        // "-1x720" or "1280 x720" fails on the sign or space.
        var parts = text.Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var h)
                ? new WindowSize(w, h)
                : null;
    }

    public override string ToString() => $"{Width}x{Height}";
}
