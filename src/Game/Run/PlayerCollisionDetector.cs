using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Animation;
using Quorvale.Engine.Physics;
using Quorvale.Engine.Rendering;
using Quorvale.Engine.Storage;
using Quorvale.Game.Progress;
using Quorvale.Game.Replay;
using Quorvale.Game.Track;

namespace Quorvale.Game.Run;

/// <summary>
/// On the runner: decides every contact by the other collider's tag. Coins count, power-ups switch
/// on, checkpoints keep the continue position, path switches show their pieces, and hurdles, traps
/// and the ground kill unless a slide, the shield or a jump protects.
/// </summary>
public sealed class PlayerCollisionDetector : Behaviour
{
    private const float CoinSparkleSeconds = 0.09f;
    private const int MagnetMissionTarget = 5;
    private const int BoosterMissionTarget = 3;

    public static PlayerCollisionDetector? instance;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        instance = default;
    }

    /// <summary>Coin sparkle, shown for a moment after each coin.</summary>
    public ParticleEmitter? coinPfx;

    /// <summary>Where a continue puts the runner back; the origin until the first checkpoint.</summary>
    public Vector3 posPlayer;

    /// <summary>The distance run at <see cref="posPlayer"/>: a continue gives the score back from there.</summary>
    public float checkpointDistance;

    // Made once: a method group passed to Invoke is a new delegate on every coin.
    private readonly Action stopSparkle;

    public PlayerCollisionDetector() => stopSparkle = StopCoinPfxEmition;

    /// <summary>The contact handler of the loaded run scene, found on first use.</summary>
    public static PlayerCollisionDetector? Instance
    {
        get
        {
            if (!Component.IsAlive(instance)) instance = World.FindObjectOfType<PlayerCollisionDetector>();
            return instance;
        }
    }

    /// <summary>The death bookkeeping: game over, the game-over preparation, best score and coin tally saved, game-over music.</summary>
    public void StartDeath()
    {
        GameManager.SetState(GameState.GameOver);
        var screen = GamePlayUI.instance;
        var alive = Component.IsAlive(screen);
        if (alive) screen!.ShowGameOverPopup();
        var score = alive ? screen!.score : 0;
        GameManager.bestScore = Math.Max(score, GameManager.bestScore);
        GameManager.totalCoin = MathUtil.AddSaturating(GameManager.totalCoin, alive ? screen!.coinsCollected : 0);
        GameManager.SaveGameSettings();
        var sound = SoundManager.instance;
        if (sound != null)
        {
            sound.Play_BGM(sound.BGM_GAMEOVER);
            sound.SetBackgroundMusicVolume(1f);
        }
    }

    /// <summary>The death voice; the same for every character.</summary>
    public void PlaySounds() => SoundManager.instance?.PlayBoyDeath();

    public void StopCoinPfxEmition()
    {
        if (coinPfx == null) return;
        coinPfx.Emitting = false;
        coinPfx.GameObject.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (GameManager.gameState == GameState.GameOver) return;
        switch (other.Tag)
        {
            case "Coin": CollectCoin(other.GameObject); break;
            case "MagnetPower": PickMagnet(other.GameObject); break;
            case "BoostPower": PickBooster(other.GameObject); break;
            case "Shield": PickShield(other.GameObject); break;
            case "StartCollider": SaveCheckpoint(); break;
            case "TurnPathOn": ShowPathPieces(other.GameObject); break;
            case "Hurdles":
                if (!HurdleProtected()) Die(other.Tag);
                break;
            case "Trap":
                if (!IsModelPlaying("Jump")) Die(other.Tag);
                break;
            case "Ground": Die(other.Tag); break;
        }
    }

    private void CollectCoin(GameObject coin)
    {
        var screen = GamePlayUI.instance;
        if (Component.IsAlive(screen)) screen!.OnCoinCollected();
        SoundManager.instance?.PlaycoinsSound();
        if (coinPfx != null)
        {
            coinPfx.GameObject.SetActive(true);
            coinPfx.Emitting = true;
            Invoke(stopSparkle, CoinSparkleSeconds);
        }
        coin.SetActive(false);
    }

    private static void PickMagnet(GameObject pickup)
    {
        PlayerPowerManager.instance?.EnableMagnet();
        Flash();
        SoundManager.instance?.PowerUpPickFun();
        var manager = GameManager.instance;
        if (manager != null)
        {
            if (manager.missionThreeCounter <= MagnetMissionTarget && IsLocked(2)) manager.missionThreeCounter++;
            if (manager.missionThreeCounter >= MagnetMissionTarget && IsLocked(2)) Achieve(manager, 2);
        }
        pickup.SetActive(false);
    }

    private static void PickBooster(GameObject pickup)
    {
        SoundManager.instance?.PowerUpPickFun();
        Flash();
        pickup.SetActive(false);
        PlayerPowerManager.instance?.EnableScoreBooster();
        var manager = GameManager.instance;
        if (manager != null)
        {
            if (manager.missionFourCounter <= BoosterMissionTarget && IsLocked(3)) manager.missionFourCounter++;
            if (manager.missionFourCounter >= BoosterMissionTarget && IsLocked(3)) Achieve(manager, 3);
        }
    }

    private static void PickShield(GameObject pickup)
    {
        // The shield plays the coin sound and has no pickup flash.
        SoundManager.instance?.PlaycoinsSound();
        pickup.SetActive(false);
        PlayerPowerManager.instance?.EnableShield();
    }

    private void SaveCheckpoint()
    {
        var follower = FollowPlayerScript.instance;
        var runner = PlayerScript.instance;
        if (Component.IsAlive(follower)) posPlayer = follower!.Transform.Position;
        else if (Component.IsAlive(runner)) posPlayer = runner!.Transform.Position;
        if (Component.IsAlive(runner)) checkpointDistance = DistanceAt(runner!, posPlayer);
        Trace.Emit("checkpoint", TraceField.Of("x", posPlayer.X), TraceField.Of("y", posPlayer.Y), TraceField.Of("z", posPlayer.Z));
    }

    /// <summary>The runner's distance less the way from <paramref name="place"/> to where it stands (the follower trails by a frame).</summary>
    private static float DistanceAt(PlayerScript runner, Vector3 place)
    {
        var gap = runner.Transform.Position - place;
        gap.Y = 0f;
        return MathF.Max(0f, runner.distanceRun - gap.Length());
    }

    private static void ShowPathPieces(GameObject pathSwitch)
    {
        var patches = pathSwitch.GetComponent<TrunPatchesOnScript>()?.patches;
        if (patches == null || patches.Length < 2) return;
        patches[0]?.SetActive(true);
        patches[1]?.SetActive(true);
    }

    private void Die(string tag)
    {
        var screen = GamePlayUI.instance;
        var alive = Component.IsAlive(screen);
        RunTape.Current?.NoteDeath(alive ? screen!.score : 0, alive ? screen!.coinsCollected : 0);
        Trace.Emit("death",
            TraceField.Of("tag", tag),
            TraceField.Of("score", alive ? screen!.score : 0),
            TraceField.Of("coins", alive ? screen!.coinsCollected : 0));
        var follow = FollowCamera(screen);
        if (follow != null) follow.Enabled = false;
        StartDeath();
        PlayModel("DeathOne");
        PlaySounds();
        var reaction = DeathReaction.instance;
        if (Component.IsAlive(reaction)) reaction!.Play();
    }

    private static bool HurdleProtected()
    {
        var runner = PlayerScript.instance;
        if (Component.IsAlive(runner) && runner!.isRolling) return true;
        var power = PlayerPowerManager.instance;
        return power != null && power.isShieldEnable;
    }

    private static bool IsModelPlaying(string clip) => Model()?.IsPlaying(clip) ?? false;

    private static void PlayModel(string clip) => Model()?.Play(clip);

    private static ClipPlayer? Model()
    {
        var runner = PlayerScript.instance;
        return Component.IsAlive(runner) ? runner!.playerFBX?.GetComponent<ClipPlayer>() : null;
    }

    private static PlayerFollowCamera? FollowCamera(GamePlayUI? screen)
    {
        var camera = Component.IsAlive(screen) ? screen!.mainCamera : Camera.Main?.GameObject;
        return camera?.GetComponent<PlayerFollowCamera>();
    }

    private static void Flash()
    {
        var runner = PlayerScript.instance;
        if (Component.IsAlive(runner)) runner!.ParticleFunc();
    }

    private static bool IsLocked(int mission) => Settings.GetString(MissionKeys.Of(mission)) == MissionKeys.Locked;

    private static void Achieve(GameManager manager, int mission)
    {
        Settings.SetString(MissionKeys.Of(mission), MissionKeys.Unlocked);
        manager.missionCompleteCheck = true;
    }
}
