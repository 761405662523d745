/*
 * Checks what a Linux desktop needs to show the program properly: the embedded window icon and the
 * desktop entry. Both tests compare the built code with files in the repository, found through
 * RepositoryFile.
 */
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using Quorvale.Desktop.Platform;
using Xunit;

namespace Quorvale.Tests.Desktop;

public sealed class PackagingTests
{
    [Fact]
    public void TheExecutableCarriesTheEmblemAsA256PixelRgbaPng()
    {
        var png = WindowIcon.Png();

        Assert.NotNull(png);
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        // A PNG has an 8-byte signature and a 4-byte chunk length before the chunk type at 12;
        // width follows at 16 and height at 20, both big-endian.
        Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(png, 12, 4));
        Assert.Equal(256, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(256, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        Assert.Equal(6, png[25]); // colour type 6: RGBA, so the rounded corners stay clear
        Assert.Equal(File.ReadAllBytes(RepositoryFile("packaging/linux/quorvale.png")), png);
    }

    [Fact]
    public void TheDesktopEntryNamesThePublishedExecutableTheIconAndTheWindow()
    {
        // Lines without '=' such as group headers drop out, and the split is at the first '=', so
        // a value may contain more. A repeated key would throw here.
        var entry = File.ReadAllLines(RepositoryFile("packaging/linux/quorvale.desktop"))
            .Where(l => l.Contains('='))
            .ToDictionary(l => l[..l.IndexOf('=')], l => l[(l.IndexOf('=') + 1)..]);

        Assert.Equal("quorvale", entry["Exec"]);
        Assert.Equal("quorvale", entry["Icon"]);
        Assert.True(File.Exists(RepositoryFile($"packaging/linux/{entry["Icon"]}.png")));
        // Desktops match the running window to its entry by this class, which is the window's title.
        Assert.Equal(new WindowOptions().Title, entry["StartupWMClass"]);
    }

    /// <summary>
    /// The compiler fills in this source file's path, so callers leave the second argument out.
    /// Going up two folders from there reaches the repository root, so moving this file means
    /// changing the path.
    /// </summary>
    private static string RepositoryFile(string name, [CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "..", "..", name);
}
