/*
 * Checks the rule for reusing a label's kept picture: one look, Painted, is asked whether it
 * serves the look about to be drawn. Each row of Frames changes a single property of Painted, so a
 * failing row names the property whose comparison broke. Size alone has leeway, and the other
 * properties must match exactly.
 */
using Quorvale.Desktop.UI;
using Raylib_cs;
using Xunit;

namespace Quorvale.Tests.Desktop;

/// <summary>When a scaled label's kept picture may be laid in place of drawing the label, and when it must be drawn again.</summary>
public sealed class LabelLookTests
{
    private static readonly Color White = new(255, 255, 255, 255);
    private static readonly Color Navy = new(20, 20, 60, 255);
    /// <summary>
    /// Text version 3, font generation 1 and size 64. Against that size, 66.2 is about 3% larger
    /// and still served, while 72 is 12.5% larger and refused.
    /// </summary>
    private static readonly LabelLook Painted = new(3, 1, White, Navy, 64f);

    public static TheoryData<string, LabelLook, bool> Frames => new()
    {
        { "the same label at the size it was painted", Painted, true },
        { "a pulse a few percent larger", Painted with { Size = 66.2f }, true },
        { "a pulse a few percent smaller", Painted with { Size = 61.8f }, true },
        { "at the edge of the band", Painted with { Size = 64f * (1f + LabelLook.SizeBand) - 0.01f }, true },
        { "grown past the band (a pop-in's end)", Painted with { Size = 72f }, false },
        { "shrunk past the band (a pop-in's start)", Painted with { Size = 20f }, false },
        { "new words", Painted with { TextVersion = 4 }, false },
        { "the font atlas made again", Painted with { FontGeneration = 2 }, false },
        { "the letters fading", Painted with { Colour = new Color(255, 255, 255, 128) }, false },
        { "another rim colour", Painted with { Outline = new Color(0, 0, 0, 255) }, false },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void APictureServesTheSameWordsAndColoursWithinItsSizeBand(string frame, LabelLook drawn, bool serves)
    {
        Assert.True(Painted.Serves(drawn) == serves, frame);
    }

    [Fact]
    public void ALookWithNoSizeServesNothing()
    {
        // Here the kept picture is the one without a size, so the receiver is changed and not the
        // argument.
        Assert.False((Painted with { Size = 0f }).Serves(Painted));
    }
}
