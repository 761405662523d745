/*
 * Builds the run's on-screen display straight under the given root and stores in GamePlayUI the
 * texts and objects it updates or toggles. Build lays out the score and coin panels itself, has
 * PowerBarsView add the power bars, and takes the pause control, start prompt and challenge panel
 * from its helpers. Positions are offsets from the anchored corner or edge, with y growing
 * downwards, so items anchored right or at the bottom use negative offsets to move inwards.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.Track;
using Quorvale.Game.Run;

namespace Quorvale.Game.Content.RunScreen;

/// <summary>What stays on screen during a run: score, coins, the pause control, the start prompt and the challenge panel.</summary>
public static class HudBuilder
{
    /// <summary>Where the magnet and booster bars hang: under the score panel.</summary>
    public static readonly Vector2 PowerBarsPosition = new(40f, 200f);

    public static void Build(Transform root, GamePlayUI ui)
    {
        var score = UiKit.Panel(root, "ScorePanel", UiKit.TopLeft, new Vector2(40f, 30f), new Vector2(440f, 140f), RunPalette.Hud, 0.3f, RunPalette.PanelEdge);
        UiKit.Label(score.Transform, "Caption", "SCORE", 34f, RunPalette.Caption, UiKit.TopLeft, new Vector2(30f, 14f), new Vector2(380f, 40f), TextAlign.Left);
        ui.topScoreText = UiKit.Label(score.Transform, "topScoreText", "0", 78f, RunPalette.Ink, UiKit.TopLeft, new Vector2(30f, 50f), new Vector2(390f, 84f), TextAlign.Left);

        // The offset of -210 leaves room for the pause control, which takes up 40 to 180 units
        // from the right edge, so 30 units stay free between them.
        var coins = UiKit.Panel(root, "CoinPanel", UiKit.TopRight, new Vector2(-210f, 30f), new Vector2(360f, 140f), RunPalette.Hud, 0.3f, RunPalette.PanelEdge);
        UiKit.Coin(coins.Transform, "CoinIcon", new Vector2(0f, 0.5f), new Vector2(24f, 0f), 92f);
        ui.topCoinsText = UiKit.Label(coins.Transform, "topCoinsText", "0", 78f, RunPalette.Gold, new Vector2(0f, 0.5f), new Vector2(134f, 0f), new Vector2(210f, 90f), TextAlign.Left);

        // The score panel ends at y 30 + 140 = 170, so bars at 200 hang 30 below it. Moving or
        // resizing that panel means changing PowerBarsPosition too.
        PowerBarsView.Build(root, PowerBarsPosition);
        ui.pauseButton = PauseControl(root, ui);
        ui.tapToStart = StartPrompt(root);
        ui.dailyChalangePannel = ChallengePanel(root);
    }

    /// <summary>
    /// Put together by hand because UiKit.ActionButton makes a rounded rectangle with a text
    /// caption, while this is a circle with a drawn pause sign.
    /// </summary>
    private static GameObject PauseControl(Transform root, GamePlayUI ui)
    {
        var go = new GameObject("pauseButton", root);
        UiKit.Place(go, UiKit.TopRight, new Vector2(-40f, 35f), new Vector2(140f, 140f));
        var image = go.AddComponent<Image>();
        image.Shape = ImageShape.Circle;
        image.Color = RunPalette.Restart;
        image.Outline = Color.White.WithAlpha(0.8f);
        // Bars 22 wide centred at -20 and 20 leave a gap of 18. Panel turns their RaycastTarget
        // off, so the circle beneath them stays the pointer's target.
        UiKit.Panel(go.Transform, "BarLeft", UiKit.Centre, new Vector2(-20f, 0f), new Vector2(22f, 66f), RunPalette.Ink, 0.5f);
        UiKit.Panel(go.Transform, "BarRight", UiKit.Centre, new Vector2(20f, 0f), new Vector2(22f, 66f), RunPalette.Ink, 0.5f);
        var button = go.AddComponent<Button>();
        // Repeats what ActionButton does on a click: the sound first, then the action. Without a
        // SoundManager the sound is skipped and the pause still happens.
        button.Click += () =>
        {
            SoundManager.instance?.PlayButtonClickSound();
            ui.OnPauseButtonClicked();
        };
        return go;
    }

    /// <summary>
    /// Unlike the challenge panel, the prompt is returned active, so it is visible as soon as the
    /// display is built and has to be hidden through GamePlayUI's tapToStart.
    /// </summary>
    private static GameObject StartPrompt(Transform root)
    {
        var panel = UiKit.Panel(root, "tapToStart", UiKit.Bottom, new Vector2(0f, -60f), new Vector2(1180f, 170f), RunPalette.Hud, 0.35f, RunPalette.PanelEdge);
        UiKit.Label(panel.Transform, "Title", "GET READY!", 64f, RunPalette.Ready, UiKit.Top, new Vector2(0f, 14f), new Vector2(1100f, 74f));
        UiKit.Label(panel.Transform, "Hint", "Swipe up to jump, down to slide, left or right to turn", 38f, RunPalette.Ink,
            UiKit.Top, new Vector2(0f, 96f), new Vector2(1140f, 50f));
        return panel.GameObject;
    }

    /// <summary>Shown for a moment after a letter of the daily word; the daily challenge puts its letter slots in "Letters".</summary>
    private static GameObject ChallengePanel(Transform root)
    {
        var panel = UiKit.Panel(root, "dailyChalangePannel", UiKit.Top, new Vector2(0f, 200f), new Vector2(720f, 190f), RunPalette.Panel, 0.3f, RunPalette.Gold);
        UiKit.Label(panel.Transform, "Title", "DAILY WORD", 44f, RunPalette.Gold, UiKit.Top, new Vector2(0f, 12f), new Vector2(680f, 54f));
        // This group is left empty and is not stored in a field, so its name is what the letter
        // slots are attached by; keep it unchanged.
        UiKit.Group(panel.Transform, "Letters", UiKit.Top, new Vector2(0f, 74f), new Vector2(680f, 100f));
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}
