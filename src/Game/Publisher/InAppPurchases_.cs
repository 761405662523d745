using Quorvale.Engine;

namespace Quorvale.Game.Publisher;

/// <summary>
/// The purchase layer the main menu's store uses. No store is connected in this build: every
/// purchase returns at once and grants nothing.
/// </summary>
public sealed class InAppPurchases_ : Behaviour
{
    public const string SKU_PURCHASE_PILEOFCOINS = "com.vennacraft.quorvale.coinpack1";
    public const string SKU_PURCHASE_BAGOFCOINS = "com.vennacraft.quorvale.coinpack2";
    public const string SKU_PURCHASE_CHESTOFCOINS = "com.vennacraft.quorvale.coinpack3";
    public const string SKU_PURCHASE_REMOVEADS = "com.vennacraft.quorvale.removeads";

    private static InAppPurchases_? instance;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        instance = default;
    }

    /// <summary>The loaded purchase layer, kept across scene loads once found; none when no scene has one.</summary>
    public static InAppPurchases_? Instance
    {
        get
        {
            if (Component.IsAlive(instance)) return instance;
            instance = World.FindObjectOfType<InAppPurchases_>();
            if (instance != null) GameObject.DontDestroyOnLoad(instance.GameObject);
            return instance;
        }
    }

    public bool IsInitialized => false;

    public void purchasePilesOfCoins()
    {
    }

    public void purchaseBagOfCoins()
    {
    }

    public void purchaseChestOfCoins()
    {
    }

    public void purchaseRemoveAds()
    {
    }

    public void RestorePurchases()
    {
    }

    public void BuyProductID(string productId)
    {
    }

    protected override void Start()
    {
    }
}
