using Quorvale.Engine.Animation;
using Xunit;

namespace Quorvale.Tests.Engine;

public class ValueCurveTests
{
    [Theory]
    [InlineData(-1f, 1f)] // held before the first key
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 2f)]
    [InlineData(1f, 3f)]
    [InlineData(1.5f, 2f)]
    [InlineData(2f, 1f)]
    [InlineData(9f, 1f)] // and after the last
    public void TheCurvePassesThroughItsKeysAndHoldsBeyondThem(float t, float value)
    {
        var curve = new ValueCurve((0f, 1f), (1f, 3f), (2f, 1f));
        Assert.Equal(value, curve.Evaluate(t), 0.0001f);
    }

    [Fact]
    public void TheCurveLeavesAndReachesEachKeyWithoutAKink()
    {
        var curve = new ValueCurve((0f, 0f), (1f, 1f));
        // Flat at the keys: a small step from a key changes the value far less than the step.
        Assert.True(curve.Evaluate(0.01f) < 0.001f);
        Assert.True(1f - curve.Evaluate(0.99f) < 0.001f);
    }
}
