using System.Runtime.CompilerServices;

namespace Quorvale.Game.Content.Sounds;

/// <summary>Amplitude shapes; all times in seconds.</summary>
internal static class Envelope
{
    /// <summary>Linear attack then exponential decay with time constant <paramref name="tau"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double Percussive(double t, double attack, double tau)
    {
        if (t < 0.0)
        {
            return 0.0;
        }

        return t < attack ? t / attack : Math.Exp(-(t - attack) / tau);
    }

    /// <summary>ADSR for a note held for <paramref name="hold"/> seconds; releases from wherever it is.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double Adsr(double t, double hold, double attack, double decay, double sustain, double release)
    {
        if (t < 0.0)
        {
            return 0.0;
        }

        if (t < hold)
        {
            return Held(t, attack, decay, sustain);
        }

        double fromLevel = Held(hold, attack, decay, sustain);
        double r = (t - hold) / release;
        return r >= 1.0 ? 0.0 : fromLevel * (1.0 - r);
    }

    /// <summary>Smooth 0..1..0 hump peaking at <paramref name="peakAt"/> (fraction of the length).</summary>
    public static double Hump(double fraction, double peakAt)
    {
        if (fraction <= 0.0 || fraction >= 1.0)
        {
            return 0.0;
        }

        double x = fraction < peakAt ? fraction / peakAt * 0.5 : 0.5 + (fraction - peakAt) / (1.0 - peakAt) * 0.5;
        return Math.Sin(Math.PI * x);
    }

    private static double Held(double t, double attack, double decay, double sustain)
    {
        if (t < attack)
        {
            return t / attack;
        }

        double d = (t - attack) / decay;
        return d >= 1.0 ? sustain : 1.0 - (1.0 - sustain) * d;
    }
}
