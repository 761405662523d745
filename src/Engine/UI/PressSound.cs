using Quorvale.Engine.Audio;

namespace Quorvale.Engine.UI;

/// <summary>
/// The button sound, played by the widget layer after a press whose handler made no sound of its
/// own, so every control answers a press once: never twice, and never on a button marked
/// <see cref="Button.Silent"/> or one with no click handler (the steering pads, the swipe panel).
/// </summary>
public static class PressSound
{
    private static AudioSource? source;
    private static AudioClip? clip;

    /// <summary>Where and what to play; the game's sound manager hands these over when it wakes.</summary>
    public static void Use(AudioSource? on, AudioClip? sound)
    {
        source = on;
        clip = sound;
    }

    /// <summary>Runs a press's handler, then sounds the press if the handler started no sound itself.</summary>
    internal static void Around(Button button, Action handler)
    {
        var before = AudioMixer.Starts;
        handler();
        if (button.Silent || AudioMixer.Starts != before || clip == null || !Component.IsAlive(source)) return;
        source!.PlayOneShot(clip);
    }

    internal static void Reset()
    {
        source = null;
        clip = null;
    }
}
