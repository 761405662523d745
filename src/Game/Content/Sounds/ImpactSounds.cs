/*
 * Synthesises short percussive effects sample by sample from swept sines, filtered noise and
 * decaying envelopes. Hit and ButtonClick render in one pass, Footsteps places twelve Step clips
 * on a loop, and CastleGate layers AddRumble and two AddPartials calls in one array. Noise seeds
 * are fixed in the code, and each public method finishes by levelling its result through
 * SampleOps.
 */
using System.Runtime.CompilerServices;

namespace Quorvale.Game.Content.Sounds;

/// <summary>Thuds and strikes: hit, footsteps, UI click and the castle gate.</summary>
internal static class ImpactSounds
{
    /// <summary>
    /// An even count keeps the feet alternating across the loop point: step 11 is a right foot and
    /// step 0 a left.
    /// </summary>
    private const int StepsInLoop = 12;
    private const double FootLoopSeconds = 2.0;

    /// <summary>Dropping sine body, dark noise burst and a tiny crack, driven into saturation for weight.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Hit()
    {
        var samples = new float[Synth.Samples(0.35)];
        var noise = new Noise(301);
        var dark = new SvFilter(3000, 0.8);
        var crack = new SvFilter(1500, 2.0);
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double t = i * Synth.Dt;
            if (i % 32 == 0)
            {
                // Closes the filter as the burst fades: 3000 at the start, about 1230 after 0.03
                // s, then towards 200. Doing this every 32 samples saves recomputing the filter
                // for each one.
                dark.Set(200 + 2800 * Math.Exp(-t / 0.03), 0.8);
            }

            // One noise value feeds both filters, so the burst and the crack come from the same
            // signal.
            double n = noise.Next();
            dark.Process(n);
            crack.Process(n);
            double body = Synth.Sine(phase) * Envelope.Percussive(t, 0.001, 0.09);
            // Adding to a running phase lets the pitch fall from 155 to 45 Hz without jumps in the
            // wave.
            phase = Synth.Advance(phase, 45 + 110 * Math.Exp(-t / 0.04));
            double burst = 0.8 * dark.Low * Envelope.Percussive(t, 0.0005, 0.05);
            double snap = 0.5 * crack.BandUnity * Envelope.Percussive(t, 0.0003, 0.008);
            // Tanh keeps the sum within ±1 and squashes the peaks: 0.2 becomes about 0.41, while
            // 1.0 becomes about 0.98.
            samples[i] = (float)Math.Tanh(2.2 * (body + burst + snap));
        }

