/*
 * Follows a volume percentage from the settings store to the mixed output. Each test creates a
 * headless host first, then loads or sets SoundVolumes, and reads the result back as a percentage,
 * a mixer gain or actual samples. Volumes, listener and mixer are static state, which the tests
 * share.
 */
using Quorvale.Engine.Audio;
using Quorvale.Engine.Headless;
using Quorvale.Engine.Storage;
using Quorvale.Game.Content;
using Quorvale.Game.Run;
using Xunit;

namespace Quorvale.Tests.Sounds;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which keeps them from
/// changing the static volumes under one another.
/// </summary>
[Collection("Process-wide state")]
public sealed class SoundVolumeTests
{
    [Fact]
    public void BothVolumesStartAtOneHundredPercent()
    {
        using var host = new HeadlessHost(GameContent.Definition, new HeadlessOptions { Store = new MemorySettingsBackend() });
        SoundVolumes.Load();

        Assert.Equal(100, SoundVolumes.Percent(AudioChannel.Music));
        Assert.Equal(100, SoundVolumes.Percent(AudioChannel.Effects));
    }

    [Theory]
    [InlineData("abc")]
    [InlineData("-5")]
    [InlineData("101")]
    [InlineData("1000000000")]
    public void DamagedStoredVolumesGiveOneHundredPercentAndALogLine(string stored)
    {
        var store = new MemorySettingsBackend();
        // Numeric cases are stored as integers, so they fail on range; "abc" is stored as a
        // string, so it fails on type.
        if (int.TryParse(stored, out var number)) store.SetInt(SoundVolumes.MusicKey, number);
        else store.SetString(SoundVolumes.MusicKey, stored);
        // A valid neighbour shows that a damaged music volume does not reset the effects volume as
        // well.
        store.SetInt(SoundVolumes.EffectsKey, 40);
        using var host = new HeadlessHost(GameContent.Definition, new HeadlessOptions { Store = store });

        SoundVolumes.Load();

        Assert.Equal(100, SoundVolumes.Percent(AudioChannel.Music));
        Assert.Equal(40, SoundVolumes.Percent(AudioChannel.Effects));
        Assert.Contains(host.LogLines, l => l.Contains(SoundVolumes.MusicKey, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(AudioChannel.Music, 30, true)]
    [InlineData(AudioChannel.Music, 30, false)]
    [InlineData(AudioChannel.Effects, 75, true)]
    [InlineData(AudioChannel.Effects, 0, true)]
    [InlineData(AudioChannel.Music, 100, false)]
    public void TheMixerPlaysAVoiceAtTheSliderValueTimesTheSoundSwitch(AudioChannel channel, int percent, bool soundOn)
    {
        using var host = new HeadlessHost(GameContent.Definition, new HeadlessOptions());
        var other = channel == AudioChannel.Music ? AudioChannel.Effects : AudioChannel.Music;
        SoundVolumes.Set(channel, percent);
        // The other channel gets a value that no case uses, so reading the wrong channel shows up.
        // Music at 30 should give 0.15, while the effects level would give 0.25.
        SoundVolumes.Set(other, 50);
        AudioListener.Volume = soundOn ? 1f : 0f;
        var source = new Quorvale.Engine.GameObject("Voice").AddComponent<AudioSource>();
        source.Channel = channel;
        // A constant signal makes every mixed sample equal to 0.5 times the gain, and 4096 samples
        // outlast the 256 mixed below. At 75 percent with sound on, each sample is 0.375.
        source.Clip = new AudioClip("Flat", Enumerable.Repeat(0.5f, 4096).ToArray(), AudioMixer.SampleRate);
        source.Play();

        var buffer = new float[256];
        AudioMixer.Mix(buffer, buffer.Length);

        var expected = 0.5f * percent / 100f * (soundOn ? 1f : 0f);
        Assert.All(buffer, s => Assert.Equal(expected, s, 4));
        Assert.Equal(percent / 100f * (soundOn ? 1f : 0f), AudioMixer.Gain(channel), 4);
    }

    [Fact]
    public void DuckingLowersMusicOnlyAndLeavesItsLevelAsSet()
    {
        using var host = new HeadlessHost(GameContent.Definition, new HeadlessOptions());
        SoundVolumes.Set(AudioChannel.Music, 80);

        AudioMixer.MusicDuck = 0.25f;

        // 80 percent times a duck of 0.25 gives 0.2, while the stored percentage must stay at 80.
        Assert.Equal(0.2f, AudioMixer.Gain(AudioChannel.Music), 4);
        Assert.Equal(1f, AudioMixer.Gain(AudioChannel.Effects), 4);
        Assert.Equal(80, SoundVolumes.Percent(AudioChannel.Music));
    }
}
