namespace Quorvale.Game.Content.Sounds;

/// <summary>Renders each distinct (length, pitch) of a voice once: loops repeat notes constantly.</summary>
internal sealed class NoteCache
{
    private readonly NoteRenderer _voice;
    private readonly Dictionary<(int Hold, double Hz), float[]> _rendered = [];

    public NoteCache(NoteRenderer voice)
    {
        _voice = voice;
    }

    public float[] Get(int holdSamples, double hz)
    {
        if (!_rendered.TryGetValue((holdSamples, hz), out float[]? samples))
        {
            samples = _voice(holdSamples, hz);
            _rendered[(holdSamples, hz)] = samples;
        }

        return samples;
    }
}
