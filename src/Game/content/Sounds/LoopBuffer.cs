namespace Quorvale.Game.Content.Sounds;

/// <summary>
/// A circular mix bus: anything written past the end wraps to the start, so note and drum tails
/// ring on into the next repetition and the loop joins without a seam.
/// </summary>
internal sealed class LoopBuffer
{
    public LoopBuffer(int length)
    {
        Samples = new float[length];
    }

    public float[] Samples { get; }

    public int Length => Samples.Length;

    public void Add(long index, double value)
    {
        long i = index % Samples.Length;
        if (i < 0)
        {
            i += Samples.Length;
        }

        Samples[i] += (float)value;
    }

    public void AddClip(float[] clip, long start, double gain)
    {
        for (int i = 0; i < clip.Length; i++)
        {
            Add(start + i, clip[i] * gain);
        }
    }

    public void MixInto(LoopBuffer target, double gain)
    {
        for (int i = 0; i < Samples.Length; i++)
        {
            target.Samples[i] += (float)(Samples[i] * gain);
        }
    }

    /// <summary>Feed-forward echo taps read circularly, so the echo also wraps seamlessly.</summary>
    public LoopBuffer WithEcho(int delaySamples, double firstTap, double secondTap)
    {
        var result = new LoopBuffer(Samples.Length);
        int n = Samples.Length;
        for (int i = 0; i < n; i++)
        {
            double dry = Samples[i];
            double tap1 = Samples[Wrap(i - delaySamples, n)];
            double tap2 = Samples[Wrap(i - 2 * delaySamples, n)];
            result.Samples[i] = (float)(dry + firstTap * tap1 + secondTap * tap2);
        }

        return result;
    }

    private static int Wrap(int index, int length)
    {
        int i = index % length;
        return i < 0 ? i + length : i;
    }
}
