using System.Runtime.CompilerServices;

namespace Quorvale.Game.Content.Sounds;

/// <summary>One-shot drum hits, rendered once and then copied onto the beat grid.</summary>
internal static class DrumKit
{
    /// <summary>Sine with a fast downward pitch sweep, lightly saturated for punch.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Kick(double startHz, double endHz, double pitchTau, double ampTau)
    {
        var samples = new float[Synth.Samples(ampTau * 7.0)];
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double t = i * Synth.Dt;
            double f = endHz + (startHz - endHz) * Math.Exp(-t / pitchTau);
            double value = Synth.Sine(phase) * Envelope.Percussive(t, 0.0015, ampTau);
            samples[i] = (float)Math.Tanh(1.8 * value);
            phase = Synth.Advance(phase, f);
        }

        return SampleOps.FadeEdges(samples, 0.0005, 0.006);
    }

    /// <summary>Short tone body plus a band of noise between brightHz and four times it; low and long gives a brush.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Snare(double toneHz, double toneTau, double noiseTau, double brightHz, uint seed)
    {
        var samples = new float[Synth.Samples(Math.Max(toneTau, noiseTau) * 6.0)];
        var noise = new Noise(seed);
        var filter = new SvFilter(brightHz, 0.8);
        var soften = new SvFilter(brightHz * 4.0, 0.7);
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double t = i * Synth.Dt;
            phase = Synth.Advance(phase, toneHz * (1.0 + 0.3 * Math.Exp(-t / 0.01)));
            filter.Process(noise.Next());
            soften.Process(0.7 * filter.High + 0.5 * filter.Band);
            double tone = 0.6 * Synth.Sine(phase) * Envelope.Percussive(t, 0.001, toneTau);
            double hiss = soften.Low * Envelope.Percussive(t, 0.001, noiseTau);
            samples[i] = (float)(tone + hiss);
        }

        return SampleOps.FadeEdges(samples, 0.0005, 0.01);
    }

    /// <summary>High-passed noise tick; tau sets closed vs. open.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Hat(double tau, double cutoffHz, uint seed)
    {
        var samples = new float[Synth.Samples(tau * 6.0)];
        var noise = new Noise(seed);
        var filter = new SvFilter(cutoffHz, 0.8);
        for (int i = 0; i < samples.Length; i++)
        {
            double t = i * Synth.Dt;
            filter.Process(noise.Next());
            samples[i] = (float)(filter.High * Envelope.Percussive(t, 0.0008, tau));
        }

        return SampleOps.FadeEdges(samples, 0.0005, 0.005);
    }
}
