/*
 * Renders single notes, or a whole chord in the pad's case, into newly allocated float arrays. The
 * held voices size the array as hold plus release, fill it from oscillators whose phase runs on
 * from sample to sample, low-pass it where the voice needs that, and shape it last with ApplyAdsr.
 * Pluck has no hold: its length follows from its decay. No state survives a call, so equal
 * arguments give equal samples, which NoteCache relies on when it reuses one array for repeated
 * notes.
 */
using System.Runtime.CompilerServices;

namespace Quorvale.Game.Content.Sounds;

/// <summary>
/// Note voices for the music loops. Each note renders in passes (oscillator, filter, envelope),
/// keeping the per-sample loops tight.
/// </summary>
internal static class Instruments
{
    // Filter sweeps and vibrato only need control rate; per-sample tan()/sin() would waste time.
    private const int ControlBlock = 32;

    /// <summary>Bright pulse/saw lead with a closing filter and delayed vibrato.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Lead(int holdSamples, double hz)
    {
        // The 0.09 s tail equals the release passed to ApplyAdsr below; change both together, or
        // the release is cut short or followed by surplus samples.
        int total = holdSamples + Synth.Samples(0.09);
        var block = new float[total];
        double phase = 0;
        for (int chunk = 0; chunk < total; chunk += ControlBlock)
        {
            // Pitch is fixed for 32 samples at a time, but phase carries over between chunks, so a
            // pitch step bends the wave without breaking it.
            double f = hz * (1.0 + Vibrato(chunk * Synth.Dt, 0.16, 5.6, 0.006));
            int end = Math.Min(total, chunk + ControlBlock);
            for (int i = chunk; i < end; i++)
            {
                phase = Synth.Advance(phase, f);
                block[i] = (float)(0.6 * Synth.Pulse(phase, f, 0.3) + 0.4 * Synth.Saw(phase, f));
            }
        }

        // Cutoff starts at 1100 + 3400 = 4500 Hz and is near 2350 Hz after one time constant of
        // 0.16 s.
        SweepLowpass(block, total, 1100, 3400, 0.16, 0.9);
        ApplyAdsr(block, holdSamples, total, 0.006, 0.18, 0.7, 0.09);
        return block;
    }

    /// <summary>Breathy sine "flute" for the slow theme.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Flute(int holdSamples, double hz)
    {
        int total = holdSamples + Synth.Samples(0.3);
        var block = new float[total];
        // Seeding from the length keeps the voice a pure function of its arguments, as
        // NoteRenderer demands; a shared or random source would make cached notes differ from
        // fresh ones.
        var noise = new Noise((uint)holdSamples + 17u);
        var breath = new SvFilter(hz * 2.0, 2.5);
        double phase = 0;
        for (int chunk = 0; chunk < total; chunk += ControlBlock)
        {
            double f = hz * (1.0 + Vibrato(chunk * Synth.Dt, 0.25, 4.8, 0.007));
            int end = Math.Min(total, chunk + ControlBlock);
            for (int i = chunk; i < end; i++)
            {
                phase = Synth.Advance(phase, f);
                breath.Process(noise.Next());
                double tone = Synth.Sine(phase) + 0.22 * Synth.Sine(2.0 * phase) + 0.06 * Synth.Triangle(phase);
                block[i] = (float)(tone + 0.35 * breath.BandUnity);
            }
        }

        ApplyAdsr(block, holdSamples, total, 0.07, 0.3, 0.8, 0.3);
        return block;
    }

    /// <summary>Punchy filtered saw bass with a sine underneath.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Bass(int holdSamples, double hz)
    {
        int total = holdSamples + Synth.Samples(0.05);
        var block = new float[total];
        double phase = 0;
        for (int i = 0; i < total; i++)
        {
            phase = Synth.Advance(phase, hz);
            block[i] = (float)(0.7 * Synth.Saw(phase, hz) + 0.6 * Synth.Sine(phase));
        }

        SweepLowpass(block, total, 240, 1500, 0.08, 1.1);
        ApplyAdsr(block, holdSamples, total, 0.004, 0.12, 0.6, 0.05);
        return block;
    }

    /// <summary>Round, soft bass for the slow theme.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] SoftBass(int holdSamples, double hz)
    {
        int total = holdSamples + Synth.Samples(0.3);
        var block = new float[total];
        double phase = 0;
        for (int i = 0; i < total; i++)
        {
            phase = Synth.Advance(phase, hz);
            block[i] = (float)(Synth.Sine(phase) + 0.25 * Synth.Sine(2.0 * phase) + 0.1 * Synth.Triangle(phase));
        }

        ApplyAdsr(block, holdSamples, total, 0.03, 0.5, 0.65, 0.3);
        return block;
    }

