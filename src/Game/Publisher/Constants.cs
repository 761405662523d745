/*
 * Holds fixed event strings in two groups told apart by prefix: GA_CATEGORY_TYPE_ for the broad
 * area and GA_ACTION_TYPE_ for what happened within it. Being static readonly rather than const,
 * they are read from the field at run time and cannot serve as case labels, attribute arguments or
 * default parameter values.
 */
namespace Quorvale.Game.Publisher;

/// <summary>Event categories and actions for an analytics service; nothing in the game reads them yet.</summary>
public static class Constants
{
    public static readonly string GA_CATEGORY_TYPE_GAMEPLAY = "Game_Play";
    public static readonly string GA_CATEGORY_TYPE_ENGAGEMENT = "Engagement";
    public static readonly string GA_CATEGORY_TYPE_MONETIZATION = "Monetization";
    public static readonly string GA_CATEGORY_TYPE_CROSSPROMO = "Cross Promotion";
    public static readonly string GA_CATEGORY_TYPE_NETWORKING = "Networking";
    public static readonly string GA_CATEGORY_TYPE_IAP = "IAP";
    /// <summary>
    /// Differs from the "Cross Promotion" value above, so the two categories are not
    /// interchangeable.
    /// </summary>
    public static readonly string GA_CATEGORY_TYPE_CPX = "CrossPromoX";
    public static readonly string GA_ACTION_TYPE_IAP_STORE = "Store";
    public static readonly string GA_ACTION_TYPE_IAP_PURCHASE = "Purchase Dialog";
    public static readonly string GA_ACTION_TYPE_IAP_SUCCESS = "Purchase Successful";
    public static readonly string GA_ACTION_TYPE_SHARE = "Share";
    public static readonly string GA_ACTION_TYPE_AD_REQUESTED = "Ad Requested";
    public static readonly string GA_ACTION_TYPE_AD_SHOWCALL = "Ad Show Call";
    public static readonly string GA_ACTION_TYPE_AD_FAILED = "Ad Failed";
    public static readonly string GA_ACTION_TYPE_AD_SERVED = "Ad Served";
    public static readonly string GA_ACTION_TYPE_AD_CLICKED = "Ad Clicked";
    public static readonly string GA_ACTION_TYPE_BUTTON = "Button";
}
