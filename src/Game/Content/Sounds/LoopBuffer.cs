using System.Runtime.CompilerServices;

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

    /// <summary>Adds the first <paramref name="count"/> samples of <paramref name="block"/> at <paramref name="start"/>, wrapping.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddBlock(long start, float[] block, int count, double gain)
    {
        int n = Samples.Length;
        int position = (int)(((start % n) + n) % n);
        int done = 0;
        float g = (float)gain;
        while (done < count)
        {
            int run = Math.Min(count - done, n - position);
            for (int i = 0; i < run; i++)
            {
                Samples[position + i] += block[done + i] * g;
            }

            done += run;
            position = 0;
        }
    }

    public void AddClip(float[] clip, long start, double gain) => AddBlock(start, clip, clip.Length, gain);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void MixInto(LoopBuffer target, double gain)
    {
        float g = (float)gain;
        for (int i = 0; i < Samples.Length; i++)
        {
            target.Samples[i] += Samples[i] * g;
        }
    }

    /// <summary>Feed-forward echo taps read circularly, so the echo also wraps seamlessly.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public LoopBuffer WithEcho(int delaySamples, double firstTap, double secondTap)
    {
        var result = new LoopBuffer(Samples.Length);
        int n = Samples.Length;
        int tap1 = n - delaySamples % n;
        int tap2 = n - 2 * delaySamples % n;
        for (int i = 0; i < n; i++)
        {
            if (tap1 >= n)
            {
                tap1 -= n;
            }

            if (tap2 >= n)
            {
                tap2 -= n;
            }

            result.Samples[i] = (float)(Samples[i] + firstTap * Samples[tap1++] + secondTap * Samples[tap2++]);
        }

        return result;
    }
}
