namespace Quorvale.Engine.Audio;

/// <summary>Plays a clip (looping or not) and overlapping one-shots.</summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    public AudioChannel Channel { get; set; } = AudioChannel.Effects;

    public bool PlayOnAwake { get; set; }

    /// <summary>Whether the main clip (not one-shots) is sounding.</summary>
    public bool IsPlaying => AudioMixer.IsPlaying(this);

    public void Play()
    {
        // Ending the earlier main voice keeps one per source; with no clip set, only this stop
        // happens.
        AudioMixer.StopMain(this);
        if (Clip != null) AudioMixer.Start(this, Clip, 1f, true);
    }

    public void Stop() => AudioMixer.StopMain(this);

    /// <summary>How far into its clip the main voice is, in seconds; 0 when nothing plays.</summary>
    public double Time => AudioMixer.MainPosition(this);

    /// <summary>Plays the clip from <paramref name="seconds"/> in (wrapped into the clip), so a layer can join a loop in time.</summary>
    public void PlayFrom(double seconds)
    {
        AudioMixer.StopMain(this);
        if (Clip != null) AudioMixer.Start(this, Clip, 1f, true, seconds);
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip != null) AudioMixer.Start(this, clip, volumeScale, false);
    }

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    /// <summary>
    /// Unlike Stop, this also cuts one-shots.
    /// </summary>
    protected internal override void OnDisable() => AudioMixer.StopAll(this);
}