        return SampleOps.FinishEffect(samples);
    }

    /// <summary>
    /// Twelve soft steps in two seconds (6 per second), alternating feet slightly in pitch; each step
    /// dies away before the next, and the loop bus wraps any remainder.
    /// </summary>
    public static float[] Footsteps()
    {
        var loop = new LoopBuffer(Synth.Samples(FootLoopSeconds));
        for (int step = 0; step < StepsInLoop; step++)
        {
            bool left = step % 2 == 0;
            // Computed from the step number, so rounding errors do not add up; the cast to double
            // avoids integer division. Step 3 starts at 0.5 s.
            long start = (long)Math.Round(step * (double)loop.Length / StepsInLoop);
            // A different seed per step varies the noise, and the right foot is both lower and
            // quieter.
            loop.AddClip(Step(left ? 1.0 : 0.86, (uint)(311 + step)), start, left ? 1.0 : 0.88);
        }

        // No edge fade here, since it would leave a dip at the loop point; Step has already faded
        // each clip.
        return SampleOps.Normalize(loop.Samples, SampleOps.EffectPeak);
    }

    /// <summary>Short sine blip with a noise tick on top: a soft pop.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] ButtonClick()
    {
        var samples = new float[Synth.Samples(0.06)];
        var noise = new Noise(321);
        var tick = new SvFilter(4000, 0.7);
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double t = i * Synth.Dt;
            tick.Process(noise.Next());
            double blip = Synth.Sine(phase) * Envelope.Percussive(t, 0.0005, 0.012);
            phase = Synth.Advance(phase, 900 + 1300 * Math.Exp(-t / 0.006));
            samples[i] = (float)(blip + 0.4 * tick.High * Envelope.Percussive(t, 0.0002, 0.0015));
        }

        // Fading comes first, so the peak is measured on the samples that will be heard.
        return SampleOps.Normalize(SampleOps.FadeEdges(samples, 0.001, 0.006), SampleOps.EffectPeak);
    }

    /// <summary>Metal clank, low rumble, an inharmonic gong and a bell on top, ringing out over 1.5 s.</summary>
    public static float[] CastleGate()
    {
        var samples = new float[Synth.Samples(1.5)];
        AddRumble(samples);
        // The three arrays run in parallel: partial 1 is 98 × 1.47, about 144 Hz, at level 0.8
        // with a 1.0 s decay. Amplitudes and decays need at least as many entries as the ratios.
        AddPartials(samples, 98, [1.0, 1.47, 2.09, 2.56, 3.1, 4.02, 5.2], [1.0, 0.8, 0.6, 0.5, 0.35, 0.25, 0.15], [1.4, 1.0, 0.8, 0.6, 0.5, 0.35, 0.25], 0.5);
        AddPartials(samples, 784, [0.5, 1.0, 1.19, 1.5, 2.0, 2.5, 3.0], [0.4, 1.0, 0.6, 0.4, 0.5, 0.25, 0.15], [1.2, 0.9, 0.7, 0.6, 0.5, 0.35, 0.25], 0.22);
        // The slowest partial is still at about a third of its level after 1.5 s, so the 0.2 s
        // fade-out prevents a click at the end.
        return SampleOps.Normalize(SampleOps.FadeEdges(samples, 0.002, 0.2), SampleOps.EffectPeak);
    }

    /// <summary>
    /// Pitch scales both the noise cutoff and the thud's sweep: at 0.86 the thud starts at 129 Hz
    /// instead of 150. No fade-in is needed because both envelopes rise from zero.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Step(double pitch, uint seed)
    {
        var samples = new float[Synth.Samples(0.14)];
        var noise = new Noise(seed);
        var crunch = new SvFilter(900 * pitch, 0.7);
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double t = i * Synth.Dt;
            crunch.Process(noise.Next());
            double thud = Synth.Sine(phase) * Envelope.Percussive(t, 0.002, 0.035);
            phase = Synth.Advance(phase, pitch * (60 + 90 * Math.Exp(-t / 0.02)));
            samples[i] = (float)(thud + 0.6 * crunch.Low * Envelope.Percussive(t, 0.001, 0.018));
        }

        return SampleOps.FadeEdges(samples, 0.0, 0.01);
    }

    /// <summary>
    /// Adds to the array instead of overwriting it, as AddPartials does, so the layers build up.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddRumble(float[] samples)
    {
        var noise = new Noise(331);
        var low = new SvFilter(110, 0.9);
        var clank = new SvFilter(2500, 3.0);
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double t = i * Synth.Dt;
            double n = noise.Next();
            low.Process(n);
            clank.Process(n);
            // Swings the sub tone's level between 0.7 and 1.3 seven times a second; the noise
            // rumble is left steady.
            double rattle = 1.0 + 0.3 * Math.Sin(2.0 * Math.PI * 7 * t);
            double rumble = 3.0 * low.Low * Envelope.Percussive(t, 0.03, 0.45);
            double sub = 0.5 * Synth.Sine(phase) * rattle * Envelope.Percussive(t, 0.01, 0.5);
            phase = Synth.Advance(phase, 46);
            samples[i] += (float)(rumble + sub + clank.BandUnity * Envelope.Percussive(t, 0.0005, 0.025));
        }
    }

    /// <summary>Struck-metal partials, each with its own decay; they start slightly sharp and settle.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddPartials(float[] samples, double baseHz, double[] ratios, double[] amps, double[] taus, double gain)
    {
        for (int k = 0; k < ratios.Length; k++)
        {
            // Each partial restarts at phase zero and makes its own pass over the array.
            double phase = 0;
            for (int i = 0; i < samples.Length; i++)
            {
                double t = i * Synth.Dt;
                // Starts 2% sharp and settles with a 0.1 s time constant: a 98 Hz partial begins
                // near 100 Hz.
                double hz = baseHz * ratios[k] * (1.0 + 0.02 * Math.Exp(-t / 0.1));
                samples[i] += (float)(gain * amps[k] * Synth.Sine(phase) * Envelope.Percussive(t, 0.002, taus[k]));
                phase = Synth.Advance(phase, hz);
            }
        }
    }
}
