using Quorvale.Engine;
using Quorvale.Engine.Audio;
using Quorvale.Engine.Storage;

namespace Quorvale.Game.Run;

/// <summary>
/// The player's music and effects volumes in whole percent: applied to the mixer at once, kept in
/// the store when the player lets go of a slider, read when the sound player starts. The sound
/// switch (the listener volume) still silences both and leaves these levels as they were.
/// </summary>
public static class SoundVolumes
{
    public const string MusicKey = "MusicVolume";
    public const string EffectsKey = "EffectsVolume";
    public const int DefaultPercent = 100;

    public static void Load()
    {
        Set(AudioChannel.Music, StoredPercent(MusicKey));
        Set(AudioChannel.Effects, StoredPercent(EffectsKey));
    }

    public static int Percent(AudioChannel channel) =>
        (int)MathF.Round((channel == AudioChannel.Music ? AudioMixer.MusicVolume : AudioMixer.EffectsVolume) * 100f);

    public static void Set(AudioChannel channel, int percent)
    {
        var volume = Math.Clamp(percent, 0, 100) / 100f;
        if (channel == AudioChannel.Music) AudioMixer.MusicVolume = volume;
        else AudioMixer.EffectsVolume = volume;
    }

    public static void Store(AudioChannel channel) => Settings.SetInt(KeyOf(channel), Percent(channel));

    public static string KeyOf(AudioChannel channel) => channel == AudioChannel.Music ? MusicKey : EffectsKey;

    private static int StoredPercent(string key)
    {
        if (!Settings.HasKey(key)) return DefaultPercent;
        // A value that is no number reads as this, and is reported with the rest.
        var stored = Settings.GetInt(key, int.MinValue);
        if (stored is >= 0 and <= 100) return stored;
        Log.Write($"Sound: the stored {key} is not a level from 0 to 100; {DefaultPercent} % is used.");
        return DefaultPercent;
    }
}
