using System.Globalization;
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Animation;
using Quorvale.Engine.Physics;
using Quorvale.Engine.UI;
using Quorvale.Game.Progress;
using Quorvale.Game.Publisher;
using Quorvale.Game.Replay;
using Quorvale.Game.Track;

namespace Quorvale.Game.Run;

/// <summary>
/// The continue offer after a death: five seconds to pay a doubling coin price or watch a rewarded
/// video and go on from the last checkpoint; otherwise the game-over popup.
/// </summary>
public sealed class SaveMePopUp : Behaviour
{
    // Made once: a method group passed to Invoke or CancelInvoke is a new delegate on every call.
    private readonly Action countDown, hideNotEnoughCoin;

    public SaveMePopUp()
    {
        countDown = CountDown;
        hideNotEnoughCoin = HideNotEnoughCoin;
    }

    private const float FirstTick = 0.2f;
    private const float TickPeriod = 1f;
    private const float NoticeSeconds = 0.2f;

    public static SaveMePopUp? instance;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        instance = default;
    }

    public GameObject? saveMePopUp;
    public GameObject? gameOverPopUp;
    public Text? timerText;
    public Text? saveCoinText;
    public Text? coinText;
    public GameObject? saveMeBtn;
    public GameObject? notEnoughCoin;
    public GameObject? Coin2XBtn;

    /// <summary>Says that the price doubles, and after a continue that it went up.</summary>
    public Text? priceNote;

    // Offers made in this run: the first one's price has not gone up yet.
    private int offers;
    public int countDownTimer;
    public bool saveMeCheck;

    /// <summary>The offer of the loaded run scene, looked up among active objects on first use.</summary>
    public static SaveMePopUp? Instance
    {
        get
        {
            if (!Component.IsAlive(instance)) instance = World.FindObjectOfType<SaveMePopUp>();
            return instance;
        }
    }

    /// <summary>Opens the offer; the price doubles before it is shown.</summary>
    public void StartSaveMeTimer()
    {
        Time.TimeScale = 1f;
        countDownTimer = 6;
        saveMePopUp?.SetActive(true);
        InvokeRepeating(countDown, FirstTick, TickPeriod);
        StopFootsteps();
        saveMeCheck = false;
        var pay = saveMeBtn?.GetComponent<Button>();
        if (pay != null) pay.Interactable = true;
        SetText(coinText, GamePlayUI.Stats().CoinsCount);
        var manager = GameManager.instance;
        if (manager != null)
        {
            manager.saveMeCoins *= 2;
            SetText(saveCoinText, manager.saveMeCoins);
            offers++;
            if (priceNote != null)
            {
                priceNote.Content = offers == 1
                    ? "The price doubles with each continue of a run."
                    : "Up from " + (manager.saveMeCoins / 2).ToString(CultureInfo.InvariantCulture) + ": the price doubles with each continue.";
            }
            Trace.Emit("offer", TraceField.Of("price", manager.saveMeCoins));
        }
    }

    /// <summary>One step of the count-down: 5, 4, 3, 2, 1, 0 at 0.2 s, 1.2 s … 5.2 s.</summary>
    public void CountDown()
    {
        countDownTimer -= 1;
        SetText(timerText, countDownTimer);
        StopFootsteps();
        if (countDownTimer > 0) return;
        CancelInvoke(countDown);
        Expire();
        notEnoughCoin?.SetActive(false);
    }

    /// <summary>Continue for coins.</summary>
    public void SaveCallBack()
    {
        var stats = GamePlayUI.Stats();
        var price = Price();
        if (stats.CoinsCount < price)
        {
            UiTrace.Refuse("not enough coins");
            notEnoughCoin?.SetActive(true);
            Invoke(hideNotEnoughCoin, NoticeSeconds);
            return;
        }
        if (saveMeCheck) return;
        stats.CoinsCount -= price;
        CancelInvoke(countDown);
        saveMeCheck = true;
        ClearSteeringOff();
        Trace.Emit("continue", TraceField.Of("by", "coins"), TraceField.Of("price", price));
        ContinueRun();
    }

    /// <summary>Continue for a rewarded video; the facade pays when the host reports it watched.</summary>
    public void ADSaveCallBack()
    {
        if (saveMeCheck) return;
        var ads = ADSS.Ins;
        ads.rewardCallback = VideoContinue;
        ads.ShowRewardVideoAd();
    }

    /// <summary>The double-coins control selects its reward mode; nothing else.</summary>
    public void RewardedBtnClick() => GameManager.CURRMODE = GameManager.COINS2X;

    public void RewardAfterVideoFor2xCoins()
    {
        Coin2XBtn?.SetActive(false);
        var screen = GamePlayUI.instance;
        if (!Component.IsAlive(screen)) return;
        screen!.coinsCollected *= 2;
        GamePlayUI.Stats().AddCoins(screen.coinsCollected);
        SetText(screen.gameoverCoinsText, screen.coinsCollected);
    }

    /// <summary>The continue of the listener path: does not look at <see cref="saveMeCheck"/> first.</summary>
    public void ContinioueInGameCallBack()
    {
        CancelInvoke(countDown);
        saveMeCheck = true;
        ContinueRun();
    }

    private void VideoContinue()
    {
        // A late or repeated callback after the scene has gone must not touch its objects.
        if (IsDestroyed) return;
        CancelInvoke(countDown);
        saveMeCheck = true;
        ClearSteeringOff();
        Trace.Emit("continue", TraceField.Of("by", "video"), TraceField.Of("price", Price()));
        ContinueRun();
    }

    private void Expire()
    {
        StopFootsteps();
        ClearSteeringOff();
        countDownTimer = 6;
        if (!saveMeCheck)
        {
            gameOverPopUp?.SetActive(true);
            saveMePopUp?.SetActive(false);
            var screen = GamePlayUI.instance;
            RunTape.Current?.NoteGameOver(Component.IsAlive(screen) ? screen!.score : 0, Component.IsAlive(screen) ? screen!.coinsCollected : 0);
            Trace.Emit("gameover",
                TraceField.Of("score", Component.IsAlive(screen) ? screen!.score : 0),
                TraceField.Of("best", GameManager.bestScore),
                TraceField.Of("coins", Component.IsAlive(screen) ? screen!.coinsCollected : 0));
        }
        CustomAnalytics.logDesignEvent("GameOver");
    }

    /// <summary>Back to the last checkpoint, facing heading 0, in play.</summary>
    private void ContinueRun()
    {
        var runner = PlayerScript.instance;
        var alive = Component.IsAlive(runner);
        var model = alive ? runner!.playerFBX : null;
        model?.GetComponent<ClipPlayer>()?.Play("Run_d1");
        saveMePopUp?.SetActive(false);
        // A reward honoured after the offer ran out also takes the game-over popup away.
        gameOverPopUp?.SetActive(false);
        GameManager.SetState(GameState.Start);
        GameManager.SetState(GameState.Playing);
        Time.TimeScale = ComfortSettings.RunTimeScale;
        var screen = GamePlayUI.instance;
        var follow = Component.IsAlive(screen) ? screen!.mainCamera?.GetComponent<PlayerFollowCamera>() : null;
        if (follow != null) follow.Enabled = true;
        Teleport(RunnerObject(screen) ?? (alive ? runner!.GameObject : null), alive ? runner!.controller : null);
        // The velocity of the fatal moment (a fall, another heading) must not carry over to the checkpoint.
        if (alive) runner!.moveDirection = Vector3.Zero;
        var detector = PlayerCollisionDetector.Instance;
        if (alive) runner!.distanceRun = detector != null ? detector.checkpointDistance : 0f;
        model?.SetActive(true);
    }

    private static GameObject? RunnerObject(GamePlayUI? screen)
    {
        if (!Component.IsAlive(screen)) return null;
        var manager = GameManager.instance;
        var index = manager != null ? manager.selectedCharacter : 0;
        var list = screen!.playersList;
        return index >= 0 && index < list.Length ? list[index] : null;
    }

    /// <summary>
    /// Moves with collisions off, so the jump back is a teleport and not a sweep through every
    /// trigger between the place of death and the checkpoint; collisions are on again afterwards.
    /// </summary>
    private static void Teleport(GameObject? runnerObject, CharacterController? controller)
    {
        if (runnerObject == null) return;
        var detector = PlayerCollisionDetector.Instance;
        var position = detector != null ? detector.posPlayer : Vector3.Zero;
        if (controller != null) controller.DetectCollisions = false;
        runnerObject.Transform.SetPositionAndRotation(position, Quaternion.Identity);
        if (controller != null) controller.DetectCollisions = true;
    }

    private void HideNotEnoughCoin() => notEnoughCoin?.SetActive(false);

    private static int Price()
    {
        var manager = GameManager.instance;
        return manager != null ? manager.saveMeCoins : 0;
    }

    private static void ClearSteeringOff()
    {
        var manager = GameManager.instance;
        if (manager != null) manager.playercheck = false;
    }

    private static void StopFootsteps() => SoundManager.instance?.otherloop?.Stop();

    private static void SetText(Text? label, int value)
    {
        if (label != null) label.Content = value.ToString(CultureInfo.InvariantCulture);
    }
}
