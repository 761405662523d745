namespace Quorvale.Game.Content.Sounds;

/// <summary>Running oscillator and filter state of one <see cref="FormantVoice"/> render.</summary>
internal sealed class VoiceState
{
    public VoiceState(uint seed)
    {
        Noise = new Noise(seed);
    }

    public Noise Noise { get; }

    /// <summary>Slow random pitch drift so the voice doesn't sound like a machine.</summary>
    public SvFilter Drift { get; } = new(6.0, 0.7);

    /// <summary>Softens the raw saw toward a glottal pulse's falling spectrum.</summary>
    public SvFilter Tilt { get; } = new(2200.0, 0.6);

    public SvFilter[] Formants { get; } = [new(700, 8), new(1200, 10), new(2500, 14)];

    public double Phase { get; set; }
}
