/*
 * Exercises the advertising facade ADSS and the components that use it, with a headless host that
 * records the calls made to it. Buttons request an ad and arm a reward, and Reward plays the
 * host's part by sending the callback message. The tests then read the coins in Settings, the
 * recorded calls or the log lines. Every test gets a new host, which Dispose releases.
 */
using Quorvale.Engine;
using Quorvale.Engine.Bridge;
using Quorvale.Engine.Headless;
using Quorvale.Engine.Storage;
using Quorvale.Game.Publisher;
using Xunit;

namespace Quorvale.Tests.Publisher;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters here because Settings and
/// ADSS.Ins are static.
/// </summary>
[Collection("Process-wide state")]
public sealed class AdFacadeTests : IDisposable
{
    private readonly HeadlessHost host;

    public AdFacadeTests()
    {
        host = BareScene.Start();
    }

    public void Dispose() => host.Dispose();

    private static int Balance => Settings.GetInt("coins");

    private static ADGetCoin FreeCoins(int coin)
    {
        var button = new GameObject("FreeCoins" + coin).AddComponent<ADGetCoin>();
        button.coin = coin;
        return button;
    }

    private void Reward()
    {
        // The message finds its target by object name, so rewards depend on the facade being
        // called ADSS. The frame afterwards lets it take effect before the balance is read.
        HostBridge.SendMessage("ADSS", "RVCallBack", "");
        host.Frame();
    }

    [Fact]
    public void OnlyTheLastArmedRewardIsPaidAndItIsPaidAgainOnEveryCallback()
    {
        Reward();
        Assert.Equal(0, Balance);

        FreeCoins(10).GetCoin();
        FreeCoins(200).GetCoin();
        Reward();
        // The second request replaces the first, so 200 is paid and not 210.
        Assert.Equal(200, Balance);

        // A test video arms nothing: its callback pays the last rewarded request again.
        ADSS.Ins.ShowTestJL();
        Reward();
        Reward();
        // 200 from before plus two callbacks of 200 each.
        Assert.Equal(600, Balance);
        Assert.Equal(["ShowAD_JL", "ShowAD_JL", "ShowTestJL"], host.HostCalls.ConvertAll(c => c.Method));
    }

    [Fact]
    public void FreeCoinsShowTheNewBalanceAndDefaultToTwoHundred()
    {
        var button = new GameObject("FreeCoins").AddComponent<ADGetCoin>();
        button.coint = new GameObject("Label").AddComponent<Quorvale.Engine.UI.Text>();
        Settings.SetInt("coins", 5);
        button.GetCoin();
        Reward();

        // coin is left unset, so its default of 200 is added to the stored 5.
        Assert.Equal("205", button.coint.Content);
    }

    [Fact]
    public void DoubleCoinsWithoutARunScreenRequestsNothing()
    {
        new GameObject("Double").AddComponent<ADDbCoin>().getDoubleCoin();

        Assert.Empty(host.HostCalls);
        Assert.Null(ADSS.Ins.rewardCallback);
    }

    [Fact]
    public void StartGameWithNoStoredLevelTriesSceneOneWhichDoesNotExist()
    {
        new GameObject("Start").AddComponent<homeSrc>().开始游戏();
        host.Frame();

        // With no level stored the button asks for scene '1'. The failure is only logged, and the
        // main menu stays active.
        Assert.Contains(host.LogLines, l => l.Contains("Scene '1'"));
        Assert.Equal("MainMenu", SceneManager.ActiveSceneName);
    }

    [Fact]
    public void FacadeIsOneSurvivingObjectNamedAdss()
    {
        var first = ADSS.Ins;
        new GameObject("Ad").AddComponent<StartAD>();
        var shown = new GameObject("Show");
        // Kept inactive while the component is added, so that isEnableShow is already set when
        // activation enables it.
        shown.SetActive(false);
        shown.AddComponent<ShowAD>().isEnableShow = true;
        shown.SetActive(true);
        host.Load("MainMenu");

        Assert.Same(first, ADSS.Ins);
        Assert.Equal("ADSS", first.Name);
        Assert.Equal(["ShowAD_YS", "ShowAD_YS"], host.HostCalls.ConvertAll(c => c.Method));
    }
}
