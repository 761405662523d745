namespace Quorvale.Game.Publisher;

/// <summary>What a purchase requester is told, with the product identifier.</summary>
public interface InAppPurchasesCallBacks
{
    void PurchaseSuccessful(string sku);

    void PurchaseFailed(string sku);
}
