using Quorvale.Desktop.Platform;
using Xunit;

namespace Quorvale.Tests.Desktop;

public sealed class FrameClockTests
{
    [Theory]
    [InlineData(1, new[] { 1 / 60.0, 1 / 60.0, 1 / 60.0 }, new[] { 1, 1, 1 })] // one picture a frame
    [InlineData(1, new[] { 1 / 144.0, 1 / 144.0, 1 / 144.0 }, new[] { 0, 0, 1 })] // a fast screen waits for a whole frame
    [InlineData(1, new[] { 0.05, 0.05 }, new[] { 3, 3 })] // 20 pictures a second: the game keeps real time
    [InlineData(1, new[] { 1.0, 1 / 60.0 }, new[] { 4, 1 })] // a hitch: at most four frames, the rest dropped
    [InlineData(2, new[] { 1 / 60.0, 1 / 60.0 }, new[] { 2, 2 })] // double speed
    [InlineData(0, new[] { 1 / 60.0, 0.5 }, new[] { 0, 0 })] // paused
    public void RealTimeBecomesWholeFramesOfOneSixtiethSecond(int speed, double[] real, int[] steps)
    {
        var clock = new FrameClock();
        Assert.Equal(steps, Array.ConvertAll(real, r => clock.Steps(r, speed)));
    }

    [Theory]
    [InlineData(1, new[] { 1 / 144.0, 1 / 144.0, 1 / 144.0, 1 / 144.0, 1 / 144.0 }, new[] { 1, 0, 0, 0, 1 })] // taken early, then waited out
    [InlineData(1, new[] { 1 / 60.0, 1 / 60.0 }, new[] { 1, 1 })] // a frame was due anyway: none extra
    [InlineData(1, new[] { 0.0, 1 / 60.0, 1 / 60.0 }, new[] { 1, 0, 1 })] // the first picture, before any real time has passed
    [InlineData(0, new[] { 1 / 144.0 }, new[] { 0 })] // paused stays paused
    public void APictureThatNeedsAFrameTakesItEarlyAndTheClockKeepsRealTime(int speed, double[] real, int[] steps)
    {
        var clock = new FrameClock();
        Assert.Equal(steps, real.Select((r, i) => clock.Steps(r, speed, needsFrame: i == 0)).ToArray());
    }
}
