using System.Globalization;
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.App;
using Quorvale.Engine.Audio;
using Quorvale.Engine.Rendering;
using Quorvale.Engine.Storage;
using Quorvale.Engine.Tweening;
using Quorvale.Engine.UI;
using Quorvale.Game.Publisher;
using Quorvale.Game.Replay;
using Quorvale.Game.Run;
using Quorvale.Game.Track;

namespace Quorvale.Game.Progress;

/// <summary>
/// The main menu: the standing character, the coin balance, the buttons that open its popups, the
/// character store, sound on and off, free coins, the store links and the quit question on the
/// back key. Only one popup is open at a time (<see cref="isPopupOpen"/>).
/// </summary>
public sealed class MainMenu : Behaviour
{
    // Made once: a method group passed to Invoke or CancelInvoke is a new delegate on every call.
    private readonly Action hidePopUp;

    public MainMenu() => hidePopUp = HidePopUp;

    public const float PopInSeconds = 1f;
    public const float NoticeSeconds = 0.5f;

    public const string RateUsUrlKey = "RateUsUrl";
    public const string MoreGamesUrlKey = "MoreGamesUrl";
    public const string DefaultRateUsUrl = "https://quorvale.example/store/app/com.vennacraft.quorvale";
    public const string DefaultMoreGamesUrl = "https://quorvale.example/store/developer/vennacraft";

    /// <summary>A menu popup is open; shared with the popups of the missions, the daily challenge and the store.</summary>
    public static bool isPopupOpen;

