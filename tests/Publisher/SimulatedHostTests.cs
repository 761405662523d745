using Quorvale.Desktop.Host;
using Quorvale.Engine;
using Quorvale.Engine.App;
using Quorvale.Engine.Headless;
using Quorvale.Engine.Storage;
using Quorvale.Game.Publisher;
using Quorvale.Tests.Storage;
using Xunit;

namespace Quorvale.Tests.Publisher;

[Collection("Process-wide state")]
public sealed class SimulatedHostTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly TempDirectory folder = new();

    public SimulatedHostTests()
    {
        host = BareScene.Start();
    }

    public void Dispose()
    {
        host.Dispose();
        folder.Dispose();
    }

    private static int Balance => Settings.GetInt("coins");

    /// <summary>
    /// Counts 60 frames to the second and rounds, so a float product just under a whole number
    /// loses no frame: 1.5 gives 90 frames, 0.6 gives 36.
    /// </summary>
    private void Seconds(float s) => host.Frame((int)MathF.Round(s * 60f));

    /// <summary>
    /// Without JSON the host gets a null path and runs on its defaults; otherwise the file is
    /// written first, since Install is handed only its path.
    /// </summary>
    private SimulatedHost Install(string? json = null)
    {
        string? path = null;
        if (json != null)
        {
            path = folder.File("host.json");
            File.WriteAllText(path, json);
        }
        return SimulatedHost.Install(path);
    }

    [Fact]
    public void RewardedVideoPaysOnlyWhenItHasRunToTheEndWhileTheGameStandsStill()
    {
        var simulated = Install("""{ "rewardedSeconds": 2 }""");
        var button = new GameObject("FreeCoins").AddComponent<ADGetCoin>();
        button.GetCoin();
        var start = Time.GameSeconds;

        // At 1.5 of 2 seconds nothing is paid and game time has not moved; the half second left is
        // displayed as 1.
        Seconds(1.5f);
        Assert.IsType<AdScreen>(simulated.Current);
        Assert.Equal(0, Balance);
        Assert.Equal(start, Time.GameSeconds);
        Assert.Equal("Reward in 1", host.Find("SimulatedHost/RewardedVideo/countdownText")!.GetComponent<Quorvale.Engine.UI.Text>()!.Content);

        // 2.1 seconds in all have now run, past the end, so the 200 coins are there. The screen is
        // given another second before it must be gone and game time running again.
        Seconds(0.6f);
        Assert.Equal(200, Balance);
        Seconds(1f);
        Assert.Null(simulated.Current);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Time.GameSeconds > start);
    }

    [Fact]
    public void ClosingAVideoEarlyPaysNothing()
    {
        var simulated = Install();
        new GameObject("FreeCoins").AddComponent<ADGetCoin>().GetCoin();
        Seconds(1f);

        Assert.True(host.Click("SimulatedHost/RewardedVideo/closeButton"));
        // Ten more seconds would bring out a payment that was merely delayed by the closing.
        Seconds(10f);

        Assert.Equal(0, Balance);
        Assert.Null(simulated.Current);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void OtherAdsAreShortAndSkippable()
    {
        var simulated = Install("""{ "adSeconds": 1 }""");
        // This ad is left to run out at one second, the next is skipped after a frame; both must
        // leave no screen behind.
        ADSS.Ins.ShowCustomAd();
        Assert.NotNull(host.Find("SimulatedHost/Advertisement"));
        Seconds(1.2f);
        Assert.Null(simulated.Current);

        ADSS.Ins.ShowAD_Panel();
        host.Frame();
        Assert.True(host.Click("SimulatedHost/Advertisement/skipButton"));
        host.Frame();
        Assert.Null(simulated.Current);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// SetGameName and SetEmail both answer through setEmail, so their values tell them apart. The
    /// rows with a file show that a given key replaces its default, that gameName does not leak
    /// into the email answer, and that unreadable JSON falls back to the defaults.
    /// </summary>
    [Theory]
    [InlineData(null, "SetGameName", "setEmail:Quorvale Run")]
    [InlineData(null, "SetEmail", "setEmail:support")]
    [InlineData(null, "SetPolicy", "setPolicy:show")]
    [InlineData(null, "SetMoreGame", "setMoreGame:show")]
    [InlineData(null, "SetZhuXiao", "setZhuXiao:show")]
    [InlineData(null, "SetBrannixEvent", "brannixSetBrannixEvent:0")]
    [InlineData("""{ "policy": "-1" }""", "SetPolicy", "setPolicy:-1")]
    [InlineData("""{ "gameName": "Run!", "email": "help" }""", "SetEmail", "setEmail:help")]
    [InlineData("not json", "SetGameName", "setEmail:Quorvale Run")]
    public void ConfigurationQueriesAnswerFromTheSettingsFile(string? json, string query, string answer)
    {
        Install(json);
        var receiver = new GameObject("Label").AddComponent<QueryReceiver>();

        // The callback the host uses is the query's own, whatever name the caller passes.
        HostActivity.Query(query, "Label", "somethingElse", "-1");
        // One frame is run before the answers are read; the comparison also fails on a second
        // answer.
        host.Frame();

        Assert.Equal([answer], receiver.Answers);
    }

    [Theory]
    [InlineData("confirmButton", false)]
    [InlineData("cancelButton", true)]
    public void ClearingDataAsksFirst(string answer, bool kept)
    {
        var simulated = Install();
        Settings.SetInt("coins", 77);
        ADSS.Ins.CleanPackageData();
        host.Frame();
        Assert.IsType<ConfirmScreen>(simulated.Current);
        // While the question is open the coins must still be stored.
        Assert.True(Settings.HasKey("coins"));

        Assert.True(host.Click("SimulatedHost/ConfirmClear/Panel/" + answer));
        host.Frame(2);

        // Deleting the data starts the game over (whose first scene writes its own starting coins) instead of closing it.
        Assert.Equal(kept ? 77 : 0, Settings.GetInt("coins"));
        Assert.False(AppServices.QuitRequested);
        Assert.Null(simulated.Current);
    }

    [Fact]
    public void ExitQuits()
    {
        Install();
        // Unlike clearing data, leaving asks nothing: the quit flag is up as soon as the call
        // returns.
        ADSS.Ins.GameExit();
        Assert.True(AppServices.QuitRequested);
    }
}
