/*
 * Drives the main menu in a headless host and checks which popup opens, what the back key does,
 * and what gets stored or paid. A typical test prepares a store through MenuGame's constructor,
 * calls LoadMenu, acts by widget path, key or menu handler, and then reads the scene, Settings or
 * static game state. Whatever the menu reads while loading has to be in place before LoadMenu. The
 * waits of 1.2 simulated seconds let a popup's opening animation end before its widgets are
 * clicked or measured.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Audio;
using Quorvale.Engine.Bridge;
using Quorvale.Engine.Storage;
using Quorvale.Engine.UI;
using Quorvale.Game.Progress;
using Quorvale.Game.Publisher;
using Quorvale.Game.Run;
using Xunit;

namespace Quorvale.Tests.Menu;

public class MainMenuTests
{
    /// <summary>Each way the menu opens a popup, and the popup it opens.</summary>
    private static readonly (string Name, Action<MenuGame> Open, Func<MainMenu, GameObject?> Popup)[] Openers =
    [
        ("shop", static g => g.Menu.OnShopButtonClicked(), static m => m.StorePopup),
        ("settings", static g => g.Menu.OnSettingsButtonClicked(), static m => m.SettingsPopup),
        ("missions", static g => g.Menu.OnMissionButtonClicked(), static m => m.missionPannel),
        ("characters", static g => g.Menu.OnCharacterSelectButtonClicked(), static m => m.SelectionPopup),
        ("daily", static g => g.Menu.OnDailyBonusButtonClicked(), static m => m.DailyChallenges),
        ("daily popup", static g => DailyChallengesPopup.instance!.OnDailyChallengesButtonClicked(), static m => m.DailyChallenges),
        ("free coins", static g => g.Menu.OnFreeCoinsButtonClicked(), static m => m.RewardedVideoPopUp),
        ("quit", static g => g.Key(Key.Escape), static m => m.quitPopup),
    ];

    /// <summary>
    /// The rows carry an index into Openers and not the tuples, because those hold delegates, which
    /// xunit cannot serialize as test data.
    /// </summary>
    public static TheoryData<int> OpenerIndices()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < Openers.Length; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(OpenerIndices))]
    public void WhileOnePopupIsOpenNoOtherOpens(int first)
    {
        using var game = new MenuGame().LoadMenu();
        var menu = game.Menu;
        Openers[first].Open(game);
        game.Host.Frame();
        var open = Openers[first].Popup(menu)!;
        Assert.True(open.ActiveSelf, Openers[first].Name);

        // Tries the whole table, the first opener included. Escape has to stay the last row: if it
        // closed the open popup earlier in the loop, a later opener could rightly open its own and
        // the test would fail.
        foreach (var other in Openers) other.Open(game);

        foreach (var other in Openers)
        {
            var popup = other.Popup(menu)!;
            // Compares popups, not rows, because "daily" and "daily popup" lead to the same
            // DailyChallenges object. The first popup is not checked again here, since the Escape
            // press may have closed it.
            if (popup != open) Assert.False(popup.ActiveSelf, $"{other.Name} opened over {Openers[first].Name}");
        }
    }

    /// <summary>The openers of popups with a panel: the character store has none, it is the street itself.</summary>
    public static TheoryData<int> PanelOpenerIndices()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < Openers.Length; i++)
        {
            // The row is matched by its name, so renaming it in Openers would bring it back in. As
            // the table stands, index 3 is skipped and the other seven remain.
            if (Openers[i].Name != "characters") data.Add(i);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(PanelOpenerIndices))]
    public void AnOpenPopupLeavesTheCoinBarUncovered(int opener)
    {
        using var game = new MenuGame().LoadMenu();
        Openers[opener].Open(game);
        game.Host.RunSeconds(1.2f);
        var panel = Openers[opener].Popup(game.Menu)!.Transform.Find("Panel/Body")!.GameObject.GetComponent<Image>()!;
        var bar = game.Find("CoinBar").GetComponent<RectTransform>()!.ScreenRect;
        var body = panel.ScreenRect;
        // Two rectangles are apart when a gap or a shared edge separates them on at least one
        // axis. A bar from x 100 with width 50 and a body starting at x 150 count as apart, as 150
        // >= 150; a body starting at 149 needs the vertical test to pass.
        var apart = body.X >= bar.X + bar.Width || bar.X >= body.X + body.Width || body.Y >= bar.Y + bar.Height || bar.Y >= body.Y + body.Height;
        Assert.True(apart, $"{Openers[opener].Name}: {body} over the coin bar {bar}");
    }

    [Fact]
    public void BackKeyWaitsForTheDataProtectionConfirmationThenAsksBeforeQuitting()
    {
        // With confirmed false the constructor leaves GDRPEnable unwritten, which is what brings
        // the data-protection popup up on load.
        using var game = new MenuGame(confirmed: false).LoadMenu();
        Assert.True(game.Shown("GDPRPopup"));
        game.Key(Key.Escape);
        Assert.False(game.Menu.quitPopup!.ActiveSelf);

        game.Click("GDPRPopup/Panel/Panel/Body/AcceptButton");
        game.Click("GDPRPopup/Panel/Panel/Body/OkButton");
        Assert.False(game.Shown("GDPRPopup"));
        Assert.Equal(1, Settings.GetInt("GDRPEnable"));

        game.Key(Key.Escape);
        Assert.True(game.Shown("QuitPopup"));
        Assert.True(MainMenu.isPopupOpen);

        game.Click("QuitPopup/Panel/Body/NoButton");
        // The closed quit popup is recognised by its scale of zero, not by its active flag. The
        // isPopupOpen flag must drop as well, and the settings click below proves that the menu
        // accepts openers again.
        Assert.Equal(Vector3.Zero, game.Find("QuitPopup").Transform.LocalScale);
        Assert.False(MainMenu.isPopupOpen);
        game.Click("HUD/SettingsButton");
        Assert.True(game.Shown("SettingsPopup"));
    }

    [Fact]
    public void BackKeyOpensNothingBehindTheConsentQuestion()
    {
        // A consent of -1 stores no answer, so the question is on screen. It holds the back key
        // off although isPopupOpen stays false, so that flag alone does not tell whether the menu
        // is free.
        using var game = new MenuGame(consent: -1).LoadMenu();
        Assert.True(game.Host.FindObject<Consent>()!.GameObject.ActiveInHierarchy);
        game.Key(Key.Escape);
        Assert.False(game.Menu.quitPopup!.ActiveSelf);
        Assert.False(MainMenu.isPopupOpen);
    }

    [Fact]
    public void SoundSwitchedOffLastTimeStartsSilentAndOnePressTurnsItOn()
    {
        var store = new MemorySettingsBackend();
        // Written before the menu loads, so the mute comes from the stored value and not from a
        // press.
        store.SetInt("SoundStatus", 0);
        using var game = new MenuGame(store).LoadMenu();
        Assert.Equal(0f, AudioListener.Volume);
        Assert.True(game.Menu.SoundOff!.ActiveSelf);
        Assert.False(game.Menu.SoundOn!.ActiveSelf);

        game.Click("HUD/SettingsButton");
        game.Host.RunSeconds(1.2f);
        game.Click("SettingsPopup/Panel/Body/SoundButton");
        Assert.Equal(1f, AudioListener.Volume);
        Assert.Equal(1, Settings.GetInt("SoundStatus"));
        Assert.True(game.Menu.SoundOn.ActiveSelf);
        Assert.False(game.Menu.SoundOff.ActiveSelf);
    }

    [Fact]
    public void FreeCoinsVideoPaysExactly200OnceTheHostReportsIt()
    {
        using var game = new MenuGame(coins: 50).LoadMenu();
        game.Click("HUD/FreeCoinsButton");
        game.Host.RunSeconds(1.2f);
        game.Click("FreeCoinsPopup/Panel/Body/WatchButton");
        Assert.Contains(game.Host.HostCalls, c => c.Method == "ShowAD_JL");
        // The mode marks which reward the video is for. Watching alone pays nothing: the balance
        // stays at 50 until the host's message arrives.
        Assert.Equal(GameManager.FREECOINS, GameManager.CURRMODE);
        Assert.Equal(50, game.Coins);

        // Plays the host's part by sending the reward callback to the object named "ADSS". The
        // payment is 200, so 50 becomes 250, both in the stats and in the menu's label.
        HostBridge.SendMessage("ADSS", "RVCallBack", "");
        game.Host.Frame(2);
        Assert.Equal(250, game.Coins);
        Assert.Equal("250", game.Menu.currentCoinsText!.Content);
    }

    [Theory]
    [InlineData("PileOfCoins")]
    [InlineData("BagOfCoins")]
    [InlineData("ChestOfCoins")]
    [InlineData("RemoveAds")]
    public void StoreButtonsGrantNothing(string pack)
    {
        var store = new MemorySettingsBackend();
        // Stored beforehand so that the RemoveAds row has a definite value to be compared with
        // after the press.
        store.SetString("removeAds", "False");
        using var game = new MenuGame(store, coins: 777).LoadMenu();
        game.Click("HUD/ShopButton");
        game.Host.RunSeconds(1.2f);
        game.Click($"StorePopup/Panel/Body/CoinPacks/{pack}/BuyButton");
        Assert.Equal(777, game.Coins);
        Assert.Equal("False", Settings.GetString("removeAds"));
        Assert.Equal("777", game.Menu.currentCoinsText!.Content);
    }

    [Theory]
    [InlineData(true, "GamePlay")]
    [InlineData(false, "MainMenu")]
    public void AutopilotPressesPlayOnceTheDataProtectionIsConfirmed(bool confirmed, string scene)
    {
        using var game = new MenuGame(confirmed: confirmed);
        // Set between construction and loading, so the flag is already up during the menu's first
        // frames. Without the confirmation the menu has to stay where it is.
        Quorvale.Game.Track.Autopilot.Engaged = true;
        game.LoadMenu();
        game.Host.Frame(2);
        Assert.Equal(scene, SceneManager.ActiveSceneName);
    }

    [Fact]
    public void MenuAfterTheDoubleCoinsRewardSaysWhatWasPaidOnceAndCountsTheBalanceUp()
    {
        using var game = new MenuGame(coins: 100);
        // The 100 coins in the store already include these 70, so the shown balance starts from 30
        // and climbs to 100.
        DoubledCoinsNotice.paid = 70;
        game.LoadMenu();
        Assert.True(game.Shown("DoubledCoinsNotice"));
        Assert.Equal("+70 coins: this run's coins once more",
            game.Find("DoubledCoinsNotice/Detail").GetComponent<Text>()!.Content);
        var balance = game.Find("CoinBar/Coins").GetComponent<Text>()!;
        game.Host.RunSeconds(0.75f);
        // The range leaves out both ends, 30 and 100, so it passes only while the count is under
        // way. The label reads 100 by 1.75 seconds, and the notice is gone by 3.25.
        Assert.InRange(int.Parse(balance.Content, System.Globalization.CultureInfo.InvariantCulture), 31, 99);
        game.Host.RunSeconds(1f);
        Assert.Equal("100", balance.Content);
        game.Host.RunSeconds(1.5f);
        Assert.False(game.Shown("DoubledCoinsNotice"));

        // A second load shows no notice, so the paid amount has to be used up by the first one.
        game.LoadMenu();
        Assert.False(game.Shown("DoubledCoinsNotice"));
    }

    [Fact]
    public void ReplayLessonClearsTheLessonFlagAndStartsARun()
    {
        using var game = new MenuGame();
        game.Store.SetInt(FirstRunLesson.DoneKey, 1);
        game.LoadMenu();
        game.Click("HUD/SettingsButton");
        game.Host.RunSeconds(1.2f);
        game.Click("SettingsPopup/Panel/Body/Controls/LessonReplayButton");
        Assert.Equal(0, Settings.GetInt(FirstRunLesson.DoneKey));
        Assert.Equal("GamePlay", SceneManager.ActiveSceneName);
    }

    [Fact]
    public void FirstSceneLeadsToTheMainMenuOnceThePolicyWasAgreedTo()
    {
        using var game = new MenuGame();
        game.Store.SetInt("PolicyAgreed", 1);
        game.Host.Load("Start");
        // Nothing is clicked: the first scene moves on by itself within these 2.1 seconds, and the
        // extra frames let the menu come up.
        game.Host.RunSeconds(2.1f);
        game.Host.Frame(2);
        Assert.Equal("MainMenu", SceneManager.ActiveSceneName);
        Assert.NotNull(game.Host.FindObject<MainMenu>());
    }
}
