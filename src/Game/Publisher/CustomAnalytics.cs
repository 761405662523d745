namespace Quorvale.Game.Publisher;

/// <summary>
/// The game's single entry point for analytics. No service is connected: every call is accepted
/// and has no effect, so a service can be put behind it without touching the callers.
/// </summary>
public static class CustomAnalytics
{
    public static void logLevelStarted(string levelNo)
    {
    }

    public static void logLevelFailed(string levelNo)
    {
    }

    public static void logLevelCompleted(string levelNo)
    {
    }

    public static void logDesignEvent(string eventName)
    {
    }

    public static void spent_virtual_currency(string currency, int amount)
    {
    }

    public static void earn_virtual_currency(string currency, int amount)
    {
    }

    public static void upgrade_item(string name, string details)
    {
    }

    public static void logInAppPurchase(string SKU, decimal price, string priceCurrency)
    {
    }
}
