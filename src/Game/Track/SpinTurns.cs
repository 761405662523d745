using System.Numerics;
using Quorvale.Engine;

namespace Quorvale.Game.Track;

/// <summary>
/// The turns a spin step can take about the vertical: a whole number of degrees a second, drawn from a
/// range, times the frame's delta. There are few of them, so each is worked out once per delta and then
/// shared by every spinning coin, the same quaternion the Euler angles give.
/// </summary>
public sealed class SpinTurns(int min, int max)
{
    private readonly Quaternion[] turns = new Quaternion[max - min];
    private readonly bool[] made = new bool[max - min];
    private int deltaBits;

    public int Min => min;

    public int Max => max;

    public Quaternion For(int degreesPerSecond, float delta)
    {
        var bits = BitConverter.SingleToInt32Bits(delta);
        if (bits != deltaBits)
        {
            Array.Clear(made);
            deltaBits = bits;
        }
        var i = degreesPerSecond - min;
        if (!made[i])
        {
            turns[i] = MathUtil.FromEuler(new Vector3(0f, delta * degreesPerSecond, 0f));
            made[i] = true;
        }
        return turns[i];
    }
}
