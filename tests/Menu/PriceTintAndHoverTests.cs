/*
 * Checks two visual cues of the menu: store upgrades are tinted by whether the balance covers
 * their price, and a button lights up while the pointer is over it. The tests read colours, labels
 * and the hover flag from the widgets, through the Face and Label helpers.
 */
using Quorvale.Engine.UI;
using Quorvale.Game.Content.UI;
using Xunit;

namespace Quorvale.Tests.Menu;

/// <summary>What a press would cost shows before the press, and the button under the pointer lights up.</summary>
public class PriceTintAndHoverTests
{
    private const string Magnet = "StorePopup/Panel/Body/PowerUps/Upgrade0/UpgradeButton";
    private const string Shield = "StorePopup/Panel/Body/PowerUps/Upgrade1/UpgradeButton";

    [Fact]
    public void UpgradesTheBalanceDoesNotReachAreDimmedWithTheirPriceInTheWarningColourAndTheShieldShowsItsPrice()
    {
        // With 220 coins the magnet's first step is within reach and the shield, at 250, is not,
        // so both tints show side by side.
        using var game = new MenuGame(coins: 220).LoadMenu();
        game.Click("HUD/ShopButton");
        game.Host.Frame(70);
        Assert.Equal("250", Label(game, Shield + "/Face/Price/Amount").Content);
        Assert.Equal(UiPalette.Green, Face(game, Magnet).Color);
        Assert.Equal(UiPalette.Unaffordable, Face(game, Shield).Color);
        Assert.Equal(UiPalette.PriceShort, Label(game, Shield + "/Face/Price/Amount").Color);

        // This step costs 200, leaving 220 - 200 = 20, and the next one is priced at 400.
        game.Click(Magnet);
        // 20 coins left: now the magnet's next step is out of reach too, and still pressable.
        Assert.Equal(20, game.Coins);
        Assert.Equal(UiPalette.Unaffordable, Face(game, Magnet).Color);
        Assert.Equal("400", Label(game, Magnet + "/Face/Price/Amount").Content);
        // A dimmed button still takes the press: the balance stays at 20 and the refusal notice
        // appears.
        game.Click(Shield);
        Assert.Equal(20, game.Coins);
        Assert.True(game.Shown("UpgradeRefused"));
    }

    [Fact]
    public void TheButtonUnderThePointerIsLitAndNoOtherIs()
    {
        using var game = new MenuGame().LoadMenu();
        var shop = game.Find("HUD/ShopButton/Face").GetComponent<Image>()!;
        var play = game.Find("HUD/PlayButton/Face").GetComponent<Image>()!;
        // The move only reports a position; the frame after it is what brings the hover state up
        // to date.
        game.Host.PointerMove(shop.ScreenRect.Center.X, shop.ScreenRect.Center.Y);
        game.Host.Frame();
        Assert.True(shop.Hovered);
        game.Host.PointerMove(play.ScreenRect.Center.X, play.ScreenRect.Center.Y);
        game.Host.Frame();
        Assert.False(shop.Hovered);
        Assert.True(play.Hovered);
        // A point off both buttons, so the light must go out without another button taking it
        // over.
        game.Host.PointerMove(5f, 540f);
        game.Host.Frame();
        Assert.False(play.Hovered);
    }

    private static Image Face(MenuGame game, string button) => game.Find(button + "/Face").GetComponent<Image>()!;

    private static Text Label(MenuGame game, string path) => game.Find(path).GetComponent<Text>()!;
}
