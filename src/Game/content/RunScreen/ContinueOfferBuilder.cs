/*
 * Builds the continue offer once, under a full-screen shade, and leaves it hidden. The texts and
 * objects that must change later are written into the SaveMePopUp's fields, and its SaveCallBack
 * and ADSaveCallBack methods are wired to the two buttons, so that object drives the panel after
 * the build. PopIn is public because the game-over popup uses the same entrance.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Tweening;
using Quorvale.Engine.UI;
using Quorvale.Game.Run;

namespace Quorvale.Game.Content.RunScreen;

/// <summary>
/// The continue offer: the count-down, the price, the balance, pay with coins or watch a video,
/// and the not-enough-coins notice.
/// </summary>
public static class ContinueOfferBuilder
{
    public static void Build(Transform root, SaveMePopUp offer)
    {
        var popup = UiKit.Dim(root, "saveMePopUp");
        var panel = UiKit.Panel(popup.Transform, "Panel", UiKit.Centre, Vector2.Zero, new Vector2(960f, 800f), RunPalette.Panel, 0.12f, RunPalette.PanelEdge);
        PopIn(panel.GameObject);
        UiKit.ShadowLabel(panel.Transform, "Title", "CONTINUE?", 96f, RunPalette.Ink, UiKit.Top, new Vector2(0f, 34f), new Vector2(900f, 116f));

        // A 250 circle with a 206 circle on top leaves a coloured ring (250 - 206) / 2 = 22 thick
        // around the number.
        var ring = UiKit.Circle(panel.Transform, "Timer", UiKit.Top, new Vector2(0f, 170f), 250f, RunPalette.Timer, Color.White);
        UiKit.Circle(ring.Transform, "Inner", UiKit.Centre, Vector2.Zero, 206f, RunPalette.Danger);
        offer.timerText = UiKit.Label(ring.Transform, "timerText", "5", 150f, RunPalette.Ink, UiKit.Centre, new Vector2(0f, -4f), new Vector2(250f, 250f));

        var balance = UiKit.Group(panel.Transform, "Balance", UiKit.Top, new Vector2(0f, 450f), new Vector2(700f, 70f));
        // The anchor is also the pivot, so each x here is a left edge: caption 40 to 340, coin 370
        // to 428, amount from 442.
        UiKit.Label(balance.Transform, "Caption", "YOUR COINS", 40f, RunPalette.Caption, new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(300f, 60f), TextAlign.Right);
        UiKit.Coin(balance.Transform, "CoinIcon", new Vector2(0f, 0.5f), new Vector2(370f, 0f), 58f);
        offer.coinText = UiKit.Label(balance.Transform, "coinText", "0", 56f, RunPalette.Gold, new Vector2(0f, 0.5f), new Vector2(442f, 0f), new Vector2(260f, 66f), TextAlign.Left);

        var size = new Vector2(410f, 150f);
        // The caption is passed empty because PAY, the coin and the price are placed one by one
        // below, and a centred caption would run into them.
        var pay = UiKit.ActionButton(panel.Transform, "saveMeBtn", "", RunPalette.Go, UiKit.Top, new Vector2(-225f, 560f), size, offer.SaveCallBack);
        UiKit.Label(pay.Transform, "Caption", "PAY", 46f, RunPalette.Ink, UiKit.Top, new Vector2(0f, 12f), new Vector2(400f, 56f));
        UiKit.Coin(pay.Transform, "CoinIcon", UiKit.Top, new Vector2(-70f, 70f), 56f);
        offer.saveCoinText = UiKit.Label(pay.Transform, "saveCoinText", "200", 58f, RunPalette.Ink, UiKit.Top, new Vector2(60f, 66f), new Vector2(170f, 66f), TextAlign.Left);
        offer.saveMeBtn = pay.GameObject;

        var video = UiKit.ActionButton(panel.Transform, "watchVideoBtn", "", RunPalette.Video, UiKit.Top, new Vector2(225f, 560f), size, offer.ADSaveCallBack);
        UiKit.Label(video.Transform, "Caption", "FREE", 46f, RunPalette.Ready, UiKit.Top, new Vector2(0f, 12f), new Vector2(400f, 56f));
        UiKit.Label(video.Transform, "Detail", "WATCH VIDEO", 50f, RunPalette.Ink, UiKit.Top, new Vector2(0f, 70f), new Vector2(400f, 60f));

        // Spans y 500 to 596, so while shown it overlaps the foot of the balance row and the top
        // 36 units of both buttons.
        var notice = UiKit.Panel(panel.Transform, "notEnoughCoin", UiKit.Top, new Vector2(0f, 500f), new Vector2(720f, 96f), RunPalette.Danger, 0.45f, Color.White);
        UiKit.Label(notice.Transform, "Text", "NOT ENOUGH COINS!", 54f, RunPalette.Ink, UiKit.Centre, Vector2.Zero, new Vector2(700f, 90f));
        notice.GameObject.SetActive(false);
        offer.notEnoughCoin = notice.GameObject;

        popup.SetActive(false);
        offer.saveMePopUp = popup;
    }

    /// <summary>Every showing of the panel pops in with the ease-out-back tween.</summary>
    public static void PopIn(GameObject panel)
    {
        // The tween goes on the panel and not on its shade, so the shade covers the full screen
        // from the first frame. Z stays at 1 and only width and height grow.
        var pop = panel.AddComponent<ScaleTransition>();
        pop.From = new Vector3(0.2f, 0.2f, 1f);
        pop.To = Vector3.One;
        pop.Duration = 0.35f;
    }
}
