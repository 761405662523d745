/*
 * Builds the widget trees for the simulated host's ads and its erase question. Each builder puts a
 * blocker on the canvas, attaches the screen's behaviour to that root and wires the buttons and
 * the back key to the behaviour's own methods. Because the behaviour destroys its own GameObject,
 * closing takes the whole tree with it. The builders neither pause the game nor set the outcome
 * callbacks: SimulatedHost does both with the screen it gets back.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.UI;

namespace Quorvale.Desktop.Host;

/// <summary>The simulated host's screens, built with the game's widget kit on its own canvas above the game.</summary>
internal static class HostScreens
{
    /// <summary>A video: a stage with a fake commercial, a progress bar, a count-down and a close control.</summary>
    public static AdScreen Video(Transform canvas, string name, string title, float seconds, bool rewarded)
    {
        var root = UiKit.Blocker(canvas, name, UiPalette.Backdrop);
        var screen = root.AddComponent<AdScreen>();
        screen.seconds = seconds;
        // At the end of its time a rewarded screen runs onEarned and stays for a 0.8-second
        // notice, so 5 seconds means closing by itself after about 5.8.
        screen.rewarded = rewarded;

        var stage = UiKit.Shape(root.Transform, "Stage", UiKit.Center, new Vector2(0f, -40f), new Vector2(1280f, 720f), UiPalette.HudPanel,
            ImageShape.Rounded, 0.06f).Transform;
        UiKit.Label(stage, "Sponsor", UiKit.Top, new Vector2(0f, 60f), new Vector2(1200f, 60f), title, 44f, Color.White.WithAlpha(0.7f));
        UiKit.Coin(stage, "Coin", UiKit.Center, new Vector2(0f, -30f), 260f);
        UiKit.Label(stage, "Slogan", UiKit.Center, new Vector2(0f, 190f), new Vector2(1200f, 80f), "Run further. Collect more.", 64f, UiPalette.Text);

        var track = UiKit.Shape(root.Transform, "Progress", UiKit.Bottom, new Vector2(0f, -161f), new Vector2(1280f, 22f),
            Color.White.WithAlpha(0.2f),
            ImageShape.Rounded, 0.5f);
        var bar = UiKit.Shape(track.Transform, "Fill", UiKit.Center, Vector2.Zero, new Vector2(1280f, 22f), UiPalette.Gold, ImageShape.Rounded, 0.5f);
        // AdScreen sets the fill to elapsed / seconds each frame, so 2 of 5 seconds shows 0.4;
        // starting at 0 keeps the bar from showing full before the first update.
        bar.FillAmount = 0f;
        screen.progressBar = bar;
        screen.countdownText = CountdownLabel(root.Transform, -95f, new Vector2(1000f, 70f), 56f);

        // Closing early goes through Close, which never runs onEarned, so leaving before the end
        // forfeits the reward.
        Control(root.Transform, "closeButton", "X", new Vector2(-95f, 95f), new Vector2(110f, 110f), screen.Close);
        // Over the game: the back key is the close control's, and goes no further.
        root.AddComponent<Popup>().Back = screen.Close;
        return screen;
    }

    /// <summary>A short ad with a skip control.</summary>
    public static AdScreen Interstitial(Transform canvas, float seconds)
    {
        // The rewarded flag stays false here, so AdScreen counts down with "Closes in" and closes
        // itself as soon as the time is up. It also gets no progress bar, which its update allows
        // for.
        var root = UiKit.Blocker(canvas, "Advertisement", UiPalette.Backdrop);
        var screen = root.AddComponent<AdScreen>();
        screen.seconds = seconds;
        var stage = UiKit.Shape(root.Transform, "Stage", UiKit.Center, new Vector2(0f, -30f), new Vector2(1100f, 560f), UiPalette.Blue,
            ImageShape.Rounded, 0.08f).Transform;
        UiKit.Label(stage, "Kind", UiKit.Top, new Vector2(0f, 53f), new Vector2(1000f, 50f), "ADVERTISEMENT", 40f, Color.White.WithAlpha(0.75f));
        UiKit.Label(stage, "Slogan", UiKit.Center, Vector2.Zero, new Vector2(1050f, 140f), "Quorvale Run: four runners, one endless track.", 54f,
            UiPalette.Text);
        screen.countdownText = CountdownLabel(root.Transform, -120f, new Vector2(900f, 60f), 46f);
        // Skipping and running out of time both end in Close, so onClosed runs once either way.
        // The caption size follows the control's height: 100 gives 45, while the video's 110 would
        // give 49.5 and is capped at 48.
        Control(root.Transform, "skipButton", "SKIP", new Vector2(-150f, 90f), new Vector2(220f, 100f), screen.Close);
        root.AddComponent<Popup>().Back = screen.Close;
        return screen;
    }

    /// <summary>The question before the player's data is erased.</summary>
    public static ConfirmScreen ConfirmClear(Transform canvas)
    {
        var root = UiKit.Blocker(canvas, "ConfirmClear", UiPalette.Dim);
        // This screen has no timer and stays until it is answered or replaced. Only the first
        // answer counts, so a second click cannot run the callbacks again.
        var screen = root.AddComponent<ConfirmScreen>();
        var panel = UiKit.Shape(root.Transform, "Panel", UiKit.Center, Vector2.Zero, new Vector2(1000f, 520f), UiPalette.HudPanel,
            ImageShape.Rounded, 0.1f).Transform;
        UiKit.Label(panel, "Title", UiKit.Top, new Vector2(0f, 80f), new Vector2(950f, 80f), "Delete all progress?", 64f, UiPalette.Text);
        UiKit.Label(panel, "Detail", UiKit.Top, new Vector2(0f, 210f), new Vector2(950f, 120f),
            "Coins, scores, characters and missions on this computer\nwill be erased, and the game will start over.", 36f, Color.White.WithAlpha(0.8f));
        var size = new Vector2(400f, 120f);
        UiKit.Button(panel, "cancelButton", UiKit.Bottom, new Vector2(-230f, -110f), size, UiPalette.Blue, UiPalette.BlueShadow, "CANCEL", 48f,
            screen.Cancel, 0.3f);
        // Confirm runs onConfirmed, where SimulatedHost starts the wipe, and then onClosed; Cancel
        // runs onClosed alone.
        UiKit.Button(panel, "confirmButton", UiKit.Bottom, new Vector2(230f, -110f), size, UiPalette.Red, UiPalette.RedShadow, "DELETE", 48f,
            screen.Confirm, 0.3f);
        // The back key counts as a refusal, so leaving the question this way erases nothing.
        root.AddComponent<Popup>().Back = screen.Cancel;
        return screen;
    }

    /// <summary>
    /// The text starts empty because AdScreen writes it on its first update, and again only when
    /// the whole number of seconds left changes.
    /// </summary>
    private static Text CountdownLabel(Transform root, float y, Vector2 size, float fontSize) =>
        UiKit.Label(root, "countdownText", UiKit.Bottom, new Vector2(0f, y), size, "", fontSize, UiPalette.Text);

    /// <summary>The close or skip control in the top-right corner.</summary>
    private static void Control(Transform root, string name, string caption, Vector2 offset, Vector2 size, Action onClick) =>
        UiKit.Button(root, name, UiKit.TopRight, offset, size, UiPalette.Grey, UiPalette.GreyShadow, caption, MathF.Min(48f, size.Y * 0.45f),
            onClick, 0.3f);
}
