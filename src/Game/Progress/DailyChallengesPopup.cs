/*
 * Runs the main menu's daily challenge popup: opening and closing it, paying the waiting reward
 * and wording the status line. Opening sets the shared MainMenu.isPopupOpen, which refuses a
 * second opening until the cross button clears it. The reward state is read through
 * CoinBank.Stats, where a RewardDailyChallenge of 1 shows the claim button and a claim moves it to
 * 2. Start and a claim both end in ShowStatus, which reads that state afresh.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Tweening;
using Quorvale.Engine.UI;

namespace Quorvale.Game.Progress;

/// <summary>The daily challenge popup of the main menu: the reward amount and its claim button.</summary>
public sealed class DailyChallengesPopup : Behaviour
{
    private static DailyChallengesPopup? cached;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        cached = default;
    }

    public GameObject? DailyChallenges;
    public Text? rewardText;
    public GameObject? coinImage;
    public GameObject? rewardBtn;

    /// <summary>One line under the reward saying where the challenge stands; optional.</summary>
    public Text? statusText;

    public static DailyChallengesPopup? instance
    {
        get
        {
            // A destroyed popup is looked up again; inactive objects count, so a switched-off one
            // can still be found.
            if (!Component.IsAlive(cached)) cached = World.FindObjectOfType<DailyChallengesPopup>(includeInactive: true);
            return cached;
        }
    }

    public void OnDailyChallengesButtonClicked()
    {
        if (MainMenu.isPopupOpen || DailyChallenges == null) return;
        MainMenu.isPopupOpen = true;
        DailyChallenges.SetActive(true);
        // Starts from nothing so that the tween has a size to grow from.
        DailyChallenges.Transform.LocalScale = Vector3.Zero;
        ScaleTween.ScaleTo(DailyChallenges, Vector3.One, MainMenu.PopInSeconds);
    }

    public void OnCrossButtonClicked()
    {
        DailyChallenges?.SetActive(false);
        MainMenu.isPopupOpen = false;
    }

    /// <summary>Pays the waiting reward: 500 coins per step.</summary>
    public void rewardBtnClick()
    {
        var stats = CoinBank.Stats;
        var step = stats.GetRewardDailyChallenge;
        // A step out of range pays nothing and leaves the state and button as they are; step 2, if
        // in range, pays 1000.
        if (step >= 1 && step <= _DailyChallengeManager.TopRewardStep)
        {
            stats.AddCoins(500 * step);
            // With the state off 1, Start keeps the button hidden when the menu is next built.
            stats.RewardDailyChallenge = 2;
            RewardGain();
        }
        var menu = MainMenu.instance;
        menu?.ShowCoins();
        menu?.StopDailyAttention();
        ShowStatus();
    }

    public void RewardGain() => rewardBtn?.SetActive(false);

    protected override void Start()
    {
        rewardBtn?.SetActive(CoinBank.Stats.RewardDailyChallenge == 1);
        ShowStatus();
    }

    public void ShowStatus()
    {
        if (statusText == null) return;
        var manager = _DailyChallengeManager.Instance;
        var wordDone = Component.IsAlive(manager) && manager!.isChallengeComplete;
        // The waiting reward is tested first, because the word can still be complete after the
        // claim.
        statusText.Content = CoinBank.Stats.RewardDailyChallenge == 1
            ? "Word complete! Claim your reward."
            : wordDone
                ? "Well done! A new word comes at midnight."
                : "Pick up the letters on the track to win.";
    }
}
