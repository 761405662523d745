/*
 * Builds the game-over popup under a full-screen shade and leaves it hidden. Ownership is split:
 * the score, best and coin texts go to GamePlayUI, which also handles restart and home, while the
 * popup itself and the double-coins button go to SaveMePopUp. Code that fills in the numbers and
 * code that shows the popup therefore work through different objects.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Publisher;
using Quorvale.Game.Run;

namespace Quorvale.Game.Content.RunScreen;

/// <summary>The game-over popup: score, best score, the run's coins, double coins for a video, restart and home.</summary>
public static class GameOverPopupBuilder
{
    public static void Build(Transform root, GamePlayUI ui, SaveMePopUp offer)
    {
        var popup = UiKit.Dim(root, "gameOverPopUp");
        var panel = UiKit.Panel(popup.Transform, "Panel", UiKit.Centre, Vector2.Zero, new Vector2(960f, 900f), RunPalette.Panel, 0.12f, RunPalette.PanelEdge);
        ContinueOfferBuilder.PopIn(panel.GameObject);
        UiKit.ShadowLabel(panel.Transform, "Title", "GAME OVER", 104f, RunPalette.Danger, UiKit.Top, new Vector2(0f, 30f), new Vector2(900f, 124f));

        UiKit.Label(panel.Transform, "ScoreCaption", "SCORE", 40f, RunPalette.Caption, UiKit.Top, new Vector2(0f, 170f), new Vector2(600f, 50f));
        ui.gameoverScoreText = UiKit.Label(panel.Transform, "gameoverScoreText", "0", 130f, RunPalette.Ink, UiKit.Top, new Vector2(0f, 214f), new Vector2(800f, 140f));

        // The two cards are 390 wide and centred at -215 and 215, so they leave a gap of 40 and
        // together span 820, the same width as the double-coins button below.
        var best = UiKit.Panel(panel.Transform, "Best", UiKit.Top, new Vector2(-215f, 380f), new Vector2(390f, 150f), RunPalette.Hud, 0.25f);
        UiKit.Label(best.Transform, "Caption", "BEST", 38f, RunPalette.Caption, UiKit.Top, new Vector2(0f, 12f), new Vector2(380f, 46f));
        ui.gameoverBestScoreText = UiKit.Label(best.Transform, "gameoverBestScoreText", "0", 70f, RunPalette.Ready, UiKit.Top, new Vector2(0f, 60f), new Vector2(380f, 80f));

        var coins = UiKit.Panel(panel.Transform, "Coins", UiKit.Top, new Vector2(215f, 380f), new Vector2(390f, 150f), RunPalette.Hud, 0.25f);
        UiKit.Label(coins.Transform, "Caption", "COINS", 38f, RunPalette.Caption, UiKit.Top, new Vector2(0f, 12f), new Vector2(380f, 46f));
        UiKit.Coin(coins.Transform, "CoinIcon", UiKit.Top, new Vector2(-100f, 72f), 60f);
        ui.gameoverCoinsText = UiKit.Label(coins.Transform, "gameoverCoinsText", "0", 70f, RunPalette.Gold, UiKit.Top, new Vector2(70f, 60f), new Vector2(260f, 80f), TextAlign.Left);

        // The double-coins control selects its reward mode and asks for the video that pays it.
        ADDbCoin? doubleCoins = null;
        // The handler needs a component that can only be added once the button exists. The lambda
        // captures the variable, not its value, so a click sees the component assigned after this
        // call. RewardedBtnClick must stay ahead of getDoubleCoin, since the mode has to be chosen
        // before the video is requested.
        var button = UiKit.ActionButton(panel.Transform, "Coin2XBtn", "", RunPalette.GoldDeep, UiKit.Top, new Vector2(0f, 560f), new Vector2(820f, 130f), () =>
        {
            offer.RewardedBtnClick();
            doubleCoins?.getDoubleCoin();
        });
        doubleCoins = button.GameObject.AddComponent<ADDbCoin>();
        doubleCoins.p = ui;
        UiKit.Coin(button.Transform, "CoinIcon", new Vector2(0f, 0.5f), new Vector2(40f, 0f), 70f);
        UiKit.Label(button.Transform, "Caption", "DOUBLE COINS", 56f, RunPalette.Ink, UiKit.Centre, new Vector2(20f, -18f), new Vector2(700f, 66f));
        UiKit.Label(button.Transform, "Detail", "watch a video", 34f, RunPalette.Panel, UiKit.Centre, new Vector2(20f, 34f), new Vector2(700f, 44f));
        offer.Coin2XBtn = button.GameObject;

        var size = new Vector2(390f, 130f);
        // These handlers end in GO and are separate from the restart and home handlers that the
        // pause popup uses, so a change to one pair does not reach the other.
        UiKit.ActionButton(panel.Transform, "restartButton", "RESTART", RunPalette.Restart, UiKit.Top, new Vector2(-215f, 730f), size, ui.OnGameRestartButtonClickedGO);
        UiKit.ActionButton(panel.Transform, "homeButton", "HOME", RunPalette.Home, UiKit.Top, new Vector2(215f, 730f), size, ui.OnHomeButtonClickedGO);

        popup.SetActive(false);
        offer.gameOverPopUp = popup;
    }
}
