using Quorvale.Engine;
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
        game.Host.Frame();
        Assert.Same(first, InAppPurchases.instance);
        Assert.True(second.IsDestroyed);

        var demo = new GameObject("Demo").AddComponent<Demo>();
        demo.OnInAppButtonClicked();
        Assert.Same(demo, InAppPurchases.CallbackReceiver);
        InAppPurchases.PurchaseItem(InAppPurchases_.SKU_PURCHASE_REMOVEADS, new object());
        Assert.Null(InAppPurchases.CallbackReceiver);
        InAppPurchases.PurchaseItem(InAppPurchases_.SKU_PURCHASE_PILEOFCOINS, null);
        Assert.Null(InAppPurchases.CallbackReceiver);
    }
}
