/*
 * Checks SoundManager through the host's record of started sounds and the mixer's count of active
 * voices. Every scene here builds the persistent objects, and each test loads one and runs a frame
 * before using the shared instance.
 */
using Quorvale.Engine;
using Quorvale.Engine.Audio;
using Quorvale.Game.Content.Scenes;
using Quorvale.Game.Run;
using Xunit;

namespace Quorvale.Tests.GameState;

public class SoundManagerTests
{
    [Fact]
    public void MusicPlaysOnAcrossASceneLoadAndTheLaterCopyNeverPlays()
    {
        using var game = new GameFixture(null, ("Menu", PersistentObjects.Build), ("Run", PersistentObjects.Build));
        game.Host.Load("Menu");
        game.Host.Frame();
        var sound = SoundManager.instance;
        sound.Play_BGM(sound.BGM_MAIN);
        SceneManager.LoadScene("Run");
        game.Host.Frame(30);
        Assert.Same(sound, SoundManager.instance);
        Assert.True(sound.bgmLoop!.IsPlaying);
        Assert.Equal("BGM_MAIN", sound.bgmLoop.Clip!.Name);
        Assert.Equal(1f, sound.bgmLoop.Volume);
        // The second scene builds its own copy, so a second BGM_MAIN entry would mean that the
        // copy played or the music restarted.
        Assert.Single(game.Host.Sounds, s => s.Clip == "BGM_MAIN");
    }

    [Fact]
    public void TwoCoinsWithinMillisecondsOverlap()
    {
        using var game = new GameFixture(null, ("S", PersistentObjects.Build));
        game.Host.Load("S");
        game.Host.Frame();
        // Other voices may already be active, so the count is compared with this baseline.
        var before = AudioMixer.ActiveVoices;
        SoundManager.instance.PlaycoinsSound();
        SoundManager.instance.PlaycoinsSound();
        Assert.Equal(before + 2, AudioMixer.ActiveVoices);
        game.Host.Frame();
        Assert.Equal(before + 2, AudioMixer.ActiveVoices);
        Assert.Equal(2, game.Host.Sounds.Count(s => s.Clip == "coinsSound" && s.OneShot));
    }

    [Fact]
    public void MissingClipPlaysNothingAndSoundOffStillRunsEveryOperation()
    {
        using var game = new GameFixture(null, ("S", PersistentObjects.Build));
        game.Host.Load("S");
        game.Host.Frame();
        var sound = SoundManager.instance;
        // A null clip must be skipped without an exception.
        sound.hitSound = null;
        sound.PlayHitSound();
        // Volume 0 only silences: the sounds are still started and recorded.
        AudioListener.Volume = 0;
        sound.PlayJumpSound();
        sound.PlayRandomCheerVoice();
        Assert.DoesNotContain(game.Host.Sounds, s => s.Clip == "hitSound");
        Assert.Contains(game.Host.Sounds, s => s.Clip == "jumpSound");
        // The voice is picked at random, so only the start of the clip name is checked.
        Assert.Contains(game.Host.Sounds, s => s.Clip.StartsWith("cheerVoice") && s.Source == "SoundManager");
    }
}
