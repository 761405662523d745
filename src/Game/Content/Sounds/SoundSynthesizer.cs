using Quorvale.Engine.Audio;

namespace Quorvale.Game.Content.Sounds;

/// <summary>
/// Builds a fresh clip on every call (no caching); <see cref="SoundLibrary"/> caches on top of this.
/// Output is deterministic: the same name always yields the same samples.
/// </summary>
public static class SoundSynthesizer
{
    public const int SampleRate = Synth.SampleRate;

    public static AudioClip Build(string name) => new(name, Render(name), SampleRate);

    /// <summary>A fresh clip whose samples are synthesized on their first use; an unknown name is refused at once.</summary>
    public static AudioClip Deferred(string name)
    {
        if (!SoundNames.All.Contains(name)) throw new ArgumentException($"No sound named '{name}'.", nameof(name));
        return new AudioClip(name, () => Render(name), SampleRate);
    }

    private static float[] Render(string name) => name switch
    {
        SoundNames.BgmMain => MenuTheme.Compose(),
        SoundNames.BgmGameOver => GameOverTheme.Compose(),
        SoundNames.Foot => ImpactSounds.Footsteps(),
        SoundNames.Swipe => MotionSounds.Swipe(),
        SoundNames.Jump => MotionSounds.Jump(),
        SoundNames.Slide => MotionSounds.Slide(),
        SoundNames.Coins => RewardSounds.Coin(),
        SoundNames.Hit => ImpactSounds.Hit(),
        SoundNames.ButtonClick => ImpactSounds.ButtonClick(),
        SoundNames.CastleGate => ImpactSounds.CastleGate(),
        SoundNames.DeathGirl => VoiceSounds.DeathGirl(),
        SoundNames.DeathBoy => VoiceSounds.DeathBoy(),
        SoundNames.PowerUpPick => RewardSounds.PowerUp(),
        SoundNames.CheerVoice1 => VoiceSounds.Yeah(),
        SoundNames.CheerVoice2 => VoiceSounds.WooHoo(),
        SoundNames.CheerVoice3 => VoiceSounds.Alright(),
        SoundNames.Land => MotionSounds.Land(),
        SoundNames.TurnWhoosh => MotionSounds.TurnWhoosh(),
        SoundNames.RunLayer => RunLayerTheme.Compose(),
        _ => throw new ArgumentException($"No sound named '{name}'.", nameof(name)),
    };
}
