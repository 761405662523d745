/*
 * Synthesizes short effects as sample arrays, each from fixed settings and, where noise is used,
 * fixed seeds, so a rebuild gives the same samples. Each method runs one loop that drives an
 * oscillator, filtered noise or both, shapes the result with an envelope and passes the array
 * through SampleOps.FinishEffect. Oscillator phase and filter state carry over from sample to
 * sample, so the loops must run in order. That state is local to a call, and the methods do not
 * depend on each other.
 */
using System.Runtime.CompilerServices;

namespace Quorvale.Game.Content.Sounds;

/// <summary>Movement effects: swipe, jump, slide, landing and the whoosh of a corner turn.</summary>
internal static class MotionSounds
{
    /// <summary>
    /// Samples between filter retunings. Sweeps move slowly enough to update in steps, which spares
    /// a Math.Pow and a Set on every sample.
    /// </summary>
    private const int ControlBlock = 32;

    /// <summary>Noise through a band-pass sweeping upward: an airy whoosh.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Swipe()
    {
        var samples = new float[Synth.Samples(0.25)];
        var noise = new Noise(101);
        var filter = new SvFilter(400, 1.8);
        for (int i = 0; i < samples.Length; i++)
        {
            double progress = i / (double)samples.Length;
            if (i % ControlBlock == 0)
            {
                // The exponent makes the sweep even in octaves: 400 Hz at the start, about 1386 Hz
                // halfway and nearly 4800 Hz at the end.
                filter.Set(400 * Math.Pow(12.0, progress), 1.8);
            }

            filter.Process(noise.Next());
            double value = 0.8 * filter.BandUnity + 0.25 * filter.Low;
            // Hump is zero at progress 0 and falls back towards zero at 1, so the noise swells in
            // and out, loudest at 35% of the clip.
            samples[i] = (float)(value * Envelope.Hump(progress, 0.35));
        }

        return SampleOps.FinishEffect(samples);
    }

    /// <summary>Springy upward chirp with a fast wobble: the "boing".</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Jump()
    {
        var samples = new float[Synth.Samples(0.3)];
        var filter = new SvFilter(2600, 0.8);
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double t = i * Synth.Dt;
            double progress = i / (double)samples.Length;
            // The 0.6 power makes the pitch climb fastest at first: 180 Hz at the start, about 515
            // Hz halfway and near 886 Hz at the end, before a 14 Hz wobble of 4% either way.
            double hz = 180 * Math.Pow(2.0, 2.3 * Math.Pow(progress, 0.6)) * (1.0 + 0.04 * Math.Sin(2.0 * Math.PI * 14 * t));
            // The changing frequency is accumulated into phase rather than multiplied by t, which
            // keeps the wave continuous as the pitch moves. Sine and pulse share this phase and
            // stay aligned.
            phase = Synth.Advance(phase, hz);
            filter.Process(0.6 * Synth.Sine(phase) + 0.4 * Synth.Pulse(phase, hz, 0.25));
            samples[i] = (float)(filter.Low * Envelope.Percussive(t, 0.008, 0.14));
        }

        return SampleOps.FinishEffect(samples);
    }

    /// <summary>Low band of noise, roughened by a slow random grain and sinking in pitch: a scrape.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Slide()
    {
        var samples = new float[Synth.Samples(0.45)];
        var noise = new Noise(103);
        // A second seed keeps the grain independent of the noise it roughens.
        var grainNoise = new Noise(104);
        var dark = new SvFilter(1200, 0.7);
        var band = new SvFilter(700, 1.2);
        var grain = new SvFilter(35, 0.7);
        for (int i = 0; i < samples.Length; i++)
        {
            double t = i * Synth.Dt;
            double progress = i / (double)samples.Length;
            if (i % ControlBlock == 0)
            {
                band.Set(700 * Math.Pow(0.5, progress), 1.2);
            }

            dark.Process(noise.Next());
            // The band filter takes the already darkened noise, so dark must be processed first;
            // its centre falls from 700 towards 350 Hz.
            band.Process(dark.Low);
            grain.Process(grainNoise.Next());
            // Scales the rectified grain and clamps it, so roughness stays within 0.55 to 1.0 and
            // the scrape flutters without dropping out.
            double roughness = 0.55 + 0.45 * Math.Clamp(Math.Abs(grain.Low) * 25.0, 0.0, 1.0);
            // The 0.3 s hold plus 0.15 s release equals the 0.45 s clip, so the fade ends with the
            // array; changing one length means changing the others.
            double envelope = Envelope.Adsr(t, 0.3, 0.04, 0.1, 0.8, 0.15);
            samples[i] = (float)((band.BandUnity + 0.3 * band.Low) * roughness * envelope);
        }

        return SampleOps.FinishEffect(samples);
    }

    /// <summary>A soft thud: a low sine dropping in pitch under a short burst of dark noise.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Land()
    {
        var samples = new float[Synth.Samples(0.2)];
        var noise = new Noise(107);
        var dark = new SvFilter(500, 0.7);
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double t = i * Synth.Dt;
            // Pitch starts at 125 Hz and settles towards 55 Hz; after 0.03 s it is about 81 Hz.
            phase = Synth.Advance(phase, 55 + 70 * Math.Exp(-t / 0.03));
            dark.Process(noise.Next());
            double body = Synth.Sine(phase) * Envelope.Percussive(t, 0.002, 0.06);
            // The noise decays faster than the sine, 0.025 s against 0.06 s, so it colours only
            // the impact.
            double scuff = dark.Low * Envelope.Percussive(t, 0.001, 0.025);
            samples[i] = (float)(0.8 * body + 0.9 * scuff);
        }

        return SampleOps.FinishEffect(samples);
    }

    /// <summary>Noise through a band-pass sweeping downward, slow to rise and fall: air rushing past in a turn.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] TurnWhoosh()
    {
        var samples = new float[Synth.Samples(0.45)];
        var noise = new Noise(109);
        var filter = new SvFilter(1800, 1.4);
        for (int i = 0; i < samples.Length; i++)
        {
            double progress = i / (double)samples.Length;
            if (i % ControlBlock == 0)
            {
                // A base below 1 turns the sweep downward, from 1800 Hz to about 504 Hz.
                filter.Set(1800 * Math.Pow(0.28, progress), 1.4);
            }

            filter.Process(noise.Next());
            samples[i] = (float)((0.7 * filter.BandUnity + 0.3 * filter.Low) * Envelope.Hump(progress, 0.4));
        }

        return SampleOps.FinishEffect(samples);
    }
}
