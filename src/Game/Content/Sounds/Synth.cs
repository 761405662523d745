using System.Runtime.CompilerServices;

namespace Quorvale.Game.Content.Sounds;

/// <summary>Oscillators and unit conversions shared by every clip; phases are in cycles [0, 1).</summary>
internal static class Synth
{
    public const int SampleRate = 44100;
    public const double Dt = 1.0 / SampleRate;

    private const int TableSize = 4096;
    private static readonly double[] SineTable = BuildSineTable();

    public static double MidiToHz(double midi) => 440.0 * Math.Pow(2.0, (midi - 69.0) / 12.0);

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double Advance(double phase, double hz)
    {
        phase += hz * Dt;
        return phase >= 1.0 ? phase - Math.Floor(phase) : phase;
    }

    /// <summary>Table sine with linear interpolation (error ~1e-7): several times cheaper than Math.Sin in the hot loops.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double Sine(double phase)
    {
        double position = (phase - Math.Floor(phase)) * TableSize;
        int index = (int)position;
        double fraction = position - index;
        double a = SineTable[index];
        return a + (SineTable[index + 1] - a) * fraction;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double Triangle(double phase) => phase < 0.5 ? 4.0 * phase - 1.0 : 3.0 - 4.0 * phase;

    /// <summary>Band-limited saw (PolyBLEP) so high notes don't alias into hiss.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double Saw(double phase, double hz) => 2.0 * phase - 1.0 - PolyBlep(phase, hz * Dt);

    /// <summary>Band-limited pulse of the given duty cycle.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double Pulse(double phase, double hz, double width)
    {
        double dt = hz * Dt;
        double shifted = phase + 1.0 - width;
        if (shifted >= 1.0)
        {
            shifted -= 1.0;
        }

        double value = phase < width ? 1.0 : -1.0;
        return value + PolyBlep(phase, dt) - PolyBlep(shifted, dt);
    }

    private static double[] BuildSineTable()
    {
        // Two guard entries: index TableSize + 1 is read when rounding lands exactly on 1.0.
        var table = new double[TableSize + 2];
        for (int i = 0; i < table.Length; i++)
        {
            table[i] = Math.Sin(2.0 * Math.PI * i / TableSize);
        }

        return table;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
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
