using Quorvale.Engine;

namespace Quorvale.Game.Publisher;

/// <summary>
/// A callback-style purchase facade, used by the sample component only. No store is connected:
/// a request remembers its receiver and reports nothing.
/// </summary>
public sealed class InAppPurchases : Behaviour
{
    public static InAppPurchases? instance;

    private static InAppPurchasesCallBacks? callbackObj;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        instance = default;
        callbackObj = default;
    }

    public List<SKU> SKUS = new();

    public bool IsInitialized => false;

    /// <summary>The receiver of the last request, if it takes purchase callbacks.</summary>
    public static InAppPurchasesCallBacks? CallbackReceiver => callbackObj;

    public static void PurchaseItem(string sku, object? context)
    {
        if (context != null) callbackObj = context as InAppPurchasesCallBacks;
    }

    public static void log(string msg) => Log.Write(msg);

    public void InitializePurchasing()
    {
    }

    public void BuyProductID(string productId)
    {
    }

    public void restorePurchases(object? context)
    {
    }

    protected override void Awake()
    {
        if (Component.IsAlive(instance) && instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
    }
}
