/*
 * Plays a launch from the "Start" scene through the splash and the policy to the menu, with the
 * player agreeing, refusing, pressing Escape or having agreed earlier. ToPolicy brings a test to
 * the policy screen; from there clicks and keys decide the next scene, and the stored agreement
 * key tells whether the choice is remembered. The remaining tests stay at the splash and check
 * what it does to the log and to its own policy panel.
 */
using Quorvale.Engine;
using Quorvale.Engine.App;
using Quorvale.Engine.Storage;
using Quorvale.Game.Content.Scenes;
using Quorvale.Game.Publisher;
using Quorvale.Tests.Menu;
using Xunit;

namespace Quorvale.Tests.Publisher;

/// <summary>A launch: the splash, the start script, the "Policy" scene and on to the menu.</summary>
[Collection("Process-wide state")]
public sealed class StartFlowTests : IDisposable
{
    /// <summary>
    /// Starts with nothing confirmed and consent at -1, the state in which the menu is expected to
    /// open its consent popup.
    /// </summary>
    private readonly MenuGame game = new(confirmed: false, consent: -1);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Runs a tenth of a second past the delay so that frame rounding cannot leave the timer short,
    /// then one more frame for the scene change. The closing check makes a failed start show here
    /// and not in the caller.
    /// </summary>
    private void ToPolicy()
    {
        game.Host.Load("Start");
        game.Host.RunSeconds(VivoStart.PolicyDelaySeconds + 0.1f);
        game.Host.Frame();
        Assert.Equal("Policy", SceneManager.ActiveSceneName);
    }

    /// <summary>
    /// A path that finds nothing counts as not shown, as does an object with an inactive parent.
    /// </summary>
    private bool Shown(string path) => game.Host.Find(path)?.ActiveInHierarchy == true;

    [Fact]
    public void AFreshLaunchShowsThePolicyThenAgreeLeadsToTheMenuWithTheConsentPopup()
    {
        ToPolicy();
        Assert.True(Shown("PolicyScreen/View/AgreeButton"));
        var text = game.Host.FindObject<PolicyScreen>()!.text!;
        Assert.StartsWith("To make this game more fun", text.Target!.Content);

        Assert.True(game.Host.Click("PolicyScreen/View/AgreeButton"));
        game.Host.Frame(3);

        Assert.Equal(1, Settings.GetInt(PolicyAgreement.Key));
        Assert.Equal("MainMenu", SceneManager.ActiveSceneName);
        Assert.True(Shown("Canvas/ConsentPopup"));
        Assert.True(Shown("Canvas/ConsentPopup/Panel/Body/AcceptButton"));
    }

    [Fact]
    public void RefusingExplainsAndStays()
    {
        ToPolicy();
        Assert.True(game.Host.Click("PolicyScreen/View/RefuseButton"));
        game.Host.Frame(3);
        Assert.Equal("Policy", SceneManager.ActiveSceneName);
        Assert.True(Shown("PolicyScreen/View/RefusalNotice"));
        // Refusal must leave the key absent, not store a zero.
        Assert.False(Settings.HasKey(PolicyAgreement.Key));
    }

    [Fact]
    public void EscapeOnThePolicyQuits()
    {
        ToPolicy();
        game.Key(Key.Escape);
        Assert.True(AppServices.QuitRequested);
    }

    [Fact]
    public void AStoredAgreementPassesThePolicyOnItsOwn()
    {
        // Stored before the scene loads, so the launch meets it as an agreement from an earlier
        // run.
        game.Store.SetInt(PolicyAgreement.Key, 1);
        game.Host.Load("Start");
        game.Host.RunSeconds(VivoStart.PolicyDelaySeconds + 0.1f);
        game.Host.Frame(2);
        Assert.Equal("MainMenu", SceneManager.ActiveSceneName);
    }

    [Fact]
    public void TheSplashSwitchesTheLogOffButTheTraceStillHearsIt()
    {
        // Capturing has to begin before the load, or the region event of the first scene would be
        // missed.
        using var trace = new TraceCapture();
        game.Host.Load("Start");
        game.Host.Frame();
        Assert.False(Log.Enabled);
        Log.Write("after the splash");
        Assert.DoesNotContain("after the splash", game.Host.LogLines);
        Assert.Contains(trace.Events("log"), e => e.GetProperty("text").GetString() == "after the splash");
        // The region check starts with the first scene and reports itself once per program run.
        Assert.Single(trace.Events("region"));
        game.Host.Load("Start");
        game.Host.Frame();
        Assert.Single(trace.Events("region"));
    }

    [Fact]
    public void KeepOnHoldsTheLogOn()
    {
        // Set before the splash runs, since the splash is what turns the log off.
        Log.KeepOn = true;
        game.Host.Load("Start");
        game.Host.Frame();
        Log.Write("kept");
        Assert.Contains("kept", game.Host.LogLines);
    }

    [Fact]
    public void OnlyTheFirstSplashOfARunWaitsToShowItsPolicy()
    {
        game.Host.Load("Start");
        game.Host.Frame();
        var splash = game.Host.FindObject<Splansh2024>()!;
        // Checks that the call is still scheduled, then makes it directly instead of waiting out
        // the delay.
        Assert.True(splash.IsInvoking(splash.policyShow));
        splash.policyShow();
        Assert.True(Shown("Splansh2024/policy"));

        game.Host.Load("Start");
        game.Host.Frame();
        // The second splash object exists but is switched off, hence ActiveSelf and not a search
        // for null.
        Assert.False(game.Host.Find("Splansh2024")!.ActiveSelf);
    }
}
