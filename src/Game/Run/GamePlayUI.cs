using System.Collections;
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Bridge;
using Quorvale.Engine.Rendering;
using Quorvale.Engine.Storage;
using Quorvale.Engine.Tweening;
using Quorvale.Engine.UI;
using Quorvale.Game.Progress;
using Quorvale.Game.Track;

namespace Quorvale.Game.Run;

/// <summary>
/// The run scene's screen and the conductor of a run: intro and count-down, score and coins,
/// pause, resume, restart and home, and the game-over preparation that opens the continue offer.
/// </summary>
public sealed class GamePlayUI : Behaviour
{
    // Made once: a method group passed to Invoke or CancelInvoke is a new delegate on every call.
    private readonly Action hideDailyChallengePanel, freezeGame;

    public GamePlayUI()
    {
        hideDailyChallengePanel = HideDailyChallengePanel;
        freezeGame = pauseGame;
    }

    private const float PauseTweenSeconds = 0.25f;
    private const float PauseFreezeDelay = 0.3f;
    private const float ShowPopupTweenSeconds = 1f;
    private const float ChallengePanelSeconds = 2.5f;

    /// <summary>The intro's length; the count-down follows it.</summary>
    public const float IntroSeconds = 6.5f;

    public const string BestCaption = "BEST";
    public const string PreviousBestCaption = "PREVIOUS BEST";

    public static GamePlayUI? instance;

    public int score;
    public int coinsCollected;
    public bool isPopupOpen;

    /// <summary>The player skipped the intro: its camera move goes on from the count-down's start.</summary>
    public bool introSkipped;

    public Text? topScoreText;
    public Text? topCoinsText;
    public Text? gameoverScoreText;
    public Text? gameoverBestScoreText;
    public Text? gameoverCoinsText;

    /// <summary>"New best!" on the game-over popup: the run beat the best score it shows.</summary>
    public GameObject? newBestBadge;

    /// <summary>The caption over the game-over popup's best score.</summary>
    public Text? gameoverBestCaption;

    public GameObject? pausePopup;
    public GameObject? pauseButton;
    public GameObject? tapToStart;
    public GameObject? dailyChalangePannel;
    public GameObject? cameraMovement;
    public GameObject? mainCamera;

    /// <summary>Count-down labels, shown from the last entry to the first.</summary>
    public Text?[] countingStartTextList = new Text?[3];

    /// <summary>One runner object per character, in character-index order.</summary>
    public GameObject?[] playersList = [];

    /// <summary>The swipe detector; looked up in the scene when not set.</summary>
    public SwipeControl? swipeControl;

