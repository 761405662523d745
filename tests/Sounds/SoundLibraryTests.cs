/*
 * Checks the sound library against the synthesizer that builds its clips. The library is compared
 * with a hand-written name list and with a table pairing names with property getters, so list,
 * lookup by name and property must all lead to one clip object. A second group builds clips afresh
 * by name and compares them with the cached ones, which holds only while synthesis is repeatable.
 */
using Quorvale.Engine.Audio;
using Quorvale.Game.Content.Sounds;
using Xunit;

namespace Quorvale.Tests.Sounds;

public class SoundLibraryTests
{
    // Spelled out rather than taken from SoundNames: game code and data refer to these exact strings.
    private static readonly string[] ExpectedNames =
    [
        "BGM_MAIN", "BGM_GAMEOVER", "footSound", "swipeSound", "jumpSound", "slideSound", "coinsSound", "hitSound",
        "buttonClick", "castleGate", "DeathGirl", "DeathBoy", "PowerUpPick", "cheerVoice1", "cheerVoice2", "cheerVoice3",
        "landSound", "turnWhoosh", "BGM_RUNLAYER",
    ];

    /// <summary>
    /// Getters are passed as delegates so that a clip is fetched inside the test, and can be
    /// fetched twice. Nothing compares this table with ExpectedNames, so a new sound needs a row
    /// here as well.
    /// </summary>
    public static TheoryData<string, Func<AudioClip>> Properties => new()
    {
        { "BGM_MAIN", () => SoundLibrary.BgmMain },
        { "BGM_GAMEOVER", () => SoundLibrary.BgmGameOver },
        { "footSound", () => SoundLibrary.FootSound },
        { "swipeSound", () => SoundLibrary.SwipeSound },
        { "jumpSound", () => SoundLibrary.JumpSound },
        { "slideSound", () => SoundLibrary.SlideSound },
        { "coinsSound", () => SoundLibrary.CoinsSound },
        { "hitSound", () => SoundLibrary.HitSound },
        { "buttonClick", () => SoundLibrary.ButtonClick },
        { "castleGate", () => SoundLibrary.CastleGate },
        { "DeathGirl", () => SoundLibrary.DeathGirl },
        { "DeathBoy", () => SoundLibrary.DeathBoy },
        { "PowerUpPick", () => SoundLibrary.PowerUpPick },
        { "cheerVoice1", () => SoundLibrary.CheerVoice1 },
        { "cheerVoice2", () => SoundLibrary.CheerVoice2 },
        { "cheerVoice3", () => SoundLibrary.CheerVoice3 },
        { "landSound", () => SoundLibrary.LandSound },
        { "turnWhoosh", () => SoundLibrary.TurnWhoosh },
        { "BGM_RUNLAYER", () => SoundLibrary.RunLayer },
    };

    public static TheoryData<string> Names => new(ExpectedNames);

    [Fact]
    public void AllListsEveryClipOnceUnderItsExactName()
    {
        // Sequence equality also fixes the order and the count: a repeated, missing or moved clip
        // fails.
        Assert.Equal(ExpectedNames, SoundLibrary.All.Select(clip => clip.Name));
    }

    [Theory]
    [MemberData(nameof(Properties))]
    public void EachPropertyReturnsTheOneCachedClipOfItsName(string name, Func<AudioClip> property)
    {
        AudioClip clip = property();

        Assert.Equal(name, clip.Name);
        Assert.Same(clip, property());
        Assert.Same(clip, SoundLibrary.Get(name));
        Assert.Same(clip, SoundLibrary.All.Single(c => c.Name == name));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void RebuildingAClipGivesIdenticalSamples(string name)
    {
        AudioClip fresh = SoundSynthesizer.Build(name);
        AudioClip cached = SoundLibrary.Get(name);

        // If Build handed back the cached array, the sample comparison below would compare it with
        // itself and prove nothing.
        Assert.NotSame(cached.Samples, fresh.Samples);
        Assert.Equal(cached.SampleRate, fresh.SampleRate);
        Assert.True(cached.Samples.AsSpan().SequenceEqual(fresh.Samples), $"{name} differs between builds");
    }

    [Fact]
    public void UnknownNamesAreRejected()
    {
        // Differs from BGM_MAIN only in case, so the lookup must be case-sensitive.
        Assert.Throws<KeyNotFoundException>(() => SoundLibrary.Get("bgm_main"));
        Assert.Throws<ArgumentException>(() => SoundSynthesizer.Build("noSuchSound"));
    }
}
