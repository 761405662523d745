/*
 * Assembles the results popup and shares its parts between two owners: GamePlayUI gets the texts
 * and the new-best badge, SaveMePopUp gets the popup itself and the double-coins button. Build
 * works down the panel with small helpers for the badges, the result boxes and the video button.
 * The popup is stored last and inactive. Both ui and offer must exist beforehand, since their
 * methods are bound as click handlers here.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Publisher;
using Quorvale.Game.Run;

namespace Quorvale.Game.Content.RunScreen;

/// <summary>The game-over popup: score, best score, the run's coins, the game speed of a slower run, double coins for a video, restart and home.</summary>
public static class GameOverPopupBuilder
{
    public static void Build(Transform root, GamePlayUI ui, SaveMePopUp offer)
    {
        var popup = RunPopupFrame.Build(root, "gameOverPopUp", new Vector2(960f, 900f), 0.12f, "GAME OVER", 104f, UiPalette.Red, out var panel);
        ContinueOfferBuilder.PopIn(panel.GameObject);

        UiKit.Label(panel, "ScoreCaption", UiKit.Top, new Vector2(0f, 195f), new Vector2(600f, 50f), "SCORE", 40f, UiPalette.HudCaption);
        ui.gameoverScoreText = UiKit.Label(panel, "gameoverScoreText", UiKit.Top, new Vector2(0f, 284f), new Vector2(800f, 140f), "0", 130f,
            UiPalette.Text);

        // The two badges mirror each other at 300 from the centre. Each is 250 wide, so its outer
        // edge lies at 300 + 125 = 425, inside the panel's half width of 480.
        ui.newBestBadge = NewBestBadge(panel);
        SpeedBadge(panel);

        var best = ResultBox(panel, "Best", -215f, GamePlayUI.BestCaption);
        // ResultBox returns only the box, so its caption is found again by child name. The name
        // has to match the one used there, or Find gives null and this line throws.
        ui.gameoverBestCaption = best.Find("Caption")!.GameObject.GetComponent<Text>();
        ui.gameoverBestScoreText = UiKit.Label(best, "gameoverBestScoreText", UiKit.Top, new Vector2(0f, 100f), new Vector2(380f, 80f), "0", 70f,
            UiPalette.Yellow);

        var coins = ResultBox(panel, "Coins", 215f, "COINS");
        UiKit.Coin(coins, "CoinIcon", UiKit.Top, new Vector2(-100f, 102f), 60f);
        ui.gameoverCoinsText = UiKit.Label(coins, "gameoverCoinsText", UiKit.Top, new Vector2(70f, 100f), new Vector2(260f, 80f), "0", 70f,
            UiPalette.Gold, TextAlign.Left);

        // The button is kept by the offer, not by the run's UI, although its double-coins
        // component gets a reference to that UI.
        offer.Coin2XBtn = DoubleCoinsButton(panel, ui, offer);

        var size = new Vector2(390f, 130f);
        // This row ends at 795 + 65 = 860 in a panel 900 high. The centres are 430 apart and the
        // buttons 390 wide, which leaves 40 between them.
        UiKit.Button(panel, "restartButton", UiKit.Top, new Vector2(-215f, 795f), size, UiPalette.Orange, UiPalette.OrangeShadow,
            "RESTART", 56f, ui.OnGameRestartButtonClickedGO, 0.3f);
        UiKit.Button(panel, "homeButton", UiKit.Top, new Vector2(215f, 795f), size, UiPalette.Blue, UiPalette.BlueShadow,
            "HOME", 56f, ui.OnHomeButtonClickedGO, 0.3f);

        // Back from the results is the way home.
        popup.GetComponent<Popup>()!.Back = UiKit.WithClickSound(ui.OnHomeButtonClickedGO);
        popup.SetActive(false);
        offer.gameOverPopUp = popup;
    }

    /// <summary>Beside the score, shown when the run beat the best it is compared with.</summary>
    private static GameObject NewBestBadge(Transform panel)
    {
        var badge = UiKit.Shape(panel, "newBestBadge", UiKit.Top, new Vector2(300f, 215f), new Vector2(250f, 76f), UiPalette.Green,
            ImageShape.Rounded, 0.5f, Color.White);
        UiKit.Label(badge.Transform, "Text", UiKit.Center, new Vector2(0f, 2f), new Vector2(240f, 60f), "New best!", 42f, UiPalette.Text);
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }

    /// <summary>Opposite the new-best badge: the game speed of a run played slower.</summary>
    private static void SpeedBadge(Transform panel)
    {
        var badge = UiKit.Shape(panel, "gameSpeedBadge", UiKit.Top, new Vector2(-300f, 215f), new Vector2(250f, 76f), UiPalette.Amber,
            ImageShape.Rounded, 0.5f, Color.White);
        // The mark goes on the panel and not on the badge, because the badge starts inactive. It
        // holds both the badge and its label, whose text is empty until it is set.
        var mark = panel.GameObject.AddComponent<GameSpeedMark>();
        mark.badge = badge.GameObject;
        mark.label = UiKit.Label(badge.Transform, "Text", UiKit.Center, new Vector2(0f, 2f), new Vector2(240f, 60f), "", 38f, UiPalette.TextDark);
        badge.GameObject.SetActive(false);
    }

    /// <summary>
    /// The caption takes 12 to 58 from the top of the box. The value that the caller adds at 100
    /// with a height of 80 takes 60 to 140, inside the box's 150.
    /// </summary>
    private static Transform ResultBox(Transform panel, string name, float x, string caption)
    {
        var box = UiKit.Shape(panel, name, UiKit.Top, new Vector2(x, 455f), new Vector2(390f, 150f), UiPalette.Hud, ImageShape.Rounded, 0.25f);
        UiKit.Label(box.Transform, "Caption", UiKit.Top, new Vector2(0f, 35f), new Vector2(380f, 46f), caption, 38f, UiPalette.HudCaption);
        return box.Transform;
    }

    // Selects its reward mode and asks for the video that pays it.
    private static GameObject DoubleCoinsButton(Transform panel, GamePlayUI ui, SaveMePopUp offer)
    {
        // The click handler needs a component that can only be added once the button exists. The
        // handler captures this variable, not its present null, so a click after the assignment
        // below finds the component.
        ADDbCoin? doubleCoins = null;
        // As wide as the two result boxes above it together: they reach from -215 - 195 = -410 to
        // 410, which is 820.
        var button = UiKit.Button(panel, "Coin2XBtn", UiKit.Top, new Vector2(0f, 625f), new Vector2(820f, 130f), UiPalette.Amber,
            UiPalette.AmberShadow,
            "", 56f, () =>
            {
                // The order matters: the reward mode has to be in place by the time the video is
                // asked for.
                offer.RewardedBtnClick();
                doubleCoins?.getDoubleCoin();
            }, 0.3f);
        doubleCoins = button.GameObject.AddComponent<ADDbCoin>();
        doubleCoins.p = ui;
        var face = UiKit.FaceOf(button);
        UiKit.Coin(face, "CoinIcon", UiKit.Left, new Vector2(75f, 0f), 70f);
        UiKit.Label(face, "Caption", UiKit.Center, new Vector2(20f, -18f), new Vector2(700f, 66f), "DOUBLE COINS", 56f, UiPalette.Text);
        UiKit.Label(face, "Detail", UiKit.Center, new Vector2(20f, 34f), new Vector2(700f, 44f), "watch a video", 34f, UiPalette.HudPanel);
        return button.GameObject;
    }
}
