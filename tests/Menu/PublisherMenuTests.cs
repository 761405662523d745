/*
 * Runs the menu against a simulated publisher host and checks the data-protection popup and the
 * elements that host.json shows, hides or renames. The host tests write a file into a temporary
 * folder, install it with SimulatedHost.Install after MenuGame is built, and only then load the
 * menu, which reads the settings as it comes up. The last test loads HostSettings directly,
 * without a menu.
 */
using Quorvale.Desktop.Host;
using Quorvale.Engine.Storage;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.Menu;
using Quorvale.Game.Publisher;
using Quorvale.Tests.Storage;
using Xunit;

namespace Quorvale.Tests.Menu;

/// <summary>The publisher's elements on the real menu: the data-protection popup and what host.json decides.</summary>
[Collection("Process-wide state")]
public sealed class PublisherMenuTests : IDisposable
{
    private readonly TempDirectory folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Click throws when no active widget is at the path, so this also proves that the popup is on
    /// screen.
    /// </summary>
    private void Confirm(MenuGame game)
    {
        game.Click("GDPRPopup/Panel/Panel/Body/AcceptButton");
        game.Click("GDPRPopup/Panel/Panel/Body/OkButton");
    }

    [Fact]
    public void EachConfirmationOfTheDataProtectionPopupWritesOne()
    {
        using var game = new MenuGame(confirmed: false);
        // Opened before the menu loads, so that the write of 0 made during loading is captured
        // too.
        using var trace = new TraceCapture();
        game.LoadMenu();
        Assert.Equal(0, Settings.GetInt(GDRPPopupCallbacks.GDRPEnableKey));
        Assert.NotNull(game.Find("GDPRPopup").GetComponent<GDRPPopupCallbacks>());

        Confirm(game);
        // Brings the popup up again after it was confirmed, as the second Confirm needs it on
        // screen.
        game.Menu.OnGDRPSettingsYesClicked();
        game.Host.Frame();
        Confirm(game);

        var writes = trace.Events("store").FindAll(e => e.GetProperty("key").GetString() == "GDRPEnable");
        // The first entry comes from loading and one more from each confirmation. The second "1"
        // is written although the key already holds 1, so repeated values must not be filtered
        // out.
        Assert.Equal(["0", "1", "1"], writes.ConvertAll(e => e.GetProperty("value").GetString()));
    }

    [Fact]
    public void HostJsonHidesTheThreeButtonsAndNamesTheGame()
    {
        var path = folder.File("host.json");
        File.WriteAllText(path, """{ "policy": "-1", "moreGame": "-1", "zhuXiao": "-1", "gameName": "Lantern Dash", "email": "help" }""");
        using var game = new MenuGame();
        SimulatedHost.Install(path);
        game.LoadMenu();
        game.Host.Frame(2);
        Assert.False(game.Shown("HUD/MoreGamesButton"));

        // The settings popup's buttons ask when the popup first shows them.
        game.Click("HUD/SettingsButton");
        game.Host.RunSeconds(1.2f);
        Assert.True(game.Shown("SettingsPopup"));
        // Reads ActiveSelf because the popup around the button is open: the button itself has to
        // be switched off.
        Assert.False(game.Find("SettingsPopup/Panel/Body/PolicyLinkButton").ActiveSelf);
        Assert.False(game.Find("SettingsPopup/Panel/Body/DeleteDataButton").ActiveSelf);
        var title = game.Find("HUD/" + HostObjectsBuilder.TitleName);
        Assert.Equal("Lantern Dash", title.GetComponent<Text>()!.Content);
        // The title is made of two texts, the object itself and its Face child, and both must
        // carry the new name.
        Assert.Equal("Lantern Dash", title.Transform.Find("Face")!.GameObject.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void TheDefaultsShowEverythingAndTheMailbox()
    {
        using var game = new MenuGame();
        // A null path installs the host with no file, so the built-in defaults decide.
        SimulatedHost.Install(null);
        game.LoadMenu();
        game.Click("HUD/SettingsButton");
        game.Host.RunSeconds(1.2f);

        Assert.True(game.Shown("HUD/MoreGamesButton"));
        Assert.True(game.Shown("SettingsPopup/Panel/Body/PolicyLinkButton"));
        Assert.True(game.Shown("SettingsPopup/Panel/Body/DeleteDataButton"));
        Assert.Equal("客服邮箱：support@quorvale.example", game.Find("SettingsPopup/Panel/Body/SupportMail/Text").GetComponent<Text>()!.Content);
        Assert.False(game.Shown("HUD/PromoEvent/PromoBadge"));
    }

    [Fact]
    public void TheEventBadgeShowsWhenTheHostFiresTheEvents()
    {
        var path = folder.File("host.json");
        // Here "-1" makes an element appear, whereas for the policy and more-games fields it hides
        // one.
        File.WriteAllText(path, """{ "brannixEvent": "-1" }""");
        using var game = new MenuGame();
        SimulatedHost.Install(path);
        game.LoadMenu();
        game.Host.Frame(2);
        Assert.True(game.Shown("HUD/PromoEvent/PromoBadge"));
    }

    /// <summary>
    /// The number is the count of log lines expected: one for each bad field, three in the first
    /// row, but a single one when the whole document is an array.
    /// </summary>
    [Theory]
    [InlineData("""{ "policy": 5, "gameName": null, "rewardedSeconds": "long" }""", 3)]
    [InlineData("""[1, 2]""", 1)]
    [InlineData("""{ "mailDomain": "evil.example/../x" }""", 1)]
    public void DamagedFieldsKeepTheirDefaultsWithALine(string json, int lines)
    {
        using var log = new LogCapture();
        var path = folder.File("host.json");
        File.WriteAllText(path, json);
        var settings = HostSettings.Load(path);
        Assert.Equal(new HostSettings(), settings);
        // Counts only lines with the host's own prefix, so other logging cannot disturb the
        // number.
        Assert.Equal(lines, log.Lines.Count(l => l.StartsWith("SimulatedHost:", StringComparison.Ordinal)));
    }
}
