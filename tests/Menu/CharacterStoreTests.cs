/*
 * Opens the character store with a chosen number of coins and walks through it with the arrows,
 * the select button and the buy buttons. Browsing only moves BrowsedCharacter; the character that
 * runs changes when a purchase succeeds, which also takes the coins, marks the character as owned
 * and closes the store. OpenStore prepares the start of each test, and Standing measures a figure
 * for the comparison of heights and positions.
 */
using Quorvale.Engine.Rendering;
using Quorvale.Game.Content.Characters;
using Quorvale.Game.Content.Menu;
using Quorvale.Game.Run;
using Xunit;

namespace Quorvale.Tests.Menu;

public class CharacterStoreTests
{
    private const string Store = "SelectionPopup/";

    /// <summary>
    /// The caller owns the returned game and must dispose it. The store has had 1.2 s to open by
    /// then, so clicks and measurements do not meet it halfway.
    /// </summary>
    private static MenuGame OpenStore(int coins)
    {
        var game = new MenuGame(coins: coins).LoadMenu();
        game.Click("HUD/CharactersButton");
        game.Host.RunSeconds(1.2f);
        return game;
    }

    [Fact]
    public void BrowsingStopsAtBothEndsWhereItsArrowIsHiddenAndShowsTheBrowsedCharacter()
    {
        using var game = OpenStore(0);
        Assert.False(game.Shown(Store + "PreviousButton"));
        // The arrow is hidden and cannot be clicked, so the handler is called directly to show
        // that it keeps to the first character by itself.
        game.Menu.OnPreviousCharacterCalled();
        Assert.Equal(0, game.Menu.BrowsedCharacter);
        Assert.True(game.Shown(Store + "Character0"));
        // Three steps from character 0 reach character 3, the last one.
        for (var i = 0; i < 3; i++) game.Click(Store + "NextButton");
        Assert.False(game.Shown(Store + "NextButton"));
        Assert.True(game.Shown(Store + "PreviousButton"));
        // Same check at the far end: the index stays at 3 instead of running past the arrays of
        // characters and prices.
        game.Menu.OnNextCharacterCalled();
        Assert.Equal(3, game.Menu.BrowsedCharacter);
        Assert.True(game.Shown(Store + "Character3"));
        Assert.False(game.Shown(Store + "Character2"));
        Assert.True(game.Shown(Store + "Character3/PriceControl3"));
        Assert.Equal("5000", game.Menu.characterPrice[3]!.Content);
    }

    [Fact]
    public void BrowsingBackToAnOwnedCharacterOffersSelectNotTheBuyControlLeftBehind()
    {
        using var game = OpenStore(0);
        game.Click(Store + "NextButton");
        // Confirms that the buy control was really up, as its absence after going back would
        // otherwise prove nothing.
        Assert.True(game.Menu.priceBtn[1]!.ActiveInHierarchy);
        game.Click(Store + "PreviousButton");
        Assert.Equal(0, game.Menu.BrowsedCharacter);
        // The parent's name is passed as the failure message, so a failing run tells which
        // character's control stayed visible.
        foreach (var buy in game.Menu.priceBtn) Assert.False(buy!.ActiveInHierarchy, buy.Transform.Parent!.GameObject.Name);
        Assert.True(game.Shown(Store + "SelectButton"));
        // Character 0 is the one that runs.
        Assert.Equal("SELECTED", game.Find(Store + "SelectButton/Face/Label").GetComponent<Quorvale.Engine.UI.Text>()!.Content);
    }

    [Fact]
    public void ExactlyThePriceBuysTheCharacterAndPutsItOnThePodium()
    {
        var price = CharacterStoreBuilder.Prices[1];
        // The boundary case: a balance equal to the price is enough and leaves zero.
        using var game = OpenStore(price);
        game.Click(Store + "NextButton");
        game.Click(Store + "Character1/PriceControl1/BuyButton");
        Assert.Equal(0, game.Coins);
        Assert.Equal(1, GameManager.instance.selectedCharacter);
        Assert.True(game.Menu.playerData!.isCharacterBuy[1]);
        Assert.False(game.Shown("SelectionPopup"));
        Assert.True(game.Menu.mainMenuCharacters[1]!.ActiveInHierarchy);
        Assert.False(game.Menu.mainMenuCharacters[0]!.ActiveInHierarchy);

        // Opened again because the purchase closed the store; the character just bought must no
        // longer show a price.
        game.Click("HUD/CharactersButton");
        game.Host.RunSeconds(1.2f);
        game.Click(Store + "NextButton");
        Assert.False(game.Shown(Store + "Character1/PriceControl1"));
    }

    [Fact]
    public void OneCoinShortShowsTheNoticeForHalfASecondAndChangesNothing()
    {
        var price = CharacterStoreBuilder.Prices[2];
        // One coin below the boundary. Balance, selected character and open store must all stay as
        // they were.
        using var game = OpenStore(price - 1);
        game.Click(Store + "NextButton");
        game.Click(Store + "NextButton");
        game.Click(Store + "Character2/PriceControl2/BuyButton");
        Assert.True(game.Menu.notEnoughCoinImage!.ActiveSelf);
        Assert.Equal(price - 1, game.Coins);
        Assert.Equal(0, GameManager.instance.selectedCharacter);
        Assert.True(game.Shown("SelectionPopup"));
        // 0.45 s and then 0.1 s more put the two checks on either side of the half second for
        // which the notice stays.
        game.Host.RunSeconds(0.45f);
        Assert.True(game.Menu.notEnoughCoinImage.ActiveSelf);
        game.Host.RunSeconds(0.1f);
        Assert.False(game.Menu.notEnoughCoinImage.ActiveSelf);
    }
    [Fact]
    public void EveryCharacterStandsEquallyTallOnTheSameSpot()
    {
        using var game = OpenStore(0);
        // Character 0 is the yardstick; the others are compared with it, not with fixed
        // measurements.
        var first = Standing(game, 0);
        for (var i = 1; i < CharacterRoster.Count; i++)
        {
            game.Click(Store + "NextButton");
            game.Host.RunSeconds(0.5f);
            var other = Standing(game, i);
            // Fitted in the bind pose; the idle pose of each build moves its top by about 1 %.
            Assert.Equal(first.Size.Y, other.Size.Y, first.Size.Y * 0.02f);
            Assert.Equal(first.Min.Y, other.Min.Y, 0.03f);
            // The sideways and depth tolerance is wider than the one for the feet, 0.1 against
            // 0.03, since a pose shifts the centre of the box more easily than the ground contact.
            Assert.Equal(first.Center.X, other.Center.X, 0.1f);
            Assert.Equal(first.Center.Z, other.Center.Z, 0.1f);
        }
    }

    /// <summary>The figure's box in the world, from head to heel, as it stands in the open store.</summary>
    private static Bounds Standing(MenuGame game, int i)
    {
        var figure = game.Find(Store + $"Character{i}/Figure");
        var parts = new List<MeshRenderer>();
        figure.GetComponentsInChildren(parts, includeInactive: true);
        // The box starts from a real part, because an empty box at the origin would be drawn into
        // the union and falsify the size. A figure without renderers throws here.
        var box = parts[0].WorldBounds;
        foreach (var p in parts) box = box.Union(p.WorldBounds);
        return box;
    }
}
