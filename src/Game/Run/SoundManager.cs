using Quorvale.Engine;
using Quorvale.Engine.Audio;
using Quorvale.Engine.UI;

namespace Quorvale.Game.Run;

/// <summary>
/// All music and effects, on three sources: music, one-shot effects and the footsteps loop. Lives
/// as long as the app, so music plays on across scene loads; later copies remove themselves.
/// </summary>
public sealed class SoundManager : Behaviour
{
    private static SoundManager? _instance;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        _instance = default;
    }

    public AudioSource? bgmLoop;
    public AudioSource? oneshot;
    public AudioSource? otherloop;
    public AudioClip? BGM_MAIN;
    public AudioClip? BGM_GAMEOVER;
    public AudioClip? footSound;
    public AudioClip? swipeSound;
    public AudioClip? jumpSound;
    public AudioClip? slideSound;
    public AudioClip? coinsSound;
    public AudioClip? hitSound;
    public AudioClip? buttonClick;
    public AudioClip? castleGate;
    public AudioClip? DeathGirl;
    public AudioClip? DeathBoy;
    public AudioClip? PowerUpPick;
    public AudioClip? cheerVoice1;
    public AudioClip? cheerVoice2;
    public AudioClip? cheerVoice3;

    // Added on top of the table above: a landing, a corner turn's whoosh, and a layer the run lays over the music.
    public AudioSource? layerLoop;
    public AudioClip? landSound;
    public AudioClip? turnWhoosh;
    public AudioClip? runLayer;

    /// <summary>
    /// Searches again once the cached component is no longer alive; the result can still be null
    /// despite the non-null type, so callers use `?.`.
    /// </summary>
    public static SoundManager instance
    {
        get
        {
            if (Component.IsAlive(_instance)) return _instance!;
            _instance = World.FindObjectOfType<SoundManager>();
            return _instance!;
        }
    }

    public void Play_BGM(AudioClip? clip)
    {
        if (bgmLoop == null) return;
        bgmLoop.Stop();
        bgmLoop.Clip = clip;
        bgmLoop.Play();
    }

    /// <summary>
    /// Sets the level of the music source itself, separate from the player's percentage that
    /// SoundVolumes puts on the mixer.
    /// </summary>
    public void SetBackgroundMusicVolume(float volume)
    {
        if (bgmLoop != null) bgmLoop.Volume = volume;
    }

    public void SetBackgroundMusicPitch(float pitch)
    {
        if (bgmLoop != null) bgmLoop.Pitch = pitch;
    }

    public void Play_OtherLoop(AudioClip? clip)
    {
        if (otherloop == null) return;
        otherloop.Clip = clip;
        otherloop.Play();
    }

    public void PlayButtonClickSound() => PlayEffect(buttonClick);

    public void PlaySwipeSound() => PlayEffect(swipeSound);

    public void PlayJumpSound() => PlayEffect(jumpSound);

    public void PlaySlideSound() => PlayEffect(slideSound);

    public void PlaycoinsSound() => PlayEffect(coinsSound);

    public void PowerUpPickFun() => PlayEffect(PowerUpPick);

    public void PlaycastleGate() => PlayEffect(castleGate);

    public void PlayBoyDeath() => PlayEffect(DeathBoy);

    public void PlayGirlDeath() => PlayEffect(DeathGirl);

    public void PlayHitSound() => PlayEffect(hitSound);

    public void PlayLandSound() => PlayEffect(landSound, 0.7f);

    /// <summary>Softer than the swipe it follows, so the two read as one move.</summary>
    public void PlayTurnWhoosh() => PlayEffect(turnWhoosh, 0.45f);

    public void PlayRandomCheerVoice()
    {
        // The last arm takes every value other than 1 and 2.
        var clip = GameRandom.Range(1, 4) switch
        {
            1 => cheerVoice1,
            2 => cheerVoice2,
            _ => cheerVoice3,
        };
        // Plays on a source of this component's own object, not on `oneshot`, so PlayEffect's null
        // checks do not apply.
        GetComponent<AudioSource>()?.PlayOneShot(clip);
    }

    protected override void Awake()
    {
        if (!Component.IsAlive(_instance))
        {
            _instance = this;
            GameObject.DontDestroyOnLoad(GameObject);
            SoundVolumes.Load();
        }
        else if (_instance != this)
        {
            // Removes the whole object, so the duplicate's other components go with it.
            GameObject.Destroy(GameObject);
        }
    }

    // Every button press whose handler stays quiet gets the click, from the widget layer.
    protected override void Start()
    {
        if (_instance == this) PressSound.Use(oneshot, buttonClick);
    }

    private void PlayEffect(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || oneshot == null) return;
        oneshot.GetComponent<AudioSource>()?.PlayOneShot(clip, volumeScale);
    }
}
