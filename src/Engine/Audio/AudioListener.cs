namespace Quorvale.Engine.Audio;

/// <summary>The global listener volume: sound on is 1, off is 0.</summary>
public static class AudioListener
{
    public static float Volume { get; set; } = 1f;

    internal static void Reset() => Volume = 1f;
}
