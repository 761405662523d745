using Quorvale.Desktop.Input;
using Xunit;

namespace Quorvale.Tests.Desktop;

public class KeyEdgesTests
{
    // Each poll as "D" (down), "T" (up again, but pressed since the last poll), "R" (down, but let go and
    // pressed again since the last poll) or "-" (up, untouched).
    [Theory]
    [InlineData("D D - -", "Press None Release None")]
    [InlineData("T - -", "Press Release None")]
    [InlineData("T D -", "Press None Release")]
    [InlineData("T T - -", "Press Release Press Release")]
    [InlineData("D T -", "Press Release None")]
    [InlineData("- - -", "None None None")]
    [InlineData("D R D -", "Press Release Press Release")]
    [InlineData("D R - -", "Press Release Press Release")]
    public void PollsBecomeEdgesAndTapsAreKept(string polls, string expected)
    {
        var edges = new KeyEdges(1);
        var seen = new List<string>();
        foreach (var poll in polls.Split(' '))
        {
            seen.Add(edges.Step(0, poll is "D" or "R", poll is "T" or "R").ToString());
        }
        Assert.Equal(expected, string.Join(' ', seen));
    }
}
