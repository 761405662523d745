/*
 * Renders single notes, sample by sample, by adding them into a LoopBuffer from a given start. The
 * sustained voices share one scheme: advance an oscillator phase, shape the tone, then scale it by
 * gain and an ADSR envelope. Pluck takes no hold length and dies away by itself. Phases and
 * filters are locals, so notes share nothing but the buffer they are summed into.
 */
namespace Quorvale.Game.Content.Sounds;

/// <summary>Note voices for the music loops; each matches <see cref="NoteRenderer"/>.</summary>
internal static class Instruments
{
    // Filter sweeps only need updating at control rate; per-sample tan() would waste time.
    private const int ControlBlock = 32;

    /// <summary>Bright pulse/saw lead with a closing filter and delayed vibrato.</summary>
    public static void Lead(LoopBuffer target, long start, int holdSamples, double hz, double gain)
    {
        double hold = holdSamples * Synth.Dt;
        // The 0.09 s added here equals the release given to Adsr below. Change both together, or
        // the note is cut before its fade ends. The other enveloped voices pair the two values in
        // the same way.
        int total = holdSamples + Synth.Samples(0.09);
        var filter = new SvFilter(4000, 0.9);
        double phase = 0;
        for (int i = 0; i < total; i++)
        {
            double t = i * Synth.Dt;
            if (i % ControlBlock == 0)
            {
                // The cutoff falls from 4500 at the start to about 2350 after 0.16 s and settles
                // towards 1100. Block 0 runs this before the first sample, so the constructor's
                // 4000 is never heard.
                filter.Set(1100 + 3400 * Math.Exp(-t / 0.16), 0.9);
            }

            double f = hz * (1.0 + Vibrato(t, 0.16, 5.6, 0.006));
            // The phase is accumulated because the vibrato changes f at each sample; computing it
            // as f times t would make the phase jump.
            phase = Synth.Advance(phase, f);
            filter.Process(0.6 * Synth.Pulse(phase, f, 0.3) + 0.4 * Synth.Saw(phase, f));
            target.Add(start + i, filter.Low * gain * Envelope.Adsr(t, hold, 0.006, 0.18, 0.7, 0.09));
        }
    }

    /// <summary>Breathy sine "flute" for the slow theme.</summary>
    public static void Flute(LoopBuffer target, long start, int holdSamples, double hz, double gain)
    {
        double hold = holdSamples * Synth.Dt;
        int total = holdSamples + Synth.Samples(0.3);
        // The seed comes from the start position, so notes that begin at different places get
        // different seeds for their breath noise.
        var noise = new Noise((uint)start + 17u);
        // The breath is noise filtered around twice the note's pitch, so it follows the melody an
        // octave up.
        var breath = new SvFilter(hz * 2.0, 2.5);
        double phase = 0;
        for (int i = 0; i < total; i++)
        {
            double t = i * Synth.Dt;
            double f = hz * (1.0 + Vibrato(t, 0.25, 4.8, 0.007));
            phase = Synth.Advance(phase, f);
            breath.Process(noise.Next());
            double tone = Synth.Sine(phase) + 0.22 * Synth.Sine(2.0 * phase) + 0.06 * Synth.Triangle(phase);
            double value = tone + 0.35 * breath.BandUnity;
            target.Add(start + i, value * gain * Envelope.Adsr(t, hold, 0.07, 0.3, 0.8, 0.3));
        }
    }

    /// <summary>Punchy filtered saw bass with a sine underneath.</summary>
    public static void Bass(LoopBuffer target, long start, int holdSamples, double hz, double gain)
    {
        double hold = holdSamples * Synth.Dt;
        int total = holdSamples + Synth.Samples(0.05);
        var filter = new SvFilter(1500, 1.1);
        double phase = 0;
        for (int i = 0; i < total; i++)
        {
            double t = i * Synth.Dt;
            if (i % ControlBlock == 0)
            {
                // Falls from 1740 to about 790 in 0.08 s, twice as fast as the lead's sweep, which
                // gives the bass its short punch.
                filter.Set(240 + 1500 * Math.Exp(-t / 0.08), 1.1);
            }

            phase = Synth.Advance(phase, hz);
            filter.Process(0.7 * Synth.Saw(phase, hz) + 0.6 * Synth.Sine(phase));
            target.Add(start + i, filter.Low * gain * Envelope.Adsr(t, hold, 0.004, 0.12, 0.6, 0.05));
        }
    }

