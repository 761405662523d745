/*
 * Builds the popup that offers coins for a video and stores it in the menu's RewardedVideoPopUp.
 * The ADGetCoin component on the popup holds the amount and starts the offer through GetCoin,
 * while the menu handles the click and the closing.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Progress;
using Quorvale.Game.Publisher;
using static Quorvale.Game.Content.UI.UiKit;

namespace Quorvale.Game.Content.Menu;

/// <summary>The free-coins offer: a rewarded video for 200 coins, paid through the ad facade when the host reports it watched.</summary>
public static class FreeCoinsPopupBuilder
{
    public static ADGetCoin Build(Transform canvas, MainMenu menu)
    {
        var popup = PopupFrame.Build(canvas, "FreeCoinsPopup", new Vector2(1000f, 620f), "FREE COINS", UiPalette.Teal, UiPalette.TealShadow,
            menu.OnRewardedVideoCrossClicked, out var body);
        var video = popup.AddComponent<ADGetCoin>();
        // The amount is written out again in the "+200" title and in the offer text, so all three
        // must change together.
        video.coin = 200;
        Coin(body, "BigCoin", Top, new Vector2(-110f, 210f), 150f);
        Title(body, "Amount", Top, new Vector2(110f, 210f), new Vector2(300f, 130f), "+200", 100f, UiPalette.Yellow);
        Label(body, "Offer", Top, new Vector2(0f, 345f), new Vector2(900f, 50f), "Watch a short video and get 200 coins.", 36f,
            UiPalette.Text);
        Button(body, "WatchButton", Bottom, new Vector2(0f, -100f), new Vector2(420f, 130f), UiPalette.Green, UiPalette.GreenShadow,
            "WATCH", 64f, () =>
            {
                // The menu hears of the click first, then the video is requested, and the popup's
                // cross handler runs last. That handler runs as soon as GetCoin returns, whatever
                // the outcome of the video.
                menu.OnRewardedVideoButtonClick();
                video.GetCoin();
                menu.OnRewardedVideoCrossClicked();
            }).Silent = true;
        menu.RewardedVideoPopUp = popup;
        return video;
    }
}
