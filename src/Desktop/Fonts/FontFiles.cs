namespace Quorvale.Desktop.Fonts;

/// <summary>The fonts built into the executable (Fonts/Files): a Latin face first, a CJK face for what it lacks.</summary>
public static class FontFiles
{
    public const string Latin = "QuorvaleLatin.ttf";
    public const string Cjk = "QuorvaleCjk.ttf";

    /// <summary>The font's bytes; null if a build left it out.</summary>
    public static byte[]? Read(string name)
    {
        using var stream = typeof(FontFiles).Assembly.GetManifestResourceStream(name);
        if (stream == null) return null;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