    /// <summary>Detuned-saw pad for a whole chord; attack, release and brightness set the mood.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Pad(int holdSamples, double[] hz, double attack, double release, double cutoff)
    {
        // The caller's release sets both the tail length here and the envelope below, so the two
        // cannot drift apart.
        int total = holdSamples + Synth.Samples(release);
        var block = new float[total];
        foreach (double tone in hz)
        {
            // Two saws 0.35% above and below the tone beat slowly: at 220 Hz they differ by 1.54
            // Hz, about three swells in two seconds.
            double upper = tone * 1.0035;
            double lower = tone * 0.9965;
            double p1 = 0;
            // A different starting phase keeps the two saws from lining up at the onset.
            double p2 = 0.37;
            for (int i = 0; i < total; i++)
            {
                p1 = Synth.Advance(p1, upper);
                p2 = Synth.Advance(p2, lower);
                block[i] += (float)(Synth.Saw(p1, upper) + Synth.Saw(p2, lower));
            }
        }

        new SvFilter(cutoff, 0.7).LowpassInPlace(block.AsSpan(0, total));
        ApplyAdsr(block, holdSamples, total, attack, 0.4, 0.85, release);
        return block;
    }

    /// <summary>
    /// Plucked string from decaying partials, upper ones dying faster. Each partial is a rotating
    /// phasor (no sin() per sample) and stops once it has decayed below hearing.
    /// </summary>
    public static float[] Pluck(double hz, double decay)
    {
        // Keeps at most five harmonics, none above 16 kHz: 440 Hz gets 5, 5000 Hz gets 3, and a
        // note above 16 kHz gets 0 and renders silence.
        int partials = Math.Min(5, (int)(16000 / hz));
        // Six time constants bring the slowest partial down to e^-6, about 0.25% of its starting
        // level.
        int total = Synth.Samples(decay * 6.0);
        var block = new float[total];
        for (int k = 0; k < partials; k++)
        {
            // With decay 0.1 the first partial has tau 0.1 s and the fifth 0.1 / 4.2, about 0.024
            // s, so its loop also ends much sooner.
            double tau = decay / (1.0 + 0.8 * k);
            AddPartial(block, Math.Min(total, Synth.Samples(tau * 6.0)), hz * (k + 1), 1.0 / (k + 1), tau);
        }

        int attack = Synth.Samples(0.002);
        for (int i = 0; i < attack; i++)
        {
            block[i] *= i / (float)attack;
        }

        return block;
    }

    /// <summary>
    /// Adds a decaying sine by turning the pair (re, im) through angle w and shrinking it by fade
    /// at each step. After n steps im equals amplitude * exp(-n * Dt / tau) * sin(n * w). Samples
    /// are added to the block, so partials can be summed in turn.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddPartial(float[] block, int count, double hz, double amplitude, double tau)
    {
        double w = 2.0 * Math.PI * hz * Synth.Dt;
        double fade = Math.Exp(-Synth.Dt / tau);
        double c = Math.Cos(w) * fade;
        double s = Math.Sin(w) * fade;
        double re = amplitude;
        double im = 0;
        for (int i = 0; i < count; i++)
        {
            // The new real part waits in r because the next line still needs the old re.
            double r = re * c - im * s;
            im = re * s + im * c;
            re = r;
            block[i] += (float)im;
        }
    }

    /// <summary>Low-pass whose cutoff falls exponentially from floor + span toward floor, stepped at control rate.</summary>
    private static void SweepLowpass(float[] block, int count, double floorHz, double spanHz, double tau, double q)
    {
        var filter = new SvFilter(floorHz + spanHz, q);
        for (int chunk = 0; chunk < count; chunk += ControlBlock)
        {
            // The cutoff is computed from the chunk's start; at chunk 0 it equals the
            // constructor's value. A count of 100 runs as 32, 32, 32 and 4 samples.
            filter.Set(floorHz + spanHz * Math.Exp(-chunk * Synth.Dt / tau), q);
            filter.LowpassInPlace(block.AsSpan(chunk, Math.Min(ControlBlock, count - chunk)));
        }
    }

    /// <summary>
    /// Scales the block in place. Hold is converted to seconds because the envelope's other times
    /// are in seconds.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ApplyAdsr(float[] block, int holdSamples, int count, double attack, double decay, double sustain, double release)
    {
        double hold = holdSamples * Synth.Dt;
        for (int i = 0; i < count; i++)
        {
            block[i] *= (float)Envelope.Adsr(i * Synth.Dt, hold, attack, decay, sustain, release);
        }
    }

    /// <summary>
    /// Returns a relative pitch offset: zero until delay, then growing to full depth over 0.25 s.
    /// For Lead at t = 0.285, amount is 0.5, so the offset stays within 0.3%.
    /// </summary>
    private static double Vibrato(double t, double delay, double rate, double depth)
    {
        double amount = Math.Clamp((t - delay) / 0.25, 0.0, 1.0);
        return amount == 0.0 ? 0.0 : amount * depth * Math.Sin(2.0 * Math.PI * rate * t);
    }
}