    /// <summary>Round, soft bass for the slow theme.</summary>
    public static void SoftBass(LoopBuffer target, long start, int holdSamples, double hz, double gain)
    {
        double hold = holdSamples * Synth.Dt;
        int total = holdSamples + Synth.Samples(0.3);
        double phase = 0;
        for (int i = 0; i < total; i++)
        {
            double t = i * Synth.Dt;
            phase = Synth.Advance(phase, hz);
            // Doubling the phase adds the octave above without a second oscillator to keep in
            // step.
            double value = Synth.Sine(phase) + 0.25 * Synth.Sine(2.0 * phase) + 0.1 * Synth.Triangle(phase);
            target.Add(start + i, value * gain * Envelope.Adsr(t, hold, 0.03, 0.5, 0.65, 0.3));
        }
    }

    /// <summary>Detuned-saw pad; attack, release and brightness set the mood.</summary>
    public static void Pad(LoopBuffer target, long start, int holdSamples, double hz, double gain, double attack, double release, double cutoff)
    {
        double hold = holdSamples * Synth.Dt;
        int total = holdSamples + Synth.Samples(release);
        var filter = new SvFilter(cutoff, 0.7);
        // The two saws are 0.35 % above and below the note. At 220 Hz that is 220.77 and 219.23,
        // which beat about 1.5 times a second.
        double upper = hz * 1.0035;
        double lower = hz * 0.9965;
        double p1 = 0;
        // A different starting phase keeps the two saws from lining up at the start of each note.
        double p2 = 0.37;
        for (int i = 0; i < total; i++)
        {
            double t = i * Synth.Dt;
            p1 = Synth.Advance(p1, upper);
            p2 = Synth.Advance(p2, lower);
            filter.Process(Synth.Saw(p1, upper) + Synth.Saw(p2, lower));
            target.Add(start + i, filter.Low * gain * Envelope.Adsr(t, hold, attack, 0.4, 0.85, release));
        }
    }

    /// <summary>
    /// Plucked string from decaying partials (upper ones die faster); rotating phasors avoid a sin() per partial per sample.
    /// </summary>
    public static void Pluck(LoopBuffer target, long start, double hz, double gain, double decay)
    {
        // Keeps partials at or below 16 kHz: 440 Hz gets the full 5, 5000 Hz gets 3, and a pitch
        // above 16000 gets none and is silent.
        int partials = Math.Min(5, (int)(16000 / hz));
        var re = new double[partials];
        var im = new double[partials];
        var cos = new double[partials];
        var sin = new double[partials];
        for (int k = 0; k < partials; k++)
        {
            double w = 2.0 * Math.PI * hz * (k + 1) * Synth.Dt;
            double fade = Math.Exp(-Synth.Dt * (1.0 + 0.8 * k) / decay);
            // The decay is folded into the rotation, so each step both turns the phasor and
            // shrinks it slightly. Partial k fades 1 + 0.8k times as fast as the lowest.
            cos[k] = Math.Cos(w) * fade;
            sin[k] = Math.Sin(w) * fade;
            // With im left at 0 each partial starts as a sine at zero, with strength 1, 1/2, 1/3
            // and so on.
            re[k] = 1.0 / (k + 1);
        }

        // After five decay times the lowest partial is down to e^-5, about 0.7 %, so stopping
        // there is hardly audible.
        int total = Synth.Samples(decay * 5.0);
        int attack = Synth.Samples(0.002);
        for (int i = 0; i < total; i++)
        {
            double sum = 0;
            for (int k = 0; k < partials; k++)
            {
                // The new real part waits in r because the next line still needs the old re[k].
                double r = re[k] * cos[k] - im[k] * sin[k];
                im[k] = re[k] * sin[k] + im[k] * cos[k];
                re[k] = r;
                sum += im[k];
            }

            double ramp = i < attack ? i / (double)attack : 1.0;
            target.Add(start + i, sum * gain * ramp);
        }
    }

    /// <summary>
    /// Returns a relative pitch offset that is zero until delay and then grows to full depth over
    /// 0.25 s. With the lead's delay of 0.16 it is at half depth at 0.285 s and full at 0.41 s,
    /// where 0.006 means 0.6 % either way.
    /// </summary>
    private static double Vibrato(double t, double delay, double rate, double depth)
    {
        double amount = Math.Clamp((t - delay) / 0.25, 0.0, 1.0);
        return amount == 0.0 ? 0.0 : amount * depth * Math.Sin(2.0 * Math.PI * rate * t);
    }
}
