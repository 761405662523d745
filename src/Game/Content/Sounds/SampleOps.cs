/*
 * Levels and fades finished sample arrays, changing them in place and returning the same array so
 * calls can be chained. FinishEffect fades before it normalizes, because a fade may lower the
 * loudest sample and the peak would then miss its target.
 */
using System.Runtime.CompilerServices;

namespace Quorvale.Game.Content.Sounds;

/// <summary>Whole-buffer finishing steps: level and edge fades.</summary>
internal static class SampleOps
{
    public const float EffectPeak = 0.85f;
    public const float MusicPeak = 0.7f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Normalize(float[] samples, float peak)
    {
        float max = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float a = MathF.Abs(samples[i]);
            if (a > max)
            {
                max = a;
            }
        }

        // An empty or silent array is returned as it is, since dividing by a zero maximum would
        // ruin the samples.
        if (max <= 0f)
        {
            return samples;
        }

        float scale = peak / max;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= scale;
        }

        return samples;
    }

    /// <summary>Linear ramps at both ends so one-shots never start or stop with a click.</summary>
    public static float[] FadeEdges(float[] samples, double fadeIn, double fadeOut)
    {
        int inCount = Math.Min(Synth.Samples(fadeIn), samples.Length);
        for (int i = 0; i < inCount; i++)
        {
            samples[i] *= i / (float)inCount;
        }

        int outCount = Math.Min(Synth.Samples(fadeOut), samples.Length);
        for (int i = 0; i < outCount; i++)
        {
            // Counts inward from the end: with outCount 4 the last sample is scaled by 0, then
            // 0.25, 0.5 and 0.75.
            samples[samples.Length - 1 - i] *= i / (float)outCount;
        }

        return samples;
    }

    /// <summary>The usual finish for a one-shot effect.</summary>
    public static float[] FinishEffect(float[] samples) => Normalize(FadeEdges(samples, 0.002, 0.012), EffectPeak);
}
