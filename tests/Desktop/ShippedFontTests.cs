/*
 * Checks that the built-in fonts can draw the characters in the game's sources, and that
 * FontCoverage reads their character maps correctly. Covered turns a font into its set of code
 * points, and the first test looks up the source text in the Latin set and then the CJK one.
 */
using System.Runtime.CompilerServices;
using System.Text;
using Quorvale.Desktop.Fonts;
using Xunit;

namespace Quorvale.Tests.Desktop;

public sealed class ShippedFontTests
{
    private static HashSet<int> Covered(string name) => FontCoverage.Read(FontFiles.Read(name) ?? throw new InvalidOperationException($"{name} is not built in"));

    [Fact]
    public void EveryCharacterInTheGamesTextsHasAGlyphInTheLatinFontOrElseTheCjkFont()
    {
        var latin = Covered(FontFiles.Latin);
        var cjk = Covered(FontFiles.Cjk);
        var missing = new SortedSet<string>();
        foreach (var file in Directory.EnumerateFiles(RepositoryFile("src"), "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) continue;
            // Runes, not chars, so a character outside the basic plane is looked up as one code
            // point. Comments in the sources are scanned too.
            foreach (var rune in File.ReadAllText(file).EnumerateRunes())
            {
                if (rune.Value < 0x20 || latin.Contains(rune.Value) || cjk.Contains(rune.Value)) continue;
                missing.Add($"{rune} U+{rune.Value:X4} in {Path.GetFileName(file)}");
            }
        }

        // A new character needs tools/font-subset.sh run again.
        Assert.Empty(missing);
        // Shows that the CJK font is really needed: some character here is in it and not in the
        // Latin one.
        Assert.Contains("客服邮箱：".EnumerateRunes(), r => !latin.Contains(r.Value) && cjk.Contains(r.Value));
    }

    [Fact]
    public void TheCharacterMapReaderFindsBothTheBasicPlaneAndTheFullFormat()
    {
        var latin = Covered(FontFiles.Latin);
        Assert.Contains('A', latin);
        Assert.Contains(0xE9, latin);      // é
        Assert.DoesNotContain(0x4E00, latin);
        // A format 4 character map closes with a segment for 0xFFFF, which must not be taken for a
        // character.
        Assert.DoesNotContain(0xFFFF, latin);
        // Data without a usable font table must throw, not give an empty set.
        Assert.Throws<InvalidDataException>(() => FontCoverage.Read(Encoding.ASCII.GetBytes("\0\u0001\0\0\0\0\0\0\0\0\0\0not a font table")));
    }

    /// <summary>
    /// The compiler fills in this source file's path, and the repository root is two folders above
    /// its own.
    /// </summary>
    private static string RepositoryFile(string name, [CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "..", "..", name);
}
