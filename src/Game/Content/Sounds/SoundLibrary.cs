using Quorvale.Engine.Audio;

namespace Quorvale.Game.Content.Sounds;

/// <summary>
/// Every game sound, one shared clip per name for the rest of the process. A clip is synthesized on its
/// first use (the first play waits for it); a window session has them made in the background before that.
/// </summary>
public static class SoundLibrary
{
    private static readonly AudioClip[] AllClips = SoundNames.All.Select(SoundSynthesizer.Deferred).ToArray();
    private static readonly Dictionary<string, AudioClip> Clips = AllClips.ToDictionary(clip => clip.Name, StringComparer.Ordinal);

    public static AudioClip BgmMain => Get(SoundNames.BgmMain);

    public static AudioClip BgmGameOver => Get(SoundNames.BgmGameOver);

    public static AudioClip FootSound => Get(SoundNames.Foot);

    public static AudioClip SwipeSound => Get(SoundNames.Swipe);

    public static AudioClip JumpSound => Get(SoundNames.Jump);

    public static AudioClip SlideSound => Get(SoundNames.Slide);

    public static AudioClip CoinsSound => Get(SoundNames.Coins);

    public static AudioClip HitSound => Get(SoundNames.Hit);

    public static AudioClip ButtonClick => Get(SoundNames.ButtonClick);

    public static AudioClip CastleGate => Get(SoundNames.CastleGate);

    public static AudioClip DeathGirl => Get(SoundNames.DeathGirl);

    public static AudioClip DeathBoy => Get(SoundNames.DeathBoy);

    public static AudioClip PowerUpPick => Get(SoundNames.PowerUpPick);

    public static AudioClip CheerVoice1 => Get(SoundNames.CheerVoice1);

    public static AudioClip CheerVoice2 => Get(SoundNames.CheerVoice2);

    public static AudioClip CheerVoice3 => Get(SoundNames.CheerVoice3);

    public static AudioClip LandSound => Get(SoundNames.Land);

    public static AudioClip TurnWhoosh => Get(SoundNames.TurnWhoosh);

    public static AudioClip RunLayer => Get(SoundNames.RunLayer);

    /// <summary>Every clip, in <see cref="SoundNames.All"/> order; listing them synthesizes none.</summary>
    public static IReadOnlyList<AudioClip> All => AllClips;

    /// <summary>The cached clip with this name; throws <see cref="KeyNotFoundException"/> for unknown names.</summary>
    public static AudioClip Get(string name) =>
        Clips.TryGetValue(name, out AudioClip? clip)
            ? clip
            : throw new KeyNotFoundException($"No sound named '{name}'.");

    /// <summary>
    /// Synthesizes every clip not yet made, in the order a session first plays them (the buttons' click and
    /// the menu's music come first). Safe beside the game: a play of a clip being made waits for it.
    /// </summary>
    public static void PrepareAll()
    {
        _ = ButtonClick.Samples;
        _ = BgmMain.Samples;
        foreach (var clip in AllClips) _ = clip.Samples;
    }
}
