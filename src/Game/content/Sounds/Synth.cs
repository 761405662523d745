/*
 * Computes waveform samples one at a time from a phase that the caller keeps, so nothing is
 * remembered here between calls. Step the phase with Advance after each sample, and give Saw and
 * Pulse the same hertz, because it sets how wide their smoothed jumps are.
 */
namespace Quorvale.Game.Content.Sounds;

/// <summary>Oscillators and unit conversions shared by every clip; phases are in cycles [0, 1).</summary>
internal static class Synth
{
    public const int SampleRate = 44100;
    public const double Dt = 1.0 / SampleRate;

    public static double MidiToHz(double midi) => 440.0 * Math.Pow(2.0, (midi - 69.0) / 12.0);

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static double Advance(double phase, double hz)
    {
        phase += hz * Dt;
        return phase >= 1.0 ? phase - Math.Floor(phase) : phase;
    }

    public static double Sine(double phase) => Math.Sin(2.0 * Math.PI * phase);

    public static double Triangle(double phase) => phase < 0.5 ? 4.0 * phase - 1.0 : 3.0 - 4.0 * phase;

    /// <summary>Band-limited saw (PolyBLEP) so high notes don't alias into hiss.</summary>
    public static double Saw(double phase, double hz) => 2.0 * phase - 1.0 - PolyBlep(phase, hz * Dt);

    /// <summary>Band-limited pulse of the given duty cycle.</summary>
    public static double Pulse(double phase, double hz, double width)
    {
        double dt = hz * Dt;
        // Wraps to 0 where phase reaches width, so PolyBlep can smooth the falling edge too.
        double shifted = phase + 1.0 - width;
        if (shifted >= 1.0)
        {
            shifted -= 1.0;
        }

        double value = phase < width ? 1.0 : -1.0;
        return value + PolyBlep(phase, dt) - PolyBlep(shifted, dt);
    }

    /// <summary>
    /// Correction within one sample step dt of a wrap, 0 elsewhere. At t = 0 it is -1, so Saw at
    /// phase 0 gives -1 - (-1) = 0, the middle of its jump.
    /// </summary>
    private static double PolyBlep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1.0;
        }

        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return t * t + t + t + 1.0;
        }

        return 0.0;
    }
}
