/*
 * Checks how text is wrapped into columns and how a window of lines scrolls over it, both through
 * direct calls and through a key press handled by the next frame.
 */
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Xunit;

namespace Quorvale.Tests.Engine;

/// <summary>
/// xUnit runs the tests of one collection one after another, so those sharing process-wide state do
/// not overlap.
/// </summary>
[Collection("Process-wide state")]
public sealed class ScrollTextTests
{
    [Theory]
    [InlineData("one two three four", 9, new[] { "one two", "three", "four" })]
    [InlineData("abcdefghijkl", 8, new[] { "abcdefgh", "ijkl" })]
    [InlineData("first\n\nsecond", 20, new[] { "first", "", "second" })]
    // A wide character takes two columns: four of them fill eight.
    [InlineData("客服邮箱客服", 8, new[] { "客服邮箱", "客服" })]
    public void TextBreaksAtSpacesWithinTheColumns(string text, int columns, string[] lines)
    {
        var into = new List<string>();
        ScrollText.Wrap(text, columns, into);
        Assert.Equal(lines, into);
    }

    [Fact]
    public void TheWindowMovesWithinTheText()
    {
        using var world = new TestWorld();
        var go = new GameObject("Text");
        var label = go.AddComponent<Text>();
        var scroll = go.AddComponent<ScrollText>();
        scroll.Target = label;
        scroll.LineLength = 8;
        scroll.VisibleLines = 2;
        // Wraps at 8 columns to "aa bb cc", "dd ee ff" and "gg". With two lines visible, FirstLine
        // can only be 0 or 1, which is where the large scrolls below stop.
        scroll.Show("aa bb cc dd ee ff gg");
        Assert.Equal("aa bb cc\ndd ee ff", label.Content);
        Assert.True(scroll.CanScroll);

        scroll.Scroll(5);
        Assert.Equal(1, scroll.FirstLine);
        Assert.Equal("dd ee ff\ngg", label.Content);
        scroll.Scroll(-9);
        Assert.Equal(0, scroll.FirstLine);

        world.Host.Key(Key.Down);
        world.Frame();
        Assert.Equal(1, scroll.FirstLine);

        scroll.Show("short");
        Assert.False(scroll.CanScroll);
        Assert.Equal("short", label.Content);
    }
}
