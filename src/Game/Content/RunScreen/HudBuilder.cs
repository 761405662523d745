/*
 * Lays out the run screen's permanent and passing elements and stores in GamePlayUI the ones that
 * change during a run. Build places the score and coin panels itself and leaves the rest to
 * helpers, the power bars and the pending-turn arrow to their own classes. Offsets run from the
 * named anchor to the element's centre for the shapes and labels here, so elements at the right or
 * bottom have negative ones.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.Track;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Run;

namespace Quorvale.Game.Content.RunScreen;

/// <summary>What stays on screen during a run: score, coins, the pending turn, the pause control, the start prompt and the challenge panel.</summary>
public static class HudBuilder
{
    /// <summary>Where the magnet and booster bars hang: under the score panel.</summary>
    public static readonly Vector2 PowerBarsPosition = new(40f, 200f);

    /// <summary>
    /// Binds the pause click to ui at once, so ui must exist before this runs. The start prompt is
    /// left active, while the challenge panel starts hidden.
    /// </summary>
    public static void Build(Transform root, GamePlayUI ui)
    {
        // Spans 40 to 480 across and ends at 170 down. PowerBarsPosition relies on this: the same
        // left edge of 40, and 30 below the panel. Move them together.
        var score = UiKit.Shape(root, "ScorePanel", UiKit.TopLeft, new Vector2(260f, 100f), new Vector2(440f, 140f), UiPalette.Hud,
            ImageShape.Rounded, 0.3f, UiPalette.HudEdge);
        UiKit.Label(score.Transform, "Caption", UiKit.TopLeft, new Vector2(220f, 34f), new Vector2(380f, 40f), "SCORE", 34f,
            UiPalette.HudCaption, TextAlign.Left);
        ui.topScoreText = UiKit.Label(score.Transform, "topScoreText", UiKit.TopLeft, new Vector2(225f, 92f), new Vector2(390f, 84f), "0", 78f,
            UiPalette.Text, TextAlign.Left);

        // Measured from the right edge, this panel covers -570 to -210 and the pause disc -180 to
        // -40, so 30 units stay free between them. A wider coin panel has to grow to the left.
        var coins = UiKit.Shape(root, "CoinPanel", UiKit.TopRight, new Vector2(-390f, 100f), new Vector2(360f, 140f), UiPalette.Hud,
            ImageShape.Rounded, 0.3f, UiPalette.HudEdge);
        UiKit.Coin(coins.Transform, "CoinIcon", UiKit.Left, new Vector2(70f, 0f), 92f);
        ui.topCoinsText = UiKit.Label(coins.Transform, "topCoinsText", UiKit.Left, new Vector2(239f, 0f), new Vector2(210f, 90f), "0", 78f,
            UiPalette.Gold, TextAlign.Left);

        PowerBarsView.Build(root, PowerBarsPosition);
        // The returned component need not be kept: the arrow reads the game state and the swipe
        // mode for itself in LateUpdate and shows or hides its own panel.
        PendingTurnArrow.Build(root);
        ui.pauseButton = PauseControl(root, ui);
        ui.tapToStart = StartPrompt(root);
        ui.dailyChalangePannel = ChallengePanel(root);
    }

    /// <summary>
    /// Put together from a plain rect, a painted disc and a Button component instead of
    /// UiKit.Button. Only the disc asks for raycasts, so it is what takes the press; the two bars
    /// are drawn on top.
    /// </summary>
    private static GameObject PauseControl(Transform root, GamePlayUI ui)
    {
        var go = UiKit.Centred(root, "pauseButton", UiKit.TopRight, new Vector2(-110f, 105f), new Vector2(140f, 140f));
        UiKit.Paint(go, UiPalette.Orange, ImageShape.Circle, raycast: true).Outline = Color.White.WithAlpha(0.8f);
        // The bars are 22 wide with centres 40 apart, which leaves a slit of 18 between them.
        UiKit.Shape(go.Transform, "BarLeft", UiKit.Center, new Vector2(-20f, 0f), new Vector2(22f, 66f), UiPalette.Text, ImageShape.Rounded, 0.5f);
        UiKit.Shape(go.Transform, "BarRight", UiKit.Center, new Vector2(20f, 0f), new Vector2(22f, 66f), UiPalette.Text, ImageShape.Rounded, 0.5f);
        go.AddComponent<Button>().Click += ui.OnPauseButtonClicked;
        return go;
    }

    /// <summary>
    /// Anchored to the bottom edge: with its centre 145 up and a height of 170, the panel keeps 60
    /// units clear beneath it.
    /// </summary>
    private static GameObject StartPrompt(Transform root)
    {
        var panel = UiKit.Shape(root, "tapToStart", UiKit.Bottom, new Vector2(0f, -145f), new Vector2(1180f, 170f), UiPalette.Hud,
            ImageShape.Rounded, 0.35f, UiPalette.HudEdge);
        UiKit.Label(panel.Transform, "Title", UiKit.Top, new Vector2(0f, 51f), new Vector2(1100f, 74f), "GET READY!", 64f, UiPalette.Yellow);
        UiKit.Label(panel.Transform, "Hint", UiKit.Top, new Vector2(0f, 121f), new Vector2(1140f, 50f),
            "Swipe up to jump, down to slide, left or right to turn", 38f, UiPalette.Text);
        return panel.GameObject;
    }

    /// <summary>Shown for a moment after a letter of the daily word; the daily challenge puts its letter slots in "Letters".</summary>
    private static GameObject ChallengePanel(Transform root)
    {
        var panel = UiKit.Shape(root, "dailyChalangePannel", UiKit.Top, new Vector2(0f, 295f), new Vector2(720f, 190f), UiPalette.HudPanel,
            ImageShape.Rounded, 0.3f, UiPalette.Gold);
        UiKit.Label(panel.Transform, "Title", UiKit.Top, new Vector2(0f, 39f), new Vector2(680f, 54f), "DAILY WORD", 44f, UiPalette.Gold);
        // An empty holder. Only the panel is returned, so the holder has to be reached through the
        // panel.
        UiKit.Rect(panel.Transform, "Letters", UiKit.Top, new Vector2(0f, 74f), new Vector2(680f, 100f));
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}
