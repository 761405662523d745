/*
 * Checks that buying grants nothing by itself: one InAppPurchases object stays in charge, a
 * request remembers its sender only if that can receive callbacks, and the store's buttons leave
 * coins and ads as they were. The first test works on bare objects, the second goes through the
 * menu's store with the purchase layer present or destroyed.
 */
using Quorvale.Engine;
using Quorvale.Game.Progress;
using Quorvale.Game.Publisher;
using Xunit;

namespace Quorvale.Tests.Menu;

public class PurchaseTests
{
    [Fact]
    public void ALaterFacadeRemovesItselfAndARequestKeepsOnlyACallbackReceiver()
    {
        using var game = new MenuGame();
        var first = new GameObject("Purchases").AddComponent<InAppPurchases>();
        game.Host.Frame();
        var second = new GameObject("Purchases").AddComponent<InAppPurchases>();
        // The frame lets the second object's removal take effect before it is checked; the first
        // one stays the instance.
        game.Host.Frame();
        Assert.Same(first, InAppPurchases.instance);
        Assert.True(second.IsDestroyed);

        var demo = new GameObject("Demo").AddComponent<Demo>();
        demo.OnInAppButtonClicked();
        Assert.Same(demo, InAppPurchases.CallbackReceiver);
        // A plain object cannot receive callbacks. The request must clear the earlier receiver, or
        // the answer would go to the demo, which did not ask.
        InAppPurchases.PurchaseItem(InAppPurchases_.SKU_PURCHASE_REMOVEADS, new object());
        Assert.Null(InAppPurchases.CallbackReceiver);
        InAppPurchases.PurchaseItem(InAppPurchases_.SKU_PURCHASE_PILEOFCOINS, null);
        Assert.Null(InAppPurchases.CallbackReceiver);
    }

    [Theory]
    [InlineData("PileOfCoins", true)]
    [InlineData("BagOfCoins", true)]
    [InlineData("ChestOfCoins", true)]
    [InlineData("RemoveAds", true)]
    [InlineData("PileOfCoins", false)]
    [InlineData("RemoveAds", false)]
    public void AStoreButtonGrantsNothingAndRefreshesTheLabelOnlyThroughThePurchaseLayer(string pack, bool layerLoaded)
    {
        using var game = new MenuGame(coins: 70).LoadMenu();
        if (!layerLoaded)
        {
            // Takes the purchase layer out of the loaded menu; the frame after it completes the
            // destruction before the store opens.
            GameObject.Destroy(game.Host.FindObject<InAppPurchases_>()!.GameObject);
            game.Host.Frame();
        }
        game.Click("HUD/ShopButton");
        game.Host.RunSeconds(1.2f);
        var label = game.Menu.currentCoinsText!;
        // A marker that shows whether the label was rewritten. With the layer it returns to "70";
        // without it "stale" remains and the log names the missing layer.
        label.Content = "stale";

        game.Click("StorePopup/Panel/Body/CoinPacks/" + pack + "/BuyButton");
        Assert.Equal(70, game.Coins);
        Assert.Equal("False", CoinBank.Stats.RemoveAds);
        Assert.Equal(layerLoaded ? "70" : "stale", label.Content);
        Assert.Equal(!layerLoaded, game.Host.LogLines.Any(l => l.Contains("no purchase layer", StringComparison.Ordinal)));
    }
}
