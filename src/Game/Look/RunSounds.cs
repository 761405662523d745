using Quorvale.Engine;
using Quorvale.Game.Run;

namespace Quorvale.Game.Look;

/// <summary>
/// The run's added sounds, through the sound player's own sources and channels (so the sound switch
/// and the MUSIC and EFFECTS levels apply): a thud at each landing, a soft whoosh at each corner turn,
/// and a driving layer that joins the main music in time and grows louder with every stretch passed,
/// never above the music's own level.
/// </summary>
public sealed class RunSounds : Behaviour
{
    public const float FirstLayerLevel = 0.35f;
    public const float LayerStep = 0.2f;
    private const float FadePerSecond = 0.4f;

    public RunMoments? moments;
    public StretchCycle? stretches;

    private readonly Action<PlayerScript> onLand;
    private readonly Action<PlayerScript, int> onTurn;

    public RunSounds()
    {
        onLand = OnLand;
        onTurn = OnTurn;
    }

    /// <summary>The layer's level after <paramref name="stretchesPassed"/> stretches: rising step by step to full.</summary>
    public static float LayerLevel(int stretchesPassed) => MathF.Min(1f, FirstLayerLevel + LayerStep * Math.Max(0, stretchesPassed));

    protected override void OnEnable()
    {
        if (moments == null) return;
        moments.Landed += onLand;
        moments.Turned += onTurn;
    }

    protected override void OnDisable()
    {
        if (moments != null)
        {
            moments.Landed -= onLand;
            moments.Turned -= onTurn;
        }
        // The sound player outlives the run: the layer must not play on over the menu.
        SoundManager.instance?.layerLoop?.Stop();
    }

    protected override void Update()
    {
        var sound = SoundManager.instance;
        var layer = sound?.layerLoop;
        var music = sound?.bgmLoop;
        if (sound == null || layer == null || music == null) return;
        var underMainMusic = music.IsPlaying && music.Clip != null && music.Clip == sound.BGM_MAIN;
        if (!underMainMusic)
        {
            layer.Stop();
            layer.Volume = 0f;
            return;
        }
        var target = GameManager.gameState == GameState.Playing ? LayerLevel(stretches?.Passed ?? 0) * music.Volume : 0f;
        if (target > 0f && !layer.IsPlaying && sound.runLayer != null)
        {
            layer.Clip = sound.runLayer;
            layer.Volume = 0f;
            layer.PlayFrom(music.Time);
        }
        layer.Pitch = music.Pitch;
        layer.Volume = MathUtil.MoveTowards(layer.Volume, target, FadePerSecond * Time.DeltaTime);
    }

    private static void OnLand(PlayerScript runner) => SoundManager.instance?.PlayLandSound();

    private static void OnTurn(PlayerScript runner, int direction) => SoundManager.instance?.PlayTurnWhoosh();
}
