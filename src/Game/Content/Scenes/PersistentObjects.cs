/*
 * Creates the game state object, the sound player with its audio sources, and a DataPresistance
 * object. The scene builders call Build as their first step, so it runs again for each scene they
 * build. BuildSoundManager gets its four playback sources from Source and then hands the clips
 * from SoundLibrary to the SoundManager. No call here starts playback; this code only wires things
 * up.
 */
using Quorvale.Engine;
using Quorvale.Engine.Audio;
using Quorvale.Game.Content.Sounds;
using Quorvale.Game.Progress;
using Quorvale.Game.Run;

namespace Quorvale.Game.Content.Scenes;

/// <summary>
/// The objects every scene carries: the game state object and the sound player. Only the first
/// of each survives; the copies in later scenes remove themselves when they wake.
/// </summary>
public static class PersistentObjects
{
    public static void Build()
    {
        BuildGameManager();
        BuildSoundManager();
        new GameObject("DataPresistance").AddComponent<DataPresistance>();
    }

    private static void BuildGameManager()
    {
        var go = new GameObject("GameManager");
        var gm = go.AddComponent<GameManager>();
        gm.selectedCharacter = 0;
        // Each call makes a new stats object and selects character 0, so these are starting values
        // and not saved progress.
        gm.gamestats = new GameStats();
    }

    private static void BuildSoundManager()
    {
        var go = new GameObject("SoundManager");
        go.AddComponent<AudioSource>();
        var sm = go.AddComponent<SoundManager>();
        // Looping and one-off sounds get a source each, so setting loop or volume on one leaves
        // the others alone.
        sm.bgmLoop = Source(go, "BGM", loop: true, volume: 1f);
        sm.bgmLoop.Channel = AudioChannel.Music;
        sm.oneshot = Source(go, "OneShot", loop: false, volume: 1f);
        // Loops at volume 0, so the layer stays silent until its volume is raised.
        sm.layerLoop = Source(go, "RunLayer", loop: true, volume: 0f);
        sm.layerLoop.Channel = AudioChannel.Music;
        sm.otherloop = Source(go, "OtherLoop", loop: true, volume: 0.8f);
        sm.BGM_MAIN = SoundLibrary.BgmMain;
        sm.BGM_GAMEOVER = SoundLibrary.BgmGameOver;
        sm.footSound = SoundLibrary.FootSound;
        sm.swipeSound = SoundLibrary.SwipeSound;
        sm.jumpSound = SoundLibrary.JumpSound;
        sm.slideSound = SoundLibrary.SlideSound;
        sm.coinsSound = SoundLibrary.CoinsSound;
        sm.hitSound = SoundLibrary.HitSound;
        sm.buttonClick = SoundLibrary.ButtonClick;
        sm.castleGate = SoundLibrary.CastleGate;
        sm.DeathGirl = SoundLibrary.DeathGirl;
        sm.DeathBoy = SoundLibrary.DeathBoy;
        sm.PowerUpPick = SoundLibrary.PowerUpPick;
        sm.cheerVoice1 = SoundLibrary.CheerVoice1;
        sm.cheerVoice2 = SoundLibrary.CheerVoice2;
        sm.cheerVoice3 = SoundLibrary.CheerVoice3;
        sm.landSound = SoundLibrary.LandSound;
        sm.turnWhoosh = SoundLibrary.TurnWhoosh;
        sm.runLayer = SoundLibrary.RunLayer;
    }

    /// <summary>
    /// Puts the source on a child object of its own, named after its role, below the parent.
    /// </summary>
    private static AudioSource Source(GameObject parent, string name, bool loop, float volume)
    {
        var source = new GameObject(name, parent.Transform).AddComponent<AudioSource>();
        source.Loop = loop;
        source.Volume = volume;
        return source;
    }
}
