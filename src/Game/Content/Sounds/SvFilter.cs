using System.Runtime.CompilerServices;

namespace Quorvale.Game.Content.Sounds;

/// <summary>
/// Trapezoidal state-variable filter: stable under per-block cutoff changes, which sweeps and
/// formant glides need, and gives low/band/high outputs from one pass.
/// </summary>
internal sealed class SvFilter
{
    private double _k = 1.0;
    private double _a1;
    private double _a2;
    private double _a3;
    private double _ic1;
    private double _ic2;

    public SvFilter(double cutoffHz, double q)
    {
        Set(cutoffHz, q);
    }

    public double Low { get; private set; }

    public double Band { get; private set; }

    /// <summary>Band output scaled to unity gain at the centre frequency.</summary>
    public double BandUnity => _k * Band;

    public double High { get; private set; }

    public void Set(double cutoffHz, double q)
    {
        double fc = Math.Clamp(cutoffHz, 10.0, Synth.SampleRate * 0.45);
        double g = Math.Tan(Math.PI * fc / Synth.SampleRate);
        _k = 1.0 / q;
        _a1 = 1.0 / (1.0 + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    /// <summary>Low-passes a run of samples in place; state stays in registers, which the per-sample path can't manage.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void LowpassInPlace(Span<float> block)
    {
        double a1 = _a1;
        double a2 = _a2;
        double a3 = _a3;
        double ic1 = _ic1;
        double ic2 = _ic2;
        for (int i = 0; i < block.Length; i++)
        {
            double v3 = block[i] - ic2;
            double v1 = a1 * ic1 + a2 * v3;
            double v2 = ic2 + a2 * ic1 + a3 * v3;
            ic1 = 2.0 * v1 - ic1;
            ic2 = 2.0 * v2 - ic2;
            block[i] = (float)v2;
        }

        _ic1 = ic1;
        _ic2 = ic2;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Process(double input)
    {
        double v3 = input - _ic2;
        double v1 = _a1 * _ic1 + _a2 * v3;
        double v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2.0 * v1 - _ic1;
        _ic2 = 2.0 * v2 - _ic2;
        Low = v2;
        Band = v1;
        High = input - _k * v1 - v2;
    }
}
