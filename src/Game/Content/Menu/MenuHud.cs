/*
 * Lays out the menu screen in steps that MainMenuScene calls at different moments. Build fills the
 * HUD, which lies beneath the popups, and hands the menu the few objects it changes later: the
 * missions and daily buttons, the mission badge and the best score. BuildCoinBar runs once the
 * popups exist, so that the balance is drawn over them. The bar's position and size are public
 * because PopupFrame uses them to keep wide popups clear of it.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Run;
using Quorvale.Game.Progress;
using Quorvale.Game.Publisher;
using static Quorvale.Game.Content.UI.UiKit;

namespace Quorvale.Game.Content.Menu;

/// <summary>The menu's own screen: title, coin balance, the two button columns, the store links and the big Play button.</summary>
public static class MenuHud
{
    /// <summary>
    /// Shared by the six column buttons. Their centres are 160 apart (-160, 0 and 160), so a height
    /// of 120 leaves gaps of 40; a taller button needs new offsets too.
    /// </summary>
    private static readonly Vector2 ColumnButton = new(390f, 120f);

    /// <summary>Builds the buttons into <paramref name="hud"/>; returns the coin bar, which is drawn above every popup.</summary>
    public static void Build(Transform hud, MainMenu menu)
    {
        Title(hud, HostObjectsBuilder.TitleName, Top, new Vector2(0f, 96f), new Vector2(1200f, 140f), "QUORVALE RUN", 104f, UiPalette.Yellow);
        Title(hud, "Tagline", Top, new Vector2(0f, 178f), new Vector2(1000f, 50f), "Run, dodge, collect!", 36f, UiPalette.Text);

        menu.missionBtn = Button(hud, "MissionsButton", Left, new Vector2(235f, -160f), ColumnButton, UiPalette.Orange,
            UiPalette.OrangeShadow, "MISSIONS", UiPalette.ButtonText, menu.OnMissionButtonClicked).GameObject;
        menu.missionBtn.AddComponent<AttentionPulse>();
        var splash = Centred(menu.missionBtn.Transform, "MissionCompleteSplash", TopRight, new Vector2(-10f, 8f), new Vector2(64f, 64f));
        var badge = Paint(splash, UiPalette.Red, ImageShape.Circle);
        badge.Outline = Color.White;
        Label(splash.Transform, "Mark", Center, new Vector2(0f, 2f), new Vector2(64f, 64f), "!", 48f, UiPalette.Text);
        // The badge starts hidden, and the menu reaches it through missionCompleteSplash. Being a
        // child of the missions button, it moves and hides with it.
        splash.SetActive(false);
        menu.missionCompleteSplash = splash;

        menu.dailyChallengeBtn = Button(hud, "DailyButton", Left, new Vector2(235f, 0f), ColumnButton, UiPalette.Pink,
            UiPalette.PinkShadow, "DAILY WORD", UiPalette.ButtonText, menu.OnDailyBonusButtonClicked).GameObject;
        menu.dailyChallengeBtn.AddComponent<AttentionPulse>();

        // The button's own caption stays empty because a coin and a label are placed on its face
        // instead. The label is shifted 36 to the right to make room for the coin.
        var free = Button(hud, "FreeCoinsButton", Left, new Vector2(235f, 160f), ColumnButton, UiPalette.Teal,
            UiPalette.TealShadow, "", UiPalette.ButtonText, menu.OnFreeCoinsButtonClicked);
        Coin(FaceOf(free), "Coin", Left, new Vector2(62f, 0f), 70f);
        Label(FaceOf(free), "Label", Center, new Vector2(36f, 2f), new Vector2(300f, 100f), "FREE +200", UiPalette.ButtonText, UiPalette.Text);

        Button(hud, "ShopButton", Right, new Vector2(-235f, -160f), ColumnButton, UiPalette.Blue, UiPalette.BlueShadow,
            "SHOP", UiPalette.ButtonText, menu.OnShopButtonClicked);
        Button(hud, "CharactersButton", Right, new Vector2(-235f, 0f), ColumnButton, UiPalette.Purple, UiPalette.PurpleShadow,
            "CHARACTERS", UiPalette.ButtonText, menu.OnCharacterSelectButtonClicked);
        // Again an empty caption: the face holds two lines, a fixed heading above and the score
        // below. The menu keeps only the score, and "0" stands there until it is written.
        var best = Button(hud, "TopRunButton", Right, new Vector2(-235f, 160f), ColumnButton, UiPalette.Panel, UiPalette.PanelEdge,
            "", UiPalette.ButtonText, menu.OnTopRunButtonClicked);
        Label(FaceOf(best), "Heading", Center, new Vector2(0f, -26f), new Vector2(360f, 40f), "BEST RUN", UiPalette.Small, UiPalette.TextSoft);
        menu.bestScoreText = Label(FaceOf(best), "Value", Center, new Vector2(0f, 20f), new Vector2(360f, 60f), "0", 52f, UiPalette.Yellow);

        Button(hud, "SettingsButton", TopRight, new Vector2(-190f, 80f), new Vector2(300f, 100f), UiPalette.Grey, UiPalette.GreyShadow,
            "SETTINGS", 40f, menu.OnSettingsButtonClicked);

        var play = Button(hud, "PlayButton", Bottom, new Vector2(0f, -130f), new Vector2(560f, 170f), UiPalette.Green,
            UiPalette.GreenShadow, "PLAY", 96f, menu.OnPlayButtonClicked);
        // This pulse is started here, while those on the missions and daily buttons are only
        // attached.
        play.GameObject.AddComponent<AttentionPulse>().PlayForward();
        play.GameObject.GetComponent<AttentionPulse>()!.Amount = 0.035f;

        Button(hud, "RateButton", BottomLeft, new Vector2(190f, -80f), new Vector2(280f, 96f), UiPalette.Amber, UiPalette.AmberShadow,
            "RATE US", 40f, menu.OnButtonRateUsClicked);
        Button(hud, "MoreGamesButton", BottomLeft, new Vector2(500f, -80f), new Vector2(300f, 96f), UiPalette.Purple,
            UiPalette.PurpleShadow, "MORE GAMES", 40f, menu.OnMoreFunClicked);
        // The hint is given as two wordings, one for the keyboard and one naming the gamepad's
        // Start button, and DevicePrompt holds both for the same label.
        DevicePrompt.On(Label(hud, "Hint", BottomRight, new Vector2(-250f, -80f), new Vector2(440f, 60f), "Esc: quit", UiPalette.Small,
            UiPalette.Text), "Esc: quit", KeyNames.PadGlyph(Key.GamepadStart) + ": quit");
    }

    /// <summary>The coin bar's corner and size, from the top-left of the screen.</summary>
    public static readonly Vector2 CoinBarPosition = new(36f, 34f);
    /// <summary>
    /// The bar reaches x = 36 + 420 = 456 and y = 34 + 104 = 138. PopupFrame lowers a popup whose
    /// left edge lies before 456 so that its top is at 150 or below, counting its gap of 12.
    /// Enlarging the bar therefore moves those popups as well.
    /// </summary>
    public static readonly Vector2 CoinBarSize = new(420f, 104f);

    /// <summary>The coin balance pill, with a shortcut to the shop.</summary>
    public static void BuildCoinBar(Transform canvas, MainMenu menu)
    {
        var bar = Rect(canvas, "CoinBar", TopLeft, CoinBarPosition, CoinBarSize);
        var back = Paint(bar, UiPalette.TextDark.WithAlpha(0.78f), ImageShape.Rounded, 0.5f);
        back.Outline = UiPalette.Gold;
        Coin(bar.Transform, "Coin", Left, new Vector2(56f, 0f), 84f);
        // The free-coins popup is given this same text in MainMenuScene, so the bar must be built
        // before that assignment.
        menu.currentCoinsText = Label(bar.Transform, "Coins", Left, new Vector2(210f, 2f), new Vector2(220f, 90f), "0", 60f,
            UiPalette.Yellow, TextAlign.Left);
        RoundButton(bar.Transform, "AddCoins", Right, new Vector2(-46f, 0f), 72f, UiPalette.Green, UiPalette.GreenShadow, "+", 60f,
            menu.OnShopButtonClicked);
    }

    /// <summary>The purchase layer the store buttons ask; it lives with the menu.</summary>
    public static void BuildPurchaseLayer() => new GameObject("InAppPurchases_").AddComponent<InAppPurchases_>();
}
