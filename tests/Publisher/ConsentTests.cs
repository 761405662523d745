/*
 * Loads the consent popup in a one-scene headless game and checks what it shows, fetches and
 * stores. The constructor prepares the host, the reachability override and the policy link; a test
 * then adjusts the served text or the settings and calls Open, which loads the scene and waits for
 * the policy request to end. Such changes must come before Open, because loading the scene is what
 * starts the fetch. Popup and ButtonsOn read the result from the live scene. The link, the
 * first-run flag and the request count are static, so tests here share them with the rest of the
 * process.
 */
using Quorvale.Engine;
using Quorvale.Engine.App;
using Quorvale.Engine.Headless;
using Quorvale.Engine.Storage;
using Quorvale.Engine.UI;
using Quorvale.Engine.Web;
using Quorvale.Game.Content;
using Quorvale.Game.Content.Menu;
using Quorvale.Game.Content.Scenes;
using Quorvale.Game.Publisher;
using Quorvale.Tests.Web;
using Xunit;

namespace Quorvale.Tests.Publisher;

/// <summary>The consent popup as the menu builds it, with its text served from this machine.</summary>
[Collection("Process-wide state")]
public sealed class ConsentTests : IDisposable
{
    private const string Plain = "We keep your coins and scores on this computer. Nothing is sent anywhere.";
    private readonly LocalHttpServer server = new();
    private readonly HeadlessHost host;
    /// <summary>
    /// Taken before the test makes a request, so Open waits for the count to return to this value
    /// and requests left open elsewhere do not upset it.
    /// </summary>
    private readonly int unreleasedBefore = WebRequest.Unreleased;

    public ConsentTests()
    {
        var scene = new SceneDefinition("MainMenu", static () =>
        {
            PersistentObjects.Build();
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            ConsentPopupBuilder.Build(canvas.Transform);
        });
        host = new HeadlessHost(new GameDefinition([scene], GameContent.Definition.ResetState));
        // No network: this machine's own server is reached all the same.
        AppServices.ReachabilityOverride = false;
        PublisherSettings.PrivacyTextLink = server.Url("/policy");
        server.Serve("/policy", Plain);
    }

    public void Dispose()
    {
        server.Dispose();
        host.Dispose();
    }

    private Consent Popup => host.FindObject<Consent>(includeInactive: true)!;

    /// <summary>
    /// One inactive button is enough to make this false.
    /// </summary>
    private bool ButtonsOn => Popup.AcceptButton!.ActiveSelf && Popup.DeclineButton!.ActiveSelf && Popup.PrivacyPolicyButton!.ActiveSelf;

    /// <summary>The label's text with its line breaks back to spaces: the popup wraps long lines at spaces.</summary>
    private static string Shown(Consent popup) => popup.mText!.Content.Replace('\n', ' ');

    /// <summary>
    /// A stored value of 0 writes nothing, so "no answer" is tested as a missing key. The flag has
    /// to be set before the load, since the popup uses it up on starting.
    /// </summary>
    private Consent Open(int stored, bool firstRun)
    {
        if (stored > 0) Settings.SetInt("ConsentValue", stored);
        Consent.firstRunOnly = firstRun;
        host.Load("MainMenu");
        // The wait steps a frame before its first check, so a request begun on that frame is seen;
        // where none is made, the count already matches and the wait ends at once.
        Assert.True(WebWait.Until(host, () => WebRequest.Unreleased == unreleasedBefore), "the policy request was never released");
        host.Frame(2);
        return Popup;
    }

    /// <summary>
    /// With no answer on a first run the text is fetched and the buttons appear. A stored refusal,
    /// 1, asks again even without the first-run flag. With neither, the popup shows without a fetch
    /// and its buttons stay off.
    /// </summary>
    [Theory]
    [InlineData(0, true, 1, true, true)]
    [InlineData(1, false, 1, true, true)]
    [InlineData(0, false, 0, true, false)]
    public void StartStepsFollowTheStoredAnswer(int stored, bool firstRun, int fetches, bool visible, bool buttons)
    {
        var popup = Open(stored, firstRun);
        Assert.Equal(visible, popup.GameObject.ActiveSelf);
        Assert.Equal(fetches, server.Requests);
        Assert.Equal(buttons, ButtonsOn);
        Assert.Equal("Consent Required!", popup.Heading!.Content);
        Assert.False(Consent.firstRunOnly);
        Assert.Equal(AppServices.Identifier, popup.AppPackage);
        if (fetches > 0) Assert.Equal(Plain, Shown(popup));
    }

