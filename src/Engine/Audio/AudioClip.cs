namespace Quorvale.Engine.Audio;

/// <summary>A mono PCM buffer with a name; content code synthesizes these.</summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> samples;

    public AudioClip(string name, float[] samples, int sampleRate)
    {
        Name = name;
        this.samples = new Lazy<float[]>(samples);
        SampleRate = sampleRate;
    }

    /// <summary>
    /// A clip whose samples are made by <paramref name="render"/> on their first use, on whichever thread
    /// asks first; a second thread asking meanwhile waits for that one result.
    /// </summary>
    public AudioClip(string name, Func<float[]> render, int sampleRate)
    {
        Name = name;
        samples = new Lazy<float[]>(render, LazyThreadSafetyMode.ExecutionAndPublication);
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>Mono samples in [-1, 1].</summary>
    public float[] Samples => samples.Value;

    /// <summary>Whether the samples have been made.</summary>
    public bool IsReady => samples.IsValueCreated;

    public int SampleRate { get; }

    public float Length => Samples.Length / (float)SampleRate;
}
