using Quorvale.Engine;

namespace Quorvale.Game.Publisher;

/// <summary>The sample purchase requester: asks for its own product and logs what it is told.</summary>
public sealed class Demo : Behaviour, InAppPurchasesCallBacks
{
    public string productId = "com.vennacraft.quorvale.demo";

    public void OnInAppButtonClicked() => InAppPurchases.PurchaseItem(productId, this);

    public void OnInterstitialButtonClicked()
    {
    }

    public void OnRemoteValuesButtonClicked()
    {
    }

    public void OnRewardButtonClicked()
    {
    }

    public void PurchaseSuccessful(string sku) => InAppPurchases.log("InApp Purchase SuccessFull");

    public void PurchaseFailed(string sku) => InAppPurchases.log("InApp Purchase Failed");
}
