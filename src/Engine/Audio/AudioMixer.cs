namespace Quorvale.Engine.Audio;

/// <summary>
/// Mixes every sounding voice into one mono stream. The desktop pulls mixed samples for its audio
/// device; headless, voices are advanced by frame time so that "is playing" behaves the same.
/// </summary>
public static class AudioMixer
{
    public const int SampleRate = 44100;
    private const int MaxVoices = 48;

    private struct Voice
    {
        public AudioSource? Source;
        public AudioClip? Clip;
        public double Position;
        public float VolumeScale;
        public bool Main;
        public bool Active;
    }

    private static readonly Voice[] Voices = new Voice[MaxVoices];
    private static readonly List<AudioEvent> Record = new();

    /// <summary>True while no device pulls samples; the frame loop then advances voices itself.</summary>
    public static bool AdvanceWithFrames { get; set; } = true;

    /// <summary>Whether starts are kept in <see cref="Played"/>; the headless host turns it on.</summary>
    public static bool Recording { get; set; }

    public static IReadOnlyList<AudioEvent> Played => Record;

    /// <summary>The player's music volume, 0..1.</summary>
    public static float MusicVolume { get; set; } = 1f;

    /// <summary>The player's effects volume, 0..1.</summary>
    public static float EffectsVolume { get; set; } = 1f;

    /// <summary>Scales music on top of its volume: the desktop lowers it while the window is hidden.</summary>
    public static float MusicDuck { get; set; } = 1f;

    /// <summary>What a channel's voices are multiplied by: its volume, the duck for music, and the listener volume (the sound switch).</summary>
    public static float Gain(AudioChannel channel) =>
        Math.Clamp(channel == AudioChannel.Music ? MusicVolume * MusicDuck : EffectsVolume, 0f, 1f) * AudioListener.Volume;

    public static int ActiveVoices
    {
        get
        {
            var n = 0;
            foreach (var v in Voices) if (v.Active) n++;
            return n;
        }
    }

    /// <summary>How many sounds have been started since the fresh start: a press's handler sounded when it moves.</summary>
    internal static long Starts { get; private set; }

    internal static void Start(AudioSource source, AudioClip clip, float volumeScale, bool main, double fromSeconds = 0)
    {
        Starts++;
        var slot = FreeSlot();
        var length = clip.Samples.Length;
        var position = length > 0 && fromSeconds > 0 ? fromSeconds * clip.SampleRate % length : 0;
        Voices[slot] = new Voice { Source = source, Clip = clip, Position = position, VolumeScale = volumeScale, Main = main, Active = true };
        if (Recording)
        {
            Record.Add(new AudioEvent(Time.GameSeconds, source.Name, clip.Name, !main, source.Volume * volumeScale));
        }
    }

    internal static bool IsPlaying(AudioSource source)
    {
        foreach (var v in Voices)
        {
            if (v.Active && v.Main && v.Source == source) return true;
        }
        return false;
    }

    internal static double MainPosition(AudioSource source)
    {
        foreach (var v in Voices)
        {
            if (v.Active && v.Main && v.Source == source) return v.Position / v.Clip!.SampleRate;
        }
        return 0;
    }

    internal static void StopMain(AudioSource source)
    {
        for (var i = 0; i < Voices.Length; i++)
        {
            if (Voices[i].Active && Voices[i].Main && Voices[i].Source == source) Voices[i] = default;
        }
    }

    internal static void StopAll(AudioSource source)
    {
        for (var i = 0; i < Voices.Length; i++)
        {
            if (Voices[i].Active && Voices[i].Source == source) Voices[i] = default;
        }
    }

    /// <summary>Fills <paramref name="frames"/> mono samples; called by the desktop's audio stream.</summary>
    public static void Mix(float[] buffer, int frames)
    {
        Array.Clear(buffer, 0, frames);
        var music = Gain(AudioChannel.Music);
        var effects = Gain(AudioChannel.Effects);
        for (var i = 0; i < Voices.Length; i++)
        {
            if (!Voices[i].Active) continue;
            var source = Voices[i].Source;
            MixVoice(ref Voices[i], buffer, frames, source != null && source.Channel == AudioChannel.Music ? music : effects);
        }
        for (var i = 0; i < frames; i++) buffer[i] = Math.Clamp(buffer[i], -1f, 1f);
    }

    /// <summary>Moves every voice on by some seconds without producing samples.</summary>
    internal static void Advance(float seconds)
    {
        for (var i = 0; i < Voices.Length; i++)
        {
            ref var v = ref Voices[i];
            if (!v.Active) continue;
            if (v.Source == null || v.Source.IsDestroyed) { v = default; continue; }
            v.Position += seconds * v.Clip!.SampleRate * v.Source.Pitch;
            var length = v.Clip.Samples.Length;
            if (v.Position < length) continue;
            if (v.Main && v.Source.Loop && length > 0) v.Position %= length;
            else v = default;
        }
    }

    private static void MixVoice(ref Voice v, float[] buffer, int frames, float master)
    {
        var source = v.Source;
        if (source == null || source.IsDestroyed) { v = default; return; }
        var samples = v.Clip!.Samples;
        var length = samples.Length;
        var step = (double)v.Clip.SampleRate / SampleRate * source.Pitch;
        var gain = source.Volume * v.VolumeScale * master;
        var loop = v.Main && source.Loop;
        var pos = v.Position;
        for (var i = 0; i < frames; i++)
        {
            if (pos >= length)
            {
                if (!loop || length == 0) { v = default; return; }
                pos %= length;
            }
            var index = (int)pos;
            var frac = (float)(pos - index);
            var next = index + 1 < length ? samples[index + 1] : loop ? samples[0] : 0f;
            buffer[i] += (samples[index] + (next - samples[index]) * frac) * gain;
            pos += step;
        }
        v.Position = pos;
    }

    private static int FreeSlot()
    {
        for (var i = 0; i < Voices.Length; i++)
        {
            if (!Voices[i].Active) return i;
        }
        // Every voice busy: replace the one-shot that has played longest.
        var oldest = 0;
        var best = -1.0;
        for (var i = 0; i < Voices.Length; i++)
        {
            if (!Voices[i].Main && Voices[i].Position > best)
            {
                best = Voices[i].Position;
                oldest = i;
            }
        }
        return oldest;
    }

    internal static void Reset()
    {
        Array.Clear(Voices);
        Record.Clear();
        Starts = 0;
        Recording = false;
        AdvanceWithFrames = true;
        MusicVolume = 1f;
        EffectsVolume = 1f;
        MusicDuck = 1f;
        AudioListener.Reset();
    }
}
