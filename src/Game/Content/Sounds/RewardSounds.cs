/*
 * Synthesizes two pickup effects from sums of sines, with no filters or noise. Coin plays two
 * tones and gates the first off as the second strikes; PowerUp lets six notes overlap and then
 * applies one tremolo to the sum. Both end in SampleOps.FinishEffect, so only relative levels
 * matter before that.
 */
using System.Runtime.CompilerServices;

namespace Quorvale.Game.Content.Sounds;

/// <summary>Pickup effects: coin and power-up.</summary>
internal static class RewardSounds
{
    private const double FirstTone = 1318.5;   // E6
    private const double SecondTone = 1975.5;  // B6, a fifth up: the classic bright "ding-ding"
    /// <summary>
    /// Seconds; it both starts the second tone and ends the first one's gate.
    /// </summary>
    private const double SecondStart = 0.07;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Coin()
    {
        var samples = new float[Synth.Samples(0.25)];
        for (int i = 0; i < samples.Length; i++)
        {
            double t = i * Synth.Dt;
            // The gate is 1 up to 0.065 s, 0.5 at 0.0675 s and 0 from 0.07 s.
            double first = Ding(FirstTone, t) * Envelope.Percussive(t, 0.002, 0.05) * Gate(t, SecondStart);
            double second = Ding(SecondTone, t) * Envelope.Percussive(t - SecondStart, 0.002, 0.07);
            samples[i] = (float)(first + second);
        }

        return SampleOps.FinishEffect(samples);
    }

    /// <summary>Fast major arpeggio up two octaves with a shimmering tremolo and a detuned double.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] PowerUp()
    {
        int[] notes = [84, 88, 91, 96, 100, 103];
        const double spacing = 0.06;
        var samples = new float[Synth.Samples(0.5)];
        for (int n = 0; n < notes.Length; n++)
        {
            double hz = Synth.MidiToHz(notes[n]);
            double start = n * spacing;
            // The last note starts at 0.3 s with nothing after it, so it rings longer in the
            // remaining 0.2 s.
            double tau = n == notes.Length - 1 ? 0.12 : 0.07;
            for (int i = Synth.Samples(start); i < samples.Length; i++)
            {
                double t = i * Synth.Dt;
                double local = t - start;
                // The half-level copy is 0.46% sharp and beats with the main tone, near 4.8 Hz on
                // the first note.
                double tone = Bell(hz, local) + 0.5 * Bell(hz * 1.0046, local);
                samples[i] += (float)(tone * Envelope.Percussive(local, 0.003, tau));
            }
        }

        for (int i = 0; i < samples.Length; i++)
        {
            // Gain swings between 0.6 and 1, 28 times a second.
            samples[i] *= (float)(0.8 + 0.2 * Math.Sin(2.0 * Math.PI * 28 * i * Synth.Dt));
        }

        return SampleOps.FinishEffect(samples);
    }

    private static double Ding(double hz, double t) =>
        Math.Sin(2.0 * Math.PI * hz * t) + 0.12 * Math.Sin(2.0 * Math.PI * hz * 3.0 * t);

    private static double Bell(double hz, double t) =>
        Math.Sin(2.0 * Math.PI * hz * t) + 0.3 * Math.Sin(4.0 * Math.PI * hz * t) + 0.12 * Math.Sin(6.0 * Math.PI * hz * t);

    /// <summary>Cuts the first tone off with a 5 ms ramp when the second one strikes.</summary>
    private static double Gate(double t, double end) => Math.Clamp((end - t) / 0.005, 0.0, 1.0);
}
