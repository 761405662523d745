/*
 * Builds the object tree of the rewards screen and hands back its AdMore component. Build creates
 * that component before the panels, because the sign-in and wheel builders read their coin tables
 * from it, and fills the home panel last, because its buttons capture the finished panels to show
 * them. Some controls carry their whole action here, while those given OverlayKit.Click only sound
 * and leave the rest to AdMore. The icon methods draw with plain shapes, placed relative to the
 * parent they are given.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Run;
using Quorvale.Game.Publisher;
using static Quorvale.Game.Content.UI.UiKit;

namespace Quorvale.Game.Content.Overlay;

/// <summary>
/// The rewards overlay: its own canvas with the home panel "主页" first (coin and stamina counters,
/// the ways into the calendar and the wheel, play and back), then the panels "签到", "抽奖",
/// "体力" and "金币不足", each hidden until opened.
/// </summary>
public static class AdMoreBuilder
{
    public const int SortOrder = 20;
    /// <summary>
    /// The cards stand 560 apart, so a width of 500 leaves a gap of 60 between neighbours.
    /// </summary>
    private static readonly Vector2 Card = new(500f, 420f);

    public static AdMore Build()
    {
        var root = new GameObject("AdMore");
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var overlay = root.AddComponent<AdMore>();
        // SpinCurve makes a new curve each time it is read, so this takes one for the overlay to
        // keep.
        overlay.curve = WheelPanelBuilder.SpinCurve;

        // The home object is made now to stay the first child of the root, ahead of the layers
        // that cover it; its contents wait for BuildHome below.
        var home = Stretch(root.Transform, "主页");
        var signIn = SignInPanelBuilder.Build(root.Transform, overlay);
        var wheel = WheelPanelBuilder.Build(root.Transform, overlay);
        var stamina = StaminaPanelBuilder.Build(root.Transform);
        // No home button opens this layer, so its reference is dropped; it stays in the tree as a
        // child of the root under its own name.
        StaminaPanelBuilder.BuildNotEnoughCoins(root.Transform);
        BuildHome(home.Transform, overlay, signIn, wheel, stamina);
        return overlay;
    }

    private static void BuildHome(Transform home, AdMore overlay, GameObject signIn, GameObject wheel, GameObject stamina)
    {
        Title(home, "Title", Top, new Vector2(0f, 110f), new Vector2(1200f, 140f), "DAILY REWARDS", 92f, UiPalette.Yellow);
        Title(home, "Tagline", Top, new Vector2(0f, 190f), new Vector2(1200f, 50f), "Sign in every day, spin the wheel, keep your stamina up",
            34f, UiPalette.Text);

        // Counter gives back the number label, kept on the overlay so that the figure can be
        // updated, and the pill, on which the icon and buttons are then placed.
        overlay.金币Txt = Counter(home, "金币", TopLeft, new Vector2(36f, 34f), "REWARD COINS", out var coins);
        Coin(coins, "Icon", Left, new Vector2(56f, 0f), 84f);
        // The click given here only plays the sound. The "+10" is plain text, so changing it does
        // not change what is paid.
        Button(coins, "金币激励", Right, new Vector2(-86f, 0f), new Vector2(150f, 76f), UiPalette.Green, UiPalette.GreenShadow, "+10",
            40f, OverlayKit.Click);

        // Held to the right edge, so that a wide window does not slide it over the title.
        overlay.体力Txt = Counter(home, "体力", TopRight, new Vector2(-36f, 34f), "STAMINA", out var energy);
        EnergyIcon(energy, "Icon", new Vector2(56f, 0f), 84f);
        // Set further in than the button on the coin pill, because the round shop button takes the
        // right end of this one.
        Button(energy, "体力激励", Right, new Vector2(-160f, 0f), new Vector2(130f, 76f), UiPalette.Green, UiPalette.GreenShadow, "+5",
            40f, OverlayKit.Click);
        RoundButton(energy, "StaminaShop", Right, new Vector2(-46f, 0f), 76f, UiPalette.Orange, UiPalette.OrangeShadow, "+", 60f,
            () => stamina.SetActive(true));

        CardButton(home, "SignInCard", -560f, UiPalette.Pink, UiPalette.PinkShadow, "SIGN IN", "Coins for seven days in a row",
            () => signIn.SetActive(true), CalendarIcon);
        CardButton(home, "WheelCard", 0f, UiPalette.Purple, UiPalette.PurpleShadow, "LUCKY WHEEL", "Spin for up to 80 coins",
            () => wheel.SetActive(true), WheelIcon);
        // The scene loads only if judgeHaveTiLi returns true; otherwise this handler leaves the
        // player on the home panel.
        CardButton(home, "PlayCard", 560f, UiPalette.Green, UiPalette.GreenShadow, "PLAY", "A run for one stamina point",
            () => { if (overlay.judgeHaveTiLi()) SceneManager.LoadScene("GamePlay"); }, PlayIcon);

        Button(home, "BackButton", BottomLeft, new Vector2(190f, -80f), new Vector2(280f, 100f), UiPalette.Blue, UiPalette.BlueShadow,
            "BACK", 44f, static () => SceneManager.LoadScene("MainMenu"));
        DevicePrompt.On(Label(home, "Hint", BottomRight, new Vector2(-250f, -80f), new Vector2(440f, 60f), "Esc: back to the menu",
            UiPalette.Small, UiPalette.Text), "Esc: back to the menu", KeyNames.PadGlyph(Key.GamepadStart) + ": back to the menu");
    }

    /// <summary>A counter pill at the top of the screen with a caption under it; returns its number label.</summary>
    private static Text Counter(Transform home, string name, Vector2 anchor, Vector2 position, string caption, out Transform pill)
    {
        var bar = Rect(home, name, anchor, position, new Vector2(440f, 104f));
        Paint(bar, UiPalette.TextDark.WithAlpha(0.82f), ImageShape.Rounded, 0.5f).Outline = UiPalette.Gold;
        Label(bar.Transform, "Caption", BottomLeft, new Vector2(190f, 26f), new Vector2(300f, 40f), caption, 26f, UiPalette.TextSoft,
            TextAlign.Left);
        // The caller needs the pill as the parent for whatever else belongs on it, since the
        // returned label is only one of its children.
        pill = bar.Transform;
        return Label(bar.Transform, "Value", Left, new Vector2(190f, 2f), new Vector2(140f, 90f), "0", 56f, UiPalette.Yellow, TextAlign.Left);
    }

    private static void CardButton(Transform home, string name, float x, Color face, Color baseColor, string title, string caption,
        Action onClick, Action<Transform> icon)
    {
        // The button gets an empty label because the card puts its own title and caption on the
        // face.
        var card = Button(home, name, Center, new Vector2(x, 60f), Card, face, baseColor, "", UiPalette.ButtonText, onClick, 0.12f);
        var faceRoot = FaceOf(card);
        // The face must have a child named "Shine": the lookup is not checked, and a null result
        // would throw here.
        faceRoot.Find("Shine")!.GameObject.SetActive(false);
        var badge = Shape(faceRoot, "Badge", Top, new Vector2(0f, 150f), new Vector2(190f, 190f), Color.White.WithAlpha(0.22f), ImageShape.Circle);
        // The icon callback runs once the badge exists and draws inside it, so its sizes must suit
        // a circle 190 across.
        icon(badge.Transform);
        Title(faceRoot, "Title", Bottom, new Vector2(0f, -130f), new Vector2(480f, 80f), title, 60f, UiPalette.Text);
        Label(faceRoot, "Caption", Bottom, new Vector2(0f, -60f), new Vector2(460f, 50f), caption, 28f, UiPalette.Text);
    }

    /// <summary>A little battery with a bolt of charge: the stamina sign.</summary>
    public static void EnergyIcon(Transform parent, string name, Vector2 offset, float size)
    {
        // The offset counts from the parent's left edge, not its centre, so a caller that wants
        // the icon in the middle must pass half the parent's width.
        var icon = Centred(parent, name, Left, offset, new Vector2(size, size));
        // Every part scales with size. At size 100 the body spans -44 to 36 across and the cap 38
        // to 46, which leaves a gap of 2 and keeps the pair nearly centred.
        Shape(icon.Transform, "Body", Center, new Vector2(-size * 0.04f, 0f), new Vector2(size * 0.8f, size * 0.5f), UiPalette.Green,
            ImageShape.Rounded, 0.3f, Color.White);
        Shape(icon.Transform, "Cap", Center, new Vector2(size * 0.42f, 0f), new Vector2(size * 0.08f, size * 0.22f), Color.White,
            ImageShape.Rectangle, 0f);
        OverlayKit.Bar(icon.Transform, "Bolt", new Vector2(-size * 0.04f, 0f), new Vector2(size * 0.1f, size * 0.38f), 25f, UiPalette.Yellow);
    }

    private static void CalendarIcon(Transform badge)
    {
        Shape(badge, "Page", Center, new Vector2(0f, 8f), new Vector2(120f, 110f), Color.White, ImageShape.Rounded, 0.15f);
        // Y grows downwards: the page runs from -47 to 63 and this strip from -53 to -19, so it
        // covers the page's top edge like a binding.
        Shape(badge, "Top", Center, new Vector2(0f, -36f), new Vector2(120f, 34f), UiPalette.Red, ImageShape.Rounded, 0.3f);
        Label(badge, "Seven", Center, new Vector2(0f, 22f), new Vector2(110f, 80f), "7", 70f, UiPalette.TextDark);
    }

    private static void WheelIcon(Transform badge)
    {
        var wheel = Centred(badge, "Wheel", Center, Vector2.Zero, new Vector2(140f, 140f));
        // Drawn by the same method as the real wheel, so a change to the sector colours or count
        // shows in this icon too.
        WheelPanelBuilder.Sectors(wheel.Transform, 140f);
        Shape(badge, "Hub", Center, Vector2.Zero, new Vector2(30f, 30f), Color.White, ImageShape.Circle);
    }

    private static void PlayIcon(Transform badge)
    {
        // 95 is half the badge's width of 190, which centres an icon that is placed from the left
        // edge.
        EnergyIcon(badge, "Energy", new Vector2(95f, 0f), 130f);
        Label(badge, "Cost", Center, new Vector2(0f, 70f), new Vector2(180f, 50f), "-1", 40f, UiPalette.Text);
    }
}
