using Quorvale.Engine;
using Quorvale.Engine.Audio;
using Raylib_cs;

namespace Quorvale.Desktop.Audio;

/// <summary>
/// Plays the engine mixer through one mono float stream. Each frame refills whichever stream
/// buffers the device has finished with; buffers are short to keep latency low.
/// </summary>
public sealed class AudioOutput
{
    public const int BufferFrames = 2048;
    public const string NoDevice = "no sound device, playing silently";
    private const int MaxRefillsPerFrame = 4;
    private readonly float[] buffer = new float[BufferFrames];
    private AudioStream stream;

    public bool IsRunning { get; private set; }

    /// <summary>
    /// Until <see cref="Start"/>, voices wait at their start, as they do for a device's first pull, instead of
    /// running on silently: the device can open after the first picture and still play every sound whole.
    /// </summary>
    public void HoldVoices() => AudioMixer.AdvanceWithFrames = false;

    /// <summary>Opens the device; on failure the game runs silently and the mixer keeps time by frames.</summary>
    public bool Start()
    {
        // ALSA's complaints (standard error) and raylib's warning (standard output) would say the same as the line below, forty times.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        using (NativeErrorsMuted.Begin()) Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Write(NoDevice);
            AudioMixer.AdvanceWithFrames = true;
            return false;
        }
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, 32, 1);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Log.Write(NoDevice);
            Raylib.CloseAudioDevice();
            AudioMixer.AdvanceWithFrames = true;
            return false;
        }
        Raylib.PlayAudioStream(stream);
        AudioMixer.AdvanceWithFrames = false;
        IsRunning = true;
        return true;
    }

    public unsafe void Update()
    {
        if (!IsRunning) return;
        for (var i = 0; i < MaxRefillsPerFrame && Raylib.IsAudioStreamProcessed(stream); i++)
        {
            AudioMixer.Mix(buffer, BufferFrames);
            fixed (float* samples = buffer)
            {
                Raylib.UpdateAudioStream(stream, samples, BufferFrames);
            }
        }
    }

    public void Stop()
    {
        AudioMixer.AdvanceWithFrames = true;
        if (!IsRunning) return;
        IsRunning = false;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
