using Quorvale.Desktop.Input;
using Xunit;

namespace Quorvale.Tests.Desktop;

public sealed class ActivePadTests
{
    // Each step: which pads are connected and which are in use ("C"/"B" per pad, "-" for neither), and the pad chosen.
    [Theory]
    [InlineData(new[] { "-C--" }, 1)] // one pad plugged in: it is chosen before anybody touches it
    [InlineData(new[] { "CC--", "CB--", "CB--" }, 1)] // the second pad's button went down
    [InlineData(new[] { "BB--", "BC--", "CC--" }, 0)] // both pressed at once: the first one
    [InlineData(new[] { "CB--", "CC--", "BC--", "CC--" }, 0)] // the first pad used after the second takes over
    [InlineData(new[] { "CB--", "C---" }, 0)] // the chosen pad went away: the first connected one takes over
    [InlineData(new[] { "----", "----" }, -1)]
    [InlineData(new[] { "---B", "---C", "B--C" }, 0)]
    public void TheLastPadUsedIsTheOne(string[] steps, int chosen)
    {
        var pads = new ActivePad();
        var current = -2;
        foreach (var step in steps)
        {
            var connected = new bool[ActivePad.MaxPads];
            var busy = new bool[ActivePad.MaxPads];
            for (var pad = 0; pad < ActivePad.MaxPads; pad++)
            {
                connected[pad] = step[pad] != '-';
                busy[pad] = step[pad] == 'B';
            }
            current = pads.Update(connected, busy);
        }

        Assert.Equal(chosen, current);
    }
}
