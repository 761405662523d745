/*
 * Reduces a clip of float samples to numbers that can be compared: level, step size, pitch and a
 * seven-value fingerprint. Fingerprint gathers the private measures into one array and Distance
 * adds up how far two such arrays lie apart; the other public methods stand alone. Nothing is kept
 * between calls.
 */
namespace Quorvale.Tests.Sounds;

/// <summary>Measurements the sound tests judge clips by.</summary>
internal static class ClipMetrics
{
    public static float Peak(float[] samples)
    {
        float peak = 0f;
        foreach (float s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        return peak;
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples)
        {
            sum += s * (double)s;
        }

        // The divisor is at least 1, so an empty span gives 0.
        return Math.Sqrt(sum / Math.Max(1, samples.Length));
    }

    /// <summary>Mean absolute difference between neighbouring samples: what a "normal" step looks like.</summary>
    public static double MeanStep(float[] samples)
    {
        double sum = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            sum += Math.Abs(samples[i] - samples[i - 1]);
        }

        // n samples have n - 1 steps, so the clip needs at least two.
        return sum / (samples.Length - 1);
    }

    /// <summary>
    /// Coarse description of a clip: log length, log zero-crossing rate, energy share of four
    /// frequency bands, and where in time the energy sits.
    /// </summary>
    public static double[] Fingerprint(float[] samples, int sampleRate)
    {
        double seconds = samples.Length / (double)sampleRate;
        double[] bands = BandShares(samples, sampleRate, [250, 1000, 4000]);
        // Logarithms make ratios count: a clip twice as long moves the first value by 1. The added
        // 1 keeps a clip without crossings at 0. The shares and the centroid divide by the clip's
        // total energy, so it must not be silent.
        return [Math.Log2(seconds), 0.5 * Math.Log2(1 + ZeroCrossingsPerSecond(samples, sampleRate)), bands[0], bands[1], bands[2], bands[3], TemporalCentroid(samples)];
    }

    /// <summary>
    /// Values count unweighted, so moving all the energy from one band to another adds 2. b must be
    /// at least as long as a.
    /// </summary>
    public static double Distance(double[] a, double[] b)
    {
        double sum = 0;
        for (int i = 0; i < a.Length; i++)
        {
            sum += Math.Abs(a[i] - b[i]);
        }

        return sum;
    }

    /// <summary>Fundamental by autocorrelation: the first lag that comes close to the best peak (avoids octave errors).</summary>
    public static double EstimatePitch(ReadOnlySpan<float> window, int sampleRate, double minHz, double maxHz)
    {
        // High pitch means short lag: at 44100 samples a second, 80 to 1000 Hz gives lags 44 to
        // 551. The window must be longer than the largest lag.
        int minLag = (int)(sampleRate / maxHz);
        int maxLag = (int)(sampleRate / minHz);
        var scores = new double[maxLag + 1];
        double best = 0;
        for (int lag = minLag; lag <= maxLag; lag++)
        {
            double sum = 0;
            for (int i = 0; i + lag < window.Length; i++)
            {
                sum += window[i] * (double)window[i + lag];
            }

            // Dividing by the number of pairs keeps long lags, which have fewer, comparable with
            // short ones.
            scores[lag] = sum / (window.Length - lag);
            best = Math.Max(best, scores[lag]);
        }

        for (int lag = minLag + 1; lag < maxLag; lag++)
        {
            bool isPeak = scores[lag] >= scores[lag - 1] && scores[lag] >= scores[lag + 1];
            // A period of 100 samples also peaks at lags 200 and 300; taking the first peak that
            // reaches 85 % of the best gives 441 Hz at 44100, not 220.5.
            if (isPeak && scores[lag] >= 0.85 * best)
            {
                return sampleRate / (double)lag;
            }
        }

        return 0;
    }

    private static double ZeroCrossingsPerSecond(float[] samples, int sampleRate)
    {
        int crossings = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            // Zero counts as positive, so -0.1, 0, 0.1 is one crossing.
            if ((samples[i - 1] < 0) != (samples[i] < 0))
            {
                crossings++;
            }
        }

        return crossings * (double)sampleRate / samples.Length;
    }

    /// <summary>Energy share below, between and above the split frequencies, via one-pole low-passes.</summary>
    private static double[] BandShares(float[] samples, int sampleRate, double[] splits)
    {
        var energy = new double[splits.Length + 1];
        var state = new double[splits.Length];
        var coefficient = new double[splits.Length];
        for (int k = 0; k < splits.Length; k++)
        {
            coefficient[k] = 1 - Math.Exp(-2 * Math.PI * splits[k] / sampleRate);
        }

        foreach (float s in samples)
        {
            double previous = 0;
            for (int k = 0; k < splits.Length; k++)
            {
                state[k] += coefficient[k] * (s - state[k]);
                // A low-pass lets through what lies below its split, so subtracting the one before
                // leaves the band between; the splits must therefore rise.
                double band = state[k] - previous;
                energy[k] += band * band;
                previous = state[k];
            }

            double top = s - previous;
            energy[splits.Length] += top * top;
        }

        double total = energy.Sum();
        return Array.ConvertAll(energy, e => e / total);
    }

    private static double TemporalCentroid(float[] samples)
    {
        double weighted = 0;
        double total = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double e = samples[i] * (double)samples[i];
            weighted += e * i;
            total += e;
        }

        // Energy-weighted mean position as a fraction of the length: all energy at index 2 of 4
        // samples gives 0.5.
        return weighted / total / samples.Length;
    }
}