    private static MainMenu? cached;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        isPopupOpen = default;
        cached = default;
    }

    public GameObject? StorePopup;
    public GameObject? SettingsPopup;
    public GameObject? missionPannel;
    public GameObject? quitPopup;

    /// <summary>BEST RUN's popup: the best score and the kept runs.</summary>
    public RecordsPopup? recordsPopup;

    public GameObject? SelectionPopup;
    public GameObject?[] Characters = [];
    public Text?[] characterPrice = [];
    public int[] _characterPrice = [];
    public GameObject?[] priceBtn = [];
    public GameObject? mainPriceBtn;
    public CharacterSelectionScript? playerData;
    public GameObject? notEnoughCoinImage;
    public GameObject?[] mainMenuCharacters = [];

    /// <summary>The store's arrows; each is hidden at its end of the row of characters.</summary>
    public GameObject? previousArrow;
    public GameObject? nextArrow;

    /// <summary>The daily challenge object: its "BlackLayer" child is what the daily button opens.</summary>
    public GameObject? dailyChallengeObject;
    public GameObject? DailyChallenges;
    public GameObject? RewardedVideoPopUp;
    public Text? currentCoinsText;
    public GameObject? soundButton;
    public GameObject? SoundOn;
    public GameObject? SoundOff;
    public GameObject? missionBtn;
    public GameObject? missionCompleteSplash;
    public GameObject? dailyChallengeBtn;

    public GameObject? GDRPSettingPopup;
    public GameObject? GDPRPopup;
    public GameObject? AccetptButton;
    public GameObject? AfterAccetpt;
    public GameObject? OkButton;
    public GameObject? AfterOk;

    /// <summary>The best score label on the menu; optional.</summary>
    public Text? bestScoreText;


    private int selectedCharacter;
    private bool autopilotPressedPlay;

    /// <summary>The menu of the loaded scene, looked up on first use.</summary>
    public static MainMenu? instance
    {
        get
        {
            if (!Component.IsAlive(cached)) cached = World.FindObjectOfType<MainMenu>();
            return cached;
        }
    }

    public static MainMenu? Instance => instance;

    /// <summary>The character the store shows.</summary>
    public int BrowsedCharacter => selectedCharacter;

    public void OnPlayButtonClicked()
    {
        Click();
        _ = CoinBank.Stats.RemoveAds;
        SceneManager.LoadScene("GamePlay");
    }

    public void OnTopRunButtonClicked()
    {
        Click();
        recordsPopup?.Open();
    }

    public void OnShopButtonClicked()
    {
        Click();
        PopIn(StorePopup);
    }

    public void OnStoreCrossClicked()
    {
        Click();
        StorePopup?.SetActive(false);
        _ = CoinBank.Stats.RemoveAds;
        isPopupOpen = false;
    }

    public void OnSettingsButtonClicked()
    {
        Click();
        PopIn(SettingsPopup);
    }

    public void OnSettingsCrossClicked()
    {
        Click();
        SettingsPopup?.SetActive(false);
        isPopupOpen = false;
    }

    public void OnMissionButtonClicked()
    {
        Click();
        PopIn(missionPannel);
    }

    public void OnMissionCrossButtonClicked()
    {
        Click();
        missionPannel?.SetActive(false);
        isPopupOpen = false;
    }

    public void OnCharacterSelectButtonClicked()
    {
        Click();
        PopIn(SelectionPopup);
    }

    public void OnDailyBonusButtonClicked()
    {
        Click();
        PopIn(DailyChallenges);
    }

    public void OnDailyChallengesCrossClicked()
    {
        Click();
        // The popup's own child when the scene has one; otherwise the object the daily button opened.
        var child = dailyChallengeObject?.Transform.Find("DailyChallenges")?.GameObject;
        if (child != null) DailyChallenges = child;
        DailyChallenges?.SetActive(false);
        isPopupOpen = false;
    }

    public void OnSoundButtonClicked()
    {
        Click();
        var status = Settings.GetInt("SoundStatus");
        if (status == 1)
        {
            Settings.SetInt("SoundStatus", 0);
            ApplySound(false);
        }
        else if (status == 0)
        {
            Settings.SetInt("SoundStatus", 1);
            ApplySound(true);
        }
    }

    public void OnQuitNoButtonClicked()
    {
        Click();
        isPopupOpen = false;
        Shrink(quitPopup);
        // Shrunk away and also hidden, so that it leaves the popups the back key and the trace follow.
        quitPopup?.SetActive(false);
    }

    public void OnQuitYesButtonClicked() => AppServices.Quit();

    /// <summary>Chooses the free-coins reward; the video itself is asked for by the ad layer.</summary>
    public void OnRewardedVideoButtonClick() => GameManager.CURRMODE = GameManager.FREECOINS;

    public void Reset() => RewardedVideoPopUp?.SetActive(false);

    /// <summary>Opens the free-coins offer.</summary>
    public void OnFreeCoinsButtonClicked()
    {
        Click();
        PopIn(RewardedVideoPopUp);
    }

    /// <summary>Closes the free-coins offer and lets the next popup open.</summary>
    public void OnRewardedVideoCrossClicked()
    {
        Click();
        Reset();
        isPopupOpen = false;
    }

    public void OnButtonRateUsClicked()
    {
        Click();
        SayOpened("RATE US", AppServices.OpenUrl(Settings.GetString(RateUsUrlKey, DefaultRateUsUrl)));
    }

    public void OnMoreFunClicked()
    {
        Click();
        SayOpened("MORE GAMES", AppServices.OpenUrl(Settings.GetString(MoreGamesUrlKey, DefaultMoreGamesUrl)));
    }

    /// <summary>A store link always answers: the page opened in the browser, or there is none to open.</summary>
    private static void SayOpened(string heading, bool opened) =>
        MenuMessage.Say(heading, opened ? "The page opens in your web browser." : "There is no page to open for this on this computer.");

    public void purchasePilesOfCoins() => Purchase(static p => p.purchasePilesOfCoins());

    public void purchaseBagOfCoins() => Purchase(static p => p.purchaseBagOfCoins());

    public void purchaseChestOfCoins() => Purchase(static p => p.purchaseChestOfCoins());

    public void purchaseRemoveAds() => Purchase(static p => p.purchaseRemoveAds());

    public void purchaseJetPackCoins() => ShowCoins();

    public void OnGDRPClicked() => GDRPSettingPopup?.SetActive(true);

    public void OnGDRPSettingsYesClicked()
    {
        GDRPSettingPopup?.SetActive(false);
        GDPRPopup?.SetActive(true);
        AccetptButton?.SetActive(true);
        OkButton?.SetActive(true);
        AfterAccetpt?.SetActive(false);
        AfterOk?.SetActive(false);
    }

    public void OnGDRPSettingsNoClicked() => GDRPSettingPopup?.SetActive(false);

    /// <summary>Stops every running tween of the menu.</summary>
    public void Destroy()
    {
        var tweens = new List<ScaleTween>();
        World.FindObjectsOfType(tweens, includeInactive: true);
        foreach (var tween in tweens)
        {
            if (tween.Playing) tween.Play(tween.Transform.LocalScale, tween.Transform.LocalScale, 0.0001f);
        }
        var pulses = new List<AttentionPulse>();
        World.FindObjectsOfType(pulses, includeInactive: true);
        foreach (var pulse in pulses) pulse.Stop();
    }

    /// <summary>The free-coins reward: 200 coins.</summary>
    public void RewardAfterVideoMainMenu()
    {
        CoinBank.Stats.AddCoins(200);
        ShowCoins();
    }

    public void ShowCoins() => CoinBank.Show(currentCoinsText);

    // ----- character store -----

    public void OnNextCharacterCalled()
    {
        Click();
        if (selectedCharacter <= Characters.Length - 2) selectedCharacter++;
        Log.Write("PlayerNoSelecct" + ChosenCharacter.ToString(CultureInfo.InvariantCulture));
        Log.Write(selectedCharacter.ToString(CultureInfo.InvariantCulture));
        ShowBrowsed();
    }

    public void OnPreviousCharacterCalled()
    {
        Click();
        if (selectedCharacter > 0) selectedCharacter--;
        ShowBrowsed();
        mainPriceBtn?.SetActive(true);
    }

    /// <summary>Chooses the browsed character if owned, else buys it when the balance allows.</summary>
    public void OnCharacterSelectedCallback()
    {
        var b = selectedCharacter;
        var record = playerData;
        if (record != null && record.IsOwned(b))
        {
            OnCharacterCrossClicked();
            ShowStanding(b);
            Choose(b);
            return;
        }
        var price = At(_characterPrice, b);
        var stats = CoinBank.Stats;
        if (price > stats.CoinsCount)
        {
            UiTrace.Refuse("not enough coins");
            notEnoughCoinImage?.SetActive(true);
            Invoke(hidePopUp, NoticeSeconds);
            return;
        }
        Choose(b);
        stats.CoinsCount -= price;
        Click();
        ShowCoins();
        record?.CharacterBuy(b);
        PriceControl(b)?.SetActive(false);
        ShowStanding(b);
        OnCharacterCrossClicked();
    }

    public void OnCharacterCrossClicked()
    {
        Click();
        SelectionPopup?.SetActive(false);
        mainPriceBtn?.SetActive(true);
        isPopupOpen = false;
    }

    public void HidePopUp() => notEnoughCoinImage?.SetActive(false);

    // ----- attention -----

    /// <summary>The missions button draws attention while some mission reward waits to be claimed.</summary>
    public void RefreshMissionAttention()
    {
        var waiting = MissionsPanel.AnyRewardWaiting();
        missionCompleteSplash?.SetActive(waiting);
        var pulse = missionBtn?.GetComponent<AttentionPulse>();
        if (pulse == null) return;
        if (waiting) pulse.PlayForward();
        else pulse.Stop();
    }

    public void StopDailyAttention() => dailyChallengeBtn?.GetComponent<AttentionPulse>()?.Stop();

    protected override void Awake()
    {
        cached = this;
        // A menu scene starts with every popup closed, whichever one was open when a run was started from it.
        isPopupOpen = false;
    }

    protected override void Start()
    {
        // A waiting daily reward, not just a completed word, is what the button points at.
        if (CoinBank.Stats.RewardDailyChallenge == 1) dailyChallengeBtn?.GetComponent<AttentionPulse>()?.PlayForward();
        var manager = GameManager.HasInstance ? GameManager.instance : null;
        if (manager != null)
        {
            var chosen = playerData?.StoredSelection(manager.selectedCharacter) ?? manager.selectedCharacter;
            manager.selectedCharacter = chosen >= 0 && chosen < mainMenuCharacters.Length ? chosen : 0;
        }
        ShowStanding(ChosenCharacter);
        RenderSettings.Fog = false;
        ShowCoins();
        if (dailyChallengeObject != null) DailyChallenges = dailyChallengeObject.Transform.Find("BlackLayer")?.GameObject ?? DailyChallenges;
        MakePopIns();
        var sound = SoundManager.instance;
        if (sound != null)
        {
            sound.Play_BGM(sound.BGM_MAIN);
            sound.SetBackgroundMusicVolume(1f);
            sound.otherloop?.Stop();
        }
        CustomAnalytics.logDesignEvent("MainMenu");
        if (soundButton != null)
        {
            var status = Settings.GetInt("SoundStatus");
            if (status == 0) ApplySound(false);
            else if (status == 1) ApplySound(true);
        }
        selectedCharacter = 0;
        ShowBrowsed();
        RefreshMissionAttention();
        // Until the player has confirmed it once, the data-protection popup greets them.
        if (Settings.GetInt("GDRPEnable") != 1 && GDPRPopup != null) OnGDRPSettingsYesClicked();
        if (bestScoreText != null) bestScoreText.Content = GameManager.bestScore.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Update()
    {
        PressPlayForAutopilot();
        if (!Input.GetKeyDown(Key.Escape)) return;
        if (Settings.GetInt("GDRPEnable") == 0 || isPopupOpen || ConsentShown()) return;
        _ = CoinBank.Stats.RemoveAds;
        PopIn(quitPopup);
    }

    /// <summary>The autopilot plays at once: it presses PLAY as soon as the data protection and consent are answered and no popup is open.</summary>
    private void PressPlayForAutopilot()
    {
        if (!Autopilot.Engaged || autopilotPressedPlay || isPopupOpen || Settings.GetInt("GDRPEnable") == 0) return;
        if (ConsentShown()) return;
        autopilotPressedPlay = true;
        OnPlayButtonClicked();
    }

    /// <summary>The consent question covers the menu and waits for an answer: nothing opens behind it.</summary>
    private static bool ConsentShown()
    {
        var consent = World.FindObjectOfType<Consent>();
        return consent != null && consent.GameObject.ActiveInHierarchy;
    }

    /// <summary>
    /// Gives each popup its pop-in now, as the last of its parts, as its first opening did before: made then, it
    /// allocated in the middle of a player's visit to the menu.
    /// </summary>
    private void MakePopIns()
    {
        GameObject?[] popups = [StorePopup, SettingsPopup, missionPannel, quitPopup, SelectionPopup, DailyChallenges, RewardedVideoPopUp,
            World.FindObjectOfType<RecordsPopup>(includeInactive: true)?.GameObject];
        foreach (var popup in popups)
        {
            if (popup != null && popup.GetComponent<ScaleTween>() == null) popup.AddComponent<ScaleTween>();
        }
    }

    /// <summary>Opens a popup with the shared pop-in; refused while another is open.</summary>
    public static bool PopIn(GameObject? popup)
    {
        if (isPopupOpen || popup == null) return false;
        isPopupOpen = true;
        popup.SetActive(true);
        popup.Transform.LocalScale = Vector3.Zero;
        ScaleTween.ScaleTo(popup, Vector3.One, PopInSeconds);
        return true;
    }

    /// <summary>Scales a popup away at once, ending a pop-in that may still be playing.</summary>
    public static void Shrink(GameObject? popup)
    {
        if (popup == null) return;
        popup.GetComponent<ScaleTween>()?.Play(Vector3.Zero, Vector3.Zero, 0.0001f);
        popup.Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>The character that runs.</summary>
    public static int ChosenCharacter => GameManager.HasInstance ? GameManager.instance.selectedCharacter : 0;

    private void Choose(int b)
    {
        if (GameManager.HasInstance) GameManager.instance.selectedCharacter = b;
        CharacterSelectionScript.SaveSelection(b);
    }

    private void ShowBrowsed()
    {
        var b = selectedCharacter;
        for (var i = 0; i < Characters.Length; i++) Characters[i]?.SetActive(false);
        for (var i = 0; i < characterPrice.Length; i++) characterPrice[i]?.GameObject.SetActive(false);
        At(Characters, b)?.SetActive(true);
        var label = At(characterPrice, b);
        if (label != null)
        {
            label.Content = At(_characterPrice, b).ToString(CultureInfo.InvariantCulture);
            label.GameObject.SetActive(true);
        }
        PriceControl(b)?.SetActive(playerData == null || !playerData.IsOwned(b));
        previousArrow?.SetActive(b > 0);
        nextArrow?.SetActive(b < Characters.Length - 1);
    }

    private void ShowStanding(int b)
    {
        for (var i = 0; i < mainMenuCharacters.Length; i++) mainMenuCharacters[i]?.SetActive(false);
        At(mainMenuCharacters, b)?.SetActive(true);
    }

    private GameObject? PriceControl(int b) => At(priceBtn, b)?.Transform.Parent?.GameObject;

    private void ApplySound(bool on)
    {
        AudioListener.Volume = on ? 1f : 0f;
        SoundOn?.SetActive(on);
        SoundOff?.SetActive(!on);
    }

    private void Purchase(Action<InAppPurchases_> request)
    {
        Click();
        var purchases = InAppPurchases_.Instance;
        if (purchases == null)
        {
            // Without a purchase layer the request goes nowhere, so there is no balance to show afresh.
            Log.Write("MainMenu: no purchase layer is loaded; the purchase is not made.");
            return;
        }
        request(purchases);
        ShowCoins();
    }

    private static void Click() => SoundManager.instance?.PlayButtonClickSound();

    private static T? At<T>(T?[] items, int i) where T : class => i >= 0 && i < items.Length ? items[i] : null;

    private static int At(int[] items, int i) => i >= 0 && i < items.Length ? items[i] : 0;
}
