/*
 * Runs the player's own path for deleting data, from the settings button to the host's confirm
 * dialog, against a store file on disk. It checks which files go and which stay, that the game
 * restarts as on a first launch, and that the reopened file holds no old values. The game is
 * disposed before the file is opened again, so the last checks see what was really written.
 */
using Quorvale.Desktop.Host;
using Quorvale.Engine;
using Quorvale.Engine.Storage;
using Quorvale.Game.Publisher;
using Quorvale.Game.Run;
using Quorvale.Tests.Menu;
using Quorvale.Tests.Storage;
using Xunit;

namespace Quorvale.Tests.Publisher;

/// <summary>"Delete my data" in the settings popup, through the simulated host, on a real store file.</summary>
[Collection("Process-wide state")]
public sealed class DataWipeTests : IDisposable
{
    private readonly TempDirectory folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Of the planted files only the damaged copy of the store may go. The notes file also begins
    /// with the store's name, so deleting by that prefix alone would fail this test.
    /// </summary>
    [Fact]
    public void DeletingTheDataLeavesNoStoreAndStartsAFreshFirstLaunch()
    {
        var storeFile = folder.File("settings.db");
        File.WriteAllText(folder.File("settings.db.damaged-20250101000000"), "old");
        File.WriteAllText(folder.File("host.json"), "{}");
        File.WriteAllText(folder.File("settings.db.notes.txt"), "not the store's");
        // Lies beside the test folder, not in it, so the folder's disposal does not remove it and
        // the finally block has to. The GUID keeps parallel runs apart.
        var outside = Path.Combine(Path.GetTempPath(), "quorvale-outside-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(outside, "keep");
        try
        {
            // Declared inside the try block, so it is disposed at the end of that block, ahead of
            // the second backend on the same file.
            using var game = new MenuGame(new SqliteSettingsBackend(storeFile), coins: 900);
            game.Store.SetInt(PolicyAgreement.Key, 1);
            var reapplied = 0;
            SimulatedHost.Install(new HostSettings(), storeFile, () => reapplied++);
            game.LoadMenu();

            game.Click("HUD/SettingsButton");
            game.Host.RunSeconds(1.2f);
            game.Click("SettingsPopup/Panel/Body/DeleteDataButton");
            // The dialog belongs to the simulated host and not to the menu's canvas, hence the
            // full path. The assertion catches a click that found no button.
            Assert.True(game.Host.Click("SimulatedHost/ConfirmClear/Panel/confirmButton"));
            game.Host.Frame(3);

            Assert.Equal("Start", SceneManager.ActiveSceneName);
            Assert.Equal(1, reapplied);
            // The fresh start writes its own first values into a new, empty store.
            Assert.Equal(0, Settings.GetInt("coins"));
            Assert.False(Settings.HasKey(PolicyAgreement.Key));
            Assert.False(File.Exists(folder.File("settings.db.damaged-20250101000000")));
            Assert.True(File.Exists(folder.File("host.json")));
            Assert.True(File.Exists(folder.File("settings.db.notes.txt")));
            Assert.True(File.Exists(outside));
            var managers = new List<GameManager>();
            World.FindObjectsOfType(managers, includeInactive: true);
            // The restart must replace the long-lived manager; a second one would still carry the
            // 900 coins in memory.
            Assert.Single(managers);
            Assert.Equal(0, GameManager.instance.gamestats.CoinsCount);
            Assert.False(Log.Enabled);

            // The agreement went with the rest: the policy asks again.
            game.Host.RunSeconds(VivoStart.PolicyDelaySeconds + 0.1f);
            game.Host.Frame();
            Assert.Equal("Policy", SceneManager.ActiveSceneName);
            Assert.True(game.Host.Find("PolicyScreen/View")!.ActiveSelf);
        }
        finally
        {
            File.Delete(outside);
        }

        using var reopened = new SqliteSettingsBackend(storeFile);
        // Both a missing key and a stored 0 are accepted, since the fresh start may write its own
        // first value.
        Assert.True(!reopened.TryGetInt("coins", out var coins) || coins == 0);
        Assert.False(reopened.HasKey(PolicyAgreement.Key));
    }
}
