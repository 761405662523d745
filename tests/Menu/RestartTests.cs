/*
 * Plays two sessions on one SQLite file to show that an owned character, the selection and a
 * power-up upgrade outlive the first session. The first buys, selects and upgrades; the second
 * only reads, first in the menu and then in a run.
 */
using Quorvale.Engine.Storage;
using Quorvale.Game.Content.Menu;
using Quorvale.Game.Run;
using Quorvale.Game.Track;
using Quorvale.Tests.Storage;
using Xunit;

namespace Quorvale.Tests.Menu;

public class RestartTests
{
    [Fact]
    public void OwnershipSelectionAndUpgradesSurviveARestart()
    {
        using var dir = new TempDirectory();
        var file = dir.File("settings.db");
        // Starting with this price plus 10,000 coins leaves enough for the upgrade once the
        // character is bought.
        var price = CharacterStoreBuilder.Prices[3];
        float magnetTime;
        // The block disposes the first session before the second opens the same file, so nothing
        // can be carried over by live objects.
        using (var first = new MenuGame(new SqliteSettingsBackend(file), coins: price + 10_000).LoadMenu())
        {
            first.Menu.OnCharacterSelectButtonClicked();
            for (var i = 0; i < 3; i++) first.Menu.OnNextCharacterCalled();
            first.Menu.OnCharacterSelectedCallback();
            PowerUpgradeManager.Instance!.OnPowerUpUpgradeButtonClick(0);
            magnetTime = PowerUpgrades.Magnet.powerTime;
            Assert.Equal(3, GameManager.instance.selectedCharacter);
        }

        // No coins are passed, so MenuGame does not overwrite the saved balance.
        using var second = new MenuGame(new SqliteSettingsBackend(file)).LoadMenu();
        Assert.Equal(3, GameManager.instance.selectedCharacter);
        Assert.True(second.Menu.playerData!.isCharacterBuy[3]);
        Assert.True(second.Menu.mainMenuCharacters[3]!.ActiveInHierarchy);
        Assert.Equal(magnetTime, PowerUpgrades.Magnet.powerTime);
        // One upgrade step fills a fifth of the bar.
        Assert.Equal(0.2f, PowerUpgradeManager.Instance!.MagnetBarSliderImage!.FillAmount);
        second.LoadRun();
        // The run keeps its own copy of the duration, so the upgrade must reach it as well as the
        // menu.
        Assert.Equal(magnetTime, PlayerConstants.instance!.magnetPowerDuration);
        Assert.Equal(3, GameManager.instance.selectedCharacter);
    }
}
