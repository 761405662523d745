/*
 * Returns the path of a font file for Chinese text, or null when none is found. FindChineseFont
 * first runs fontconfig's fc-match and takes its answer if that file exists; otherwise it goes
 * through KnownPaths.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Quorvale.Desktop.Fonts;

/// <summary>Finds a font file with Chinese glyphs: fontconfig first, then well-known install paths.</summary>
public static class FontLocator
{
    /// <summary>
    /// Tried from the top, so the order is the preference. Paths of several systems share the list
    /// without a platform test, because File.Exists turns down those that are not there.
    /// </summary>
    private static readonly string[] KnownPaths =
    [
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-zenhei.ttc",
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/noto-cjk/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/truetype/arphic-gkai00mp/gkai00mp.ttf",
        "/System/Library/Fonts/PingFang.ttc",
        "C:\\Windows\\Fonts\\msyh.ttc",
        "C:\\Windows\\Fonts\\simhei.ttf",
    ];

    public static string? FindChineseFont()
    {
        var fromFontconfig = AskFontconfig();
        if (fromFontconfig != null) return fromFontconfig;
        foreach (var path in KnownPaths)
        {
            if (File.Exists(path)) return path;
        }
        return null;
    }

    private static string? AskFontconfig()
    {
        if (OperatingSystem.IsWindows()) return null;
        var start = new ProcessStartInfo("fc-match")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        // The format makes fc-match print just the file path and a line end, which the code below
        // splits off.
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}\n");
        // ':lang=zh' alone matches a Latin font; the region tag picks a CJK one.
        start.ArgumentList.Add(":lang=zh-cn");
        // Process.Start throws Win32Exception when fc-match is not installed; that counts as "no
        // answer", so the search moves on to the known paths.
        try
        {
            using var process = Process.Start(start);
            if (process == null) return null;
            var output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(3000)) return null;
            var path = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
            return path != null && File.Exists(path) ? path : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
