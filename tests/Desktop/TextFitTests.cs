using Quorvale.Desktop.UI;
using Xunit;

namespace Quorvale.Tests.Desktop;

public sealed class TextFitTests
{
    [Theory]
    // own px, text scale, widest line and height at the wanted size, box: drawn px
    [InlineData(20f, 1f, 100f, 20f, 200f, 40f, 20f)]      // as authored
    [InlineData(10f, 1f, 50f, 10f, 200f, 40f, 14f)]       // small window: never under 14 px
    [InlineData(20f, 1.5f, 150f, 30f, 300f, 60f, 30f)]    // grown, room to spare
    [InlineData(20f, 1.5f, 150f, 30f, 120f, 60f, 24f)]    // grown until the box is full
    [InlineData(20f, 1.5f, 300f, 30f, 100f, 60f, 20f)]    // a box too small keeps the authored size
    [InlineData(20f, 1.5f, 60f, 90f, 300f, 60f, 20f)]     // three lines fit only as authored
    public void LabelsGrowWithTheTextSizeAsFarAsTheirBoxAllowsAndNeverShrinkBelowTheirOwnSize(
        float own, float textScale, float width, float height, float boxWidth, float boxHeight, float drawn)
    {
        Assert.Equal(drawn, TextFit.Pixels(own, textScale, 1f, width, height, boxWidth, boxHeight), 3);
    }

    [Fact]
    public void ALabelShrunkByAPopInTweenIsNotHeldAtTheMinimum()
    {
        Assert.Equal(2f, TextFit.Pixels(2f, 1f, 0.1f, 10f, 2f, 100f, 100f), 3);
    }
}
