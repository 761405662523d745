using System.Numerics;
using Quorvale.Engine;
using Quorvale.Game.Track;
using Xunit;

namespace Quorvale.Tests.Track;

/// <summary>The kept spin turns are, bit for bit, the quaternions the Euler angles give, whatever deltas come in between.</summary>
public sealed class SpinTurnsTests
{
    [Fact]
    public void EveryTurnIsTheEulerTurnOfItsRateTimesTheDelta()
    {
        var turns = new SpinTurns(120, 200);
        // A steady delta, a changed one, back again, a paused frame and a hitch.
        foreach (var delta in new[] { 1f / 60f, 1f / 60f, 0.0173f, 1f / 60f, 0f, 0.1f })
        {
            for (var rate = turns.Min; rate < turns.Max; rate++)
            {
                var expected = MathUtil.FromEuler(new Vector3(0f, delta * rate, 0f));
                Assert.Equal(Bits(expected), Bits(turns.For(rate, delta)));
            }
        }
    }

    private static (int, int, int, int) Bits(Quaternion q) =>
        (BitConverter.SingleToInt32Bits(q.X), BitConverter.SingleToInt32Bits(q.Y), BitConverter.SingleToInt32Bits(q.Z), BitConverter.SingleToInt32Bits(q.W));
}
