using Quorvale.Engine.Audio;

namespace Quorvale.Game.Content.Sounds;

/// <summary>Every game sound, synthesized on first use and then shared for the rest of the process.</summary>
public static class SoundLibrary
{
    private static readonly Dictionary<string, Lazy<AudioClip>> Clips = CreateLazies();
    private static readonly Lazy<IReadOnlyList<AudioClip>> AllClips = new(CollectAll);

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

    /// <summary>Every clip, in <see cref="SoundNames.All"/> order; touching it builds them all.</summary>
    public static IReadOnlyList<AudioClip> All => AllClips.Value;

    /// <summary>The cached clip with this name; throws <see cref="KeyNotFoundException"/> for unknown names.</summary>
    public static AudioClip Get(string name) =>
        Clips.TryGetValue(name, out Lazy<AudioClip>? clip)
            ? clip.Value
            : throw new KeyNotFoundException($"No sound named '{name}'.");

    private static Dictionary<string, Lazy<AudioClip>> CreateLazies()
    {
        var clips = new Dictionary<string, Lazy<AudioClip>>(StringComparer.Ordinal);
        foreach (string name in SoundNames.All)
        {
            clips[name] = new Lazy<AudioClip>(() => SoundSynthesizer.Build(name));
        }

        return clips;
    }

    private static IReadOnlyList<AudioClip> CollectAll()
    {
        // Clips are independent, so build them side by side; each still lands in its own cache slot.
        var all = new AudioClip[SoundNames.All.Count];
        Parallel.For(0, all.Length, i => all[i] = Get(SoundNames.All[i]));
        return all;
    }
}