    /// <summary>
    /// The stored 2 is what the accept button writes. The five-second delay keeps the reply
    /// outstanding while the popup starts and hides itself.
    /// </summary>
    [Fact]
    public void AnAcceptedPlayerNeverSeesItAndTheFirstFetchIsCutOff()
    {
        server.Serve("/policy", Plain, delaySeconds: 5f);
        var popup = Open(2, firstRun: true);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.False(ButtonsOn);
        Assert.False(Consent.firstRunOnly);
    }

    /// <summary>
    /// The last two bodies hold no tag, yet they are refused as well: the check also reacts to
    /// words in ordinary prose, so a policy text containing them would be replaced by the default.
    /// </summary>
    [Theory]
    [InlineData("<html><head><title>Policy</title></head></html>")]
    [InlineData("<div>Our policy</div>")]
    [InlineData("This text mentions a script somewhere.")]
    [InlineData("An element of doubt.")]
    public void MarkupFallsBackToTheDefaultText(string body)
    {
        server.Serve("/policy", body);
        var popup = Open(0, firstRun: true);
        Assert.Equal(Consent.DefaultPolicyText, popup.CurrentPolicyText);
        // Compared by its opening words, because wrapping puts line breaks further along the
        // label.
        Assert.StartsWith("To make this game more fun", popup.mText!.Content);
        Assert.True(ButtonsOn);
    }

    [Fact]
    public void APlainBodyIsShownAndKept()
    {
        var popup = Open(0, firstRun: true);
        Assert.Equal(Plain, popup.CurrentPolicyText);
        Assert.Equal(Plain, Shown(popup));
    }

    [Theory]
    [InlineData("no network")]
    [InlineData("no address")]
    [InlineData("never answers")]
    public void WithoutUsableTextTheButtonsStillAppear(string what)
    {
        // The reachability override from the constructor stops this address, while the local
        // server stays reachable under it.
        if (what == "no network") PublisherSettings.PrivacyTextLink = "https://policy.quorvale.example/policy.txt";
        if (what == "no address") PublisherSettings.PrivacyTextLink = "";
        if (what == "never answers")
        {
            // Far below the server's ten-second delay, so the timeout ends the request and the
            // wait in Open finishes early. It must be set before the scene loads.
            PolicyTextFetch.TimeoutSeconds = 0.3f;
            server.Serve("/policy", Plain, delaySeconds: 10f);
        }
        var popup = Open(0, firstRun: true);
        Assert.True(ButtonsOn);
        Assert.Equal(Consent.DefaultPolicyText, popup.CurrentPolicyText);
        // The unanswered request still reached the server and counts; the other two cases end
        // before one is sent there.
        Assert.Equal(what == "never answers" ? 1 : 0, server.Requests);
    }

    /// <summary>
    /// These are the values the start tests feed in: 2 keeps the popup hidden at the next start, 1
    /// brings it back.
    /// </summary>
    [Theory]
    [InlineData("AcceptButton", 2)]
    [InlineData("DeclineButton", 1)]
    public void AnAnswerIsStoredAndClosesThePopup(string button, int stored)
    {
        Open(0, firstRun: true);
        Assert.True(host.Click("Canvas/ConsentPopup/Panel/Body/" + button));
        host.Frame(2);
        Assert.Equal(stored, Settings.GetInt("ConsentValue"));
        Assert.False(Popup.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Starting the popup leaves the flag false, so the true seen here can come only from Quit.
    /// </summary>
    [Fact]
    public void QuittingArmsTheFirstRunAgain()
    {
        Open(0, firstRun: true);
        AppServices.Quit();
        Assert.True(Consent.firstRunOnly);
    }
}