    // The stats record reads and writes the store directly, so a scene without a game state object still banks coins.
    private static GameStats? FallbackStats;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        instance = default;
        FallbackStats = default;
    }

    // What the counters show, so that a label is re-formatted only when its number changes.
    private int shownScore = int.MinValue;
    private int shownCoins = int.MinValue;

    /// <summary>
    /// The window lost focus: a run in play pauses as if the pause control was pressed. Safe to
    /// call from any scene; outside a run it does nothing.
    /// </summary>
    /// <summary>
    /// The window lost the focus: told to the run screen as a message, taken at the start of the next
    /// frame as a host's message is, so that the run's recording holds it and a replay pauses where the run did.
    /// </summary>
    public static void TellFocusLost()
    {
        if (Component.IsAlive(instance)) HostBridge.SendMessage(instance!.GameObject.Name, nameof(WindowFocusLost), "");
    }

    [HostCallback]
    public void WindowFocusLost(string argument) => OnFocusLost();

    public static void OnFocusLost()
    {
        var screen = instance;
        if (!Component.IsAlive(screen) || !screen!.IsActiveAndEnabled) return;
        if (GameManager.gameState != GameState.Playing || screen.isPopupOpen) return;
        screen.OnPauseButtonClicked();
    }

    public void StartGame()
    {
        if (GameManager.gameState == GameState.Playing) return;
        GameManager.SetState(GameState.Playing);
        Time.TimeScale = ComfortSettings.RunTimeScale;
        SetFollowCamera(true);
        topScoreText?.GameObject.SetActive(true);
        tapToStart?.SetActive(false);
        pauseButton?.SetActive(true);
    }

    public void OnCoinCollected()
    {
        var power = PlayerPowerManager.instance;
        var worth = power != null && power.isScoreBoostEnabled ? 2 : 1;
        coinsCollected = MathUtil.AddSaturating(coinsCollected, worth);
        var stats = Stats();
        stats.AddCoins(worth);
        ShowCoins();
        Trace.Emit("coin", TraceField.Of("run", coinsCollected), TraceField.Of("balance", stats.coins));
    }

    /// <summary>At death, before the best score is merged: fills the game-over texts, records the run's missions and opens the continue offer.</summary>
    public void ShowGameOverPopup()
    {
        SetText(gameoverScoreText, score);
        SetText(gameoverBestScoreText, GameManager.bestScore);
        SetText(gameoverCoinsText, coinsCollected);
        var newBest = score > GameManager.bestScore;
        newBestBadge?.SetActive(newBest);
        // The figure is the best before this run: beside "New best!" it is captioned so.
        if (gameoverBestCaption != null) gameoverBestCaption.Content = newBest ? PreviousBestCaption : BestCaption;
        StopFootsteps();
        if (score >= 10000) Unlock(1);
        if (coinsCollected >= 500) Unlock(0);
        if (coinsCollected >= 1000) Unlock(4);
        _ObjectiveManager.RunEnded(coinsCollected, score);
        MissionProgress.RunEnded(coinsCollected);
        SaveMePopUp.Instance?.StartSaveMeTimer();
    }

    public void DailyChallengePanelShow()
    {
        if (dailyChalangePannel == null) return;
        dailyChalangePannel.SetActive(true);
        Invoke(hideDailyChallengePanel, ChallengePanelSeconds);
    }

    public void OnPauseButtonClicked()
    {
        if (!OpenPausePopup(PauseTweenSeconds)) return;
        StopFootsteps();
        Invoke(freezeGame, PauseFreezeDelay);
    }

    /// <summary>Opens the pause popup without freezing time.</summary>
    public void ShowPausePopup() => OpenPausePopup(ShowPopupTweenSeconds);

    public void resumeButtonClicked()
    {
        // A resume inside the freeze delay must not be followed by the freeze.
        CancelInvoke(freezeGame);
        var sound = SoundManager.instance;
        sound?.Play_OtherLoop(sound.footSound);
        isPopupOpen = false;
        pausePopup?.SetActive(false);
        Time.TimeScale = GameManager.gameState == GameState.Playing ? ComfortSettings.RunTimeScale : 1f;
    }

    public void OnGameRestartButtonClicked() => Restart();

    public void OnGameRestartButtonClickedGO() => Restart();

    public void OnHomeButtonClicked() => GoHome();

    public void OnHomeButtonClickedGO() => GoHome();

    /// <summary>Freezes the game; scheduled by the pause.</summary>
    public void pauseGame()
    {
        if (!isPopupOpen) return;
        if (GameManager.gameState != GameState.Playing)
        {
            // The runner died inside the delay: the continue offer is up and must go on counting.
            isPopupOpen = false;
            pausePopup?.SetActive(false);
            return;
        }
        Time.TimeScale = 0f;
    }

    protected override void Awake()
    {
        instance = this;
        GameManager.SetState(GameState.None);
    }

    protected override void Start()
    {
        RenderSettings.Fog = true;
        var manager = GameManager.instance;
        if (manager != null) manager.saveMeCoins = 100;
        ShowSelectedRunner(manager != null ? manager.selectedCharacter : 0);
        swipeControl ??= World.FindObjectOfType<SwipeControl>();
        if (swipeControl != null) swipeControl.Enabled = false;
        if (topCoinsText != null) topCoinsText.Content = "0";
        if (topScoreText != null) topScoreText.Content = "0";
        shownScore = 0;
        shownCoins = 0;
        coinsCollected = 0;
        isPopupOpen = false;
        cameraMovement?.SetActive(true);
        pauseButton?.SetActive(false);
        StartCoroutine(StartUp());
    }

    protected override void Update()
    {
        UpdateScore();
        ReadPauseKeys();
    }

    /// <summary>Intro, count-down and run start: the run starts 9.25 s after the scene starts.</summary>
    private IEnumerator StartUp()
    {
        // A key, click or tap during the intro goes straight to the count-down, which always plays.
        var intro = new WaitForSecondsOrPress(IntroSeconds);
        yield return intro;
        if (intro.Pressed) SkipIntro();
        yield return new WaitForSeconds(0.5f);
        ShowLabel(2, true);
        yield return new WaitForSeconds(0.75f);
        ShowLabel(1, true);
        ShowLabel(2, false);
        yield return new WaitForSeconds(0.5f);
        ShowLabel(1, false);
        ShowLabel(0, true);
        SoundManager.instance?.PlaycastleGate();
        yield return new WaitForSeconds(0.5f);
        ShowLabel(0, false);
        yield return new WaitForSeconds(0.5f);
        GameManager.SetState(GameState.Start);
        if (swipeControl != null)
        {
            swipeControl.OnMouseDown1();
            swipeControl.Enabled = true;
        }
        else
        {
            StartGame();
        }
        isPopupOpen = false;
        yield return new WaitForSeconds(0.5f);
        var sound = SoundManager.instance;
        sound?.Play_OtherLoop(sound.footSound);
    }

    private void SkipIntro()
    {
        introSkipped = true;
        Trace.Emit("ui", TraceField.Of("kind", "skip"), TraceField.Of("what", "intro"));
    }

    private void UpdateScore()
    {
        var runner = PlayerScript.instance;
        if (Component.IsAlive(runner)) score = (int)runner!.distanceRun;
        if (score != shownScore && topScoreText != null)
        {
            shownScore = score;
            topScoreText.SetNumber(score);
        }
        if (coinsCollected != shownCoins) ShowCoins();
    }

    /// <summary>The desktop's back key (Escape), the pause keys (P by default) and the gamepad's Start pause a run in play, and close the pause popup again.</summary>
    private void ReadPauseKeys()
    {
        if (!Input.GetKeyDown(Key.Escape) && !KeyBindings.Pressed(KeyAction.Pause) && !Input.GetKeyDown(Key.GamepadStart)) return;
        if (GameManager.gameState != GameState.Playing) return;
        if (isPopupOpen)
        {
            if (pausePopup != null && pausePopup.ActiveSelf) resumeButtonClicked();
            return;
        }
        if (pauseButton != null && pauseButton.ActiveInHierarchy) OnPauseButtonClicked();
    }

    private bool OpenPausePopup(float tweenSeconds)
    {
        if (isPopupOpen) return false;
        isPopupOpen = true;
        if (pausePopup != null)
        {
            pausePopup.SetActive(true);
            pausePopup.Transform.LocalScale = Vector3.Zero;
            ScaleTween.ScaleTo(pausePopup, Vector3.One, tweenSeconds);
        }
        return true;
    }

    private void Restart()
    {
        GameManager.SetState(GameState.GameOver);
        isPopupOpen = false;
        Time.TimeScale = 1f;
        SceneManager.LoadScene("GamePlay");
    }

    private void GoHome()
    {
        Time.TimeScale = 1f;
        StopFootsteps();
        SceneManager.LoadScene("MainMenu");
    }

    private void ShowSelectedRunner(int selected)
    {
        if (selected < 0 || selected >= playersList.Length || playersList[selected] == null)
        {
            if (playersList.Length == 0) return;
            Log.Write($"GamePlayUI: no runner for character {selected}; showing character 0.");
            selected = 0;
        }
        // Only the selected runner stays on; it is left on rather than switched off and on again.
        for (var i = 0; i < playersList.Length; i++)
        {
            if (i != selected) playersList[i]?.SetActive(false);
        }
        playersList[selected]?.SetActive(true);
    }

    private void ShowCoins()
    {
        shownCoins = coinsCollected;
        SetText(topCoinsText, coinsCollected);
    }

    private void ShowLabel(int index, bool visible)
    {
        if (index < countingStartTextList.Length) countingStartTextList[index]?.GameObject.SetActive(visible);
    }

    private void HideDailyChallengePanel() => dailyChalangePannel?.SetActive(false);

    private void SetFollowCamera(bool on)
    {
        var follow = mainCamera?.GetComponent<PlayerFollowCamera>();
        if (follow != null) follow.Enabled = on;
    }

    /// <summary>Achieves mission <paramref name="index"/> if it is still locked.</summary>
    private static void Unlock(int index)
    {
        var key = MissionKeys.Of(index);
        if (Settings.GetString(key) != MissionKeys.Locked) return;
        Settings.SetString(key, MissionKeys.Unlocked);
        var manager = GameManager.instance;
        if (manager != null) manager.missionCompleteCheck = true;
    }

    internal static GameStats Stats() => GameManager.instance?.gamestats ?? (FallbackStats ??= new GameStats());

    private static void StopFootsteps() => SoundManager.instance?.otherloop?.Stop();

    private static void SetText(Text? label, int value)
    {
        label?.SetNumber(value);
    }
}
