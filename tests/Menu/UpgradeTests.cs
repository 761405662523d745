/*
 * Checks the power-up rows of the shop: what an upgrade costs, what it changes and when it is
 * refused. Most tests enter through OpenShop, which starts a menu with a given balance and opens
 * the popup, then click a row and read the results from PowerUpgradeManager.Instance and the
 * game's coins. The last test goes from run to menu and back to see an upgrade reach the player.
 */
using Quorvale.Engine.Storage;
using Quorvale.Game.Run;
using Quorvale.Game.Track;
using Xunit;

namespace Quorvale.Tests.Menu;

public class UpgradeTests
{
    private const string Rows = "StorePopup/Panel/Body/PowerUps/";

    /// <summary>
    /// Stored levels must be put into the store before this call, because the menu is built from it
    /// here. The wait after the click gives the popup 1.2 seconds before a row is pressed.
    /// </summary>
    private static MenuGame OpenShop(int coins, MemorySettingsBackend? store = null)
    {
        var game = new MenuGame(store, coins: coins).LoadMenu();
        game.Click("HUD/ShopButton");
        game.Host.RunSeconds(1.2f);
        return game;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ABalanceOfExactlyThePriceBuysTheUpgradeAndLeavesNothing(int code)
    {
        // The price comes from the definitions in PowerUpgrades and becomes the whole starting
        // balance, so a successful purchase must end at exactly 0 coins. The code also picks the
        // row: 0 is Upgrade0, the magnet.
        var price = (code switch { 0 => PowerUpgrades.Magnet, 1 => PowerUpgrades.Shield, _ => PowerUpgrades.ScoreBooster }).priceToUpgradePower;
        using var game = OpenShop(price);
        var upgrades = PowerUpgradeManager.Instance!;
        var record = (code switch { 0 => upgrades.MagnetPower, 1 => upgrades.ShieldPower, _ => upgrades.ScoreBoosterPower })!;
        // Copied before the click because the purchase changes this same record in place.
        var time = record.powerTime;
        game.Click(Rows + $"Upgrade{code}/UpgradeButton");
        Assert.Equal(0, game.Coins);
        Assert.Equal(time + 3f, record.powerTime);
        Assert.Equal(price * 2, record.priceToUpgradePower);
        // One upgrade fills a fifth of the bar, so five fill it, which is the level the next test
        // stores.
        Assert.Equal(0.2f, record.currentPowerSliderValue);
        Assert.True(upgrades.doneParticle!.ActiveSelf);
        Assert.False(upgrades.notEnounghCoins!.ActiveSelf);
    }

    [Fact]
    public void AFullBarRefusesWhateverTheBalance()
    {
        var store = new MemorySettingsBackend();
        store.SetInt("UpgradeMagnet", 5);
        using var game = OpenShop(1_000_000, store);
        var magnet = PowerUpgradeManager.Instance!.MagnetPower!;
        var (price, time) = (magnet.priceToUpgradePower, magnet.powerTime);
        Assert.Equal(1f, PowerUpgradeManager.Instance.MagnetBarSliderImage!.FillAmount);

        game.Click(Rows + "Upgrade0/UpgradeButton");
        Assert.True(PowerUpgradeManager.Instance.notEnounghCoins!.ActiveSelf);
        Assert.Equal(1_000_000, game.Coins);
        Assert.Equal((price, time), (magnet.priceToUpgradePower, magnet.powerTime));
        // The refusal notice hides by itself within 0.6 seconds.
        game.Host.RunSeconds(0.6f);
        Assert.False(PowerUpgradeManager.Instance.notEnounghCoins.ActiveSelf);
    }

    [Fact]
    public void TheShieldChangesNoPriceLabel()
    {
        using var game = OpenShop(100_000);
        var upgrades = PowerUpgradeManager.Instance!;
        // The strings are taken before the click for comparison. The shield still costs 250,
        // leaving 99750, and moves its own bar.
        var labels = (upgrades.MagnetText!.Content, upgrades.Coin2XText!.Content);
        game.Click(Rows + "Upgrade1/UpgradeButton");
        Assert.Equal(labels, (upgrades.MagnetText.Content, upgrades.Coin2XText.Content));
        Assert.Equal(0.2f, upgrades.ShieldBarSliderImage!.FillAmount);
        Assert.Equal((100_000 - 250).ToString(System.Globalization.CultureInfo.InvariantCulture), game.Menu.currentCoinsText!.Content);
    }

    [Fact]
    public void AfterAMagnetUpgradeTheNextRunsMagnetLastsThreeSecondsLonger()
    {
        using var game = new MenuGame(coins: 100_000);
        game.LoadRun();
        var before = PlayerConstants.instance!.magnetPowerDuration;
        game.LoadMenu();
        PowerUpgradeManager.Instance!.OnPowerUpUpgradeButtonClick(0);
        game.LoadRun();
        // The instance is looked up afresh after the second LoadRun, since the earlier run's scene
        // has been replaced.
        Assert.Equal(before + 3f, PlayerConstants.instance!.magnetPowerDuration);
    }
}
