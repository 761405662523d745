/*
 * Assembles the popup that offers to carry on after a death and hands its changeable parts to a
 * SaveMePopUp. Build makes the shared frame, fills the panel, stores the labels, the pay button
 * and the notice in the offer's fields, and leaves the popup inactive. Choice makes the two
 * buttons, whose clicks go to the offer's own callbacks. PopIn is separate because the game-over
 * popup uses it too. Build must run before DeathReactionBuilder.HoldBack, which returns without
 * linking anything while offer.saveMePopUp is null.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Tweening;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Run;

namespace Quorvale.Game.Content.RunScreen;

/// <summary>
/// The continue offer: the count-down, the price, the balance, pay with coins or watch a video,
/// and the not-enough-coins notice.
/// </summary>
public static class ContinueOfferBuilder
{
    private static readonly Vector2 ChoiceSize = new(410f, 150f);

    public static void Build(Transform root, SaveMePopUp offer)
    {
        var popup = RunPopupFrame.Build(root, "saveMePopUp", new Vector2(960f, 800f), 0.12f, "CONTINUE?", 96f, UiPalette.Text, out var panel);
        // Only the panel gets the transition. The popup's root is the shade, which would shrink
        // with it if the root were scaled instead.
        PopIn(panel.GameObject);

        // The two discs share a centre, so the rim is half the difference of their sizes: (250 -
        // 206) / 2 = 22 units of orange around the red.
        var ring = UiKit.Shape(panel, "Timer", UiKit.Top, new Vector2(0f, 295f), new Vector2(250f, 250f), UiPalette.Orange,
            ImageShape.Circle, outline: Color.White);
        UiKit.Shape(ring.Transform, "Inner", UiKit.Center, Vector2.Zero, new Vector2(206f, 206f), UiPalette.Red, ImageShape.Circle);
        offer.timerText = UiKit.Label(ring.Transform, "timerText", UiKit.Center, new Vector2(0f, -4f), new Vector2(250f, 250f), "5", 150f,
            UiPalette.Text);

        var balance = UiKit.Rect(panel, "Balance", UiKit.Top, new Vector2(0f, 450f), new Vector2(700f, 70f)).Transform;
        UiKit.Label(balance, "Caption", UiKit.Left, new Vector2(190f, 0f), new Vector2(300f, 60f), "YOUR COINS", 40f, UiPalette.HudCaption,
            TextAlign.Right);
        UiKit.Coin(balance, "CoinIcon", UiKit.Left, new Vector2(399f, 0f), 58f);
        offer.coinText = UiKit.Label(balance, "coinText", UiKit.Left, new Vector2(572f, 0f), new Vector2(260f, 66f), "0", 56f,
            UiPalette.Gold, TextAlign.Left);

        // The choices sit 225 to either side of the centre and are 410 wide, which leaves a gap of
        // 450 - 410 = 40 between them.
        var pay = Choice(panel, "saveMeBtn", -225f, UiPalette.Green, UiPalette.GreenShadow, offer.SaveCallBack, "PAY");
        UiKit.Coin(UiKit.FaceOf(pay), "CoinIcon", UiKit.Top, new Vector2(-70f, 98f), 56f);
        offer.saveCoinText = UiKit.Label(UiKit.FaceOf(pay), "saveCoinText", UiKit.Top, new Vector2(60f, 99f), new Vector2(170f, 66f), "200",
            58f, UiPalette.Text,
            TextAlign.Left);
        offer.saveMeBtn = pay.GameObject;
        // The test passes when no GameManager exists, and the short circuit then keeps it from
        // reading the instance or the coin stats. A balance equal to the price is enough: 200
        // coins against a price of 200 passes, 199 does not.
        PriceTint.Attach(pay, UiPalette.Green, UiPalette.GreenShadow, offer.saveCoinText,
            static () => !GameManager.HasInstance || GamePlayUI.Stats().CoinsCount >= GameManager.instance.saveMeCoins);

        // Begins empty and clears the choices above it: they end at 635 + 75 = 710, and this line
        // starts at 752 - 22 = 730.
        offer.priceNote = UiKit.Label(panel, "priceNote", UiKit.Top, new Vector2(0f, 752f), new Vector2(900f, 44f), "", 32f,
            UiPalette.HudCaption);

        var video = Choice(panel, "watchVideoBtn", 225f, UiPalette.Purple, UiPalette.PurpleShadow, offer.ADSaveCallBack, "FREE");
        UiKit.Label(UiKit.FaceOf(video), "Detail", UiKit.Top, new Vector2(0f, 100f), new Vector2(400f, 60f), "WATCH VIDEO", 50f, UiPalette.Text);

        // Reaches from 500 to 596 and so covers the top 36 units of the choices, which begin at
        // 560. It therefore has to be inactive whenever it has nothing to say.
        var notice = UiKit.Shape(panel, "notEnoughCoin", UiKit.Top, new Vector2(0f, 548f), new Vector2(720f, 96f), UiPalette.Red,
            ImageShape.Rounded, 0.45f, Color.White);
        UiKit.Label(notice.Transform, "Text", UiKit.Center, Vector2.Zero, new Vector2(700f, 90f), "NOT ENOUGH COINS!", 54f, UiPalette.Text);
        notice.GameObject.AddComponent<Notice>();
        notice.GameObject.SetActive(false);
        offer.notEnoughCoin = notice.GameObject;

        // The offer runs its count-down out: the back key is used up here and changes nothing.
        popup.GetComponent<Popup>()!.Back = static () => { };
        popup.SetActive(false);
        offer.saveMePopUp = popup;
    }

    /// <summary>Every showing of the panel pops in with the ease-out-back tween.</summary>
    public static void PopIn(GameObject panel)
    {
        var pop = panel.AddComponent<ScaleTransition>();
        pop.From = new Vector3(0.2f, 0.2f, 1f);
        pop.To = Vector3.One;
        pop.Duration = 0.35f;
    }

    /// <summary>One of the two ways to continue, with its caption on top; the rest of its content goes on its face.</summary>
    private static Button Choice(Transform panel, string name, float x, Color face, Color baseColor, Action onClick, string caption)
    {
        // The button's own caption stays empty because the text and icons are separate children of
        // its face. The fixed height of 635 keeps both choices on one row.
        var button = UiKit.Button(panel, name, UiKit.Top, new Vector2(x, 635f), ChoiceSize, face, baseColor, "", 56f,
            onClick, 0.3f);
        UiKit.Label(UiKit.FaceOf(button), "Caption", UiKit.Top, new Vector2(0f, 40f), new Vector2(400f, 56f), caption, 46f, UiPalette.Text);
        return button;
    }
}
