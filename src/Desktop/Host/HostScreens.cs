using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;

namespace Quorvale.Desktop.Host;

/// <summary>The simulated host's screens, built as widgets on its own canvas above the game.</summary>
internal static class HostScreens
{
    private static readonly Color Backdrop = new(0.03f, 0.03f, 0.06f, 0.94f);
    private static readonly Color Stage = Color.FromHex("#22304F");
    private static readonly Color Accent = Color.FromHex("#FFC531");
    private static readonly Color Close = Color.FromHex("#444B5E");
    private static readonly Color Danger = Color.FromHex("#E5484D");
    private static readonly Color Calm = Color.FromHex("#3A86FF");

    /// <summary>A video: a stage with a fake commercial, a progress bar, a count-down and a close control.</summary>
    public static AdScreen Video(Transform canvas, string name, string title, float seconds, bool rewarded)
    {
        var root = HostWidgets.Screen(canvas, name, Backdrop);
        var screen = root.AddComponent<AdScreen>();
        screen.seconds = seconds;
        screen.rewarded = rewarded;

        var stage = HostWidgets.Box(root.Transform, "Stage", HostWidgets.Centre, new Vector2(0f, -40f), new Vector2(1280f, 720f), Stage, 0.06f);
        HostWidgets.Label(stage.Transform, "Sponsor", title, 44f, Color.White.WithAlpha(0.7f), HostWidgets.Top, new Vector2(0f, 30f), new Vector2(1200f, 60f));
        var coin = HostWidgets.Box(stage.Transform, "Coin", HostWidgets.Centre, new Vector2(0f, -30f), new Vector2(260f, 260f), Accent, 0.5f);
        coin.Shape = ImageShape.Circle;
        HostWidgets.Label(coin.Transform, "Mark", "Q", 170f, Color.FromHex("#B97A00"), HostWidgets.Centre, Vector2.Zero, new Vector2(260f, 260f));
        HostWidgets.Label(stage.Transform, "Slogan", "Run further. Collect more.", 64f, Color.White, HostWidgets.Centre, new Vector2(0f, 190f), new Vector2(1200f, 80f));

        var track = HostWidgets.Box(root.Transform, "Progress", HostWidgets.Bottom, new Vector2(0f, -150f), new Vector2(1280f, 22f), Color.White.WithAlpha(0.2f), 0.5f);
        var bar = HostWidgets.Box(track.Transform, "Fill", HostWidgets.Centre, Vector2.Zero, new Vector2(1280f, 22f), Accent, 0.5f);
        bar.FillAmount = 0f;
        screen.progressBar = bar;
        screen.countdownText = HostWidgets.Label(root.Transform, "countdownText", "", 56f, Color.White, HostWidgets.Bottom, new Vector2(0f, -60f), new Vector2(1000f, 70f));

        HostWidgets.Button(root.Transform, "closeButton", "X", Close, HostWidgets.TopRight, new Vector2(-40f, 40f), new Vector2(110f, 110f), screen.Close);
        return screen;
    }

    /// <summary>A short ad with a skip control.</summary>
    public static AdScreen Interstitial(Transform canvas, float seconds)
    {
        var root = HostWidgets.Screen(canvas, "Advertisement", Backdrop);
        var screen = root.AddComponent<AdScreen>();
        screen.seconds = seconds;
        var stage = HostWidgets.Box(root.Transform, "Stage", HostWidgets.Centre, new Vector2(0f, -30f), new Vector2(1100f, 560f), Calm, 0.08f);
        HostWidgets.Label(stage.Transform, "Kind", "ADVERTISEMENT", 40f, Color.White.WithAlpha(0.75f), HostWidgets.Top, new Vector2(0f, 28f), new Vector2(1000f, 50f));
        HostWidgets.Label(stage.Transform, "Slogan", "Quorvale Run: four runners, one endless track.", 54f, Color.White, HostWidgets.Centre, Vector2.Zero, new Vector2(1050f, 140f));
        screen.countdownText = HostWidgets.Label(root.Transform, "countdownText", "", 46f, Color.White, HostWidgets.Bottom, new Vector2(0f, -90f), new Vector2(900f, 60f));
        HostWidgets.Button(root.Transform, "skipButton", "SKIP", Close, HostWidgets.TopRight, new Vector2(-40f, 40f), new Vector2(220f, 100f), screen.Close);
        return screen;
    }

    /// <summary>The question before the player's data is erased.</summary>
    public static ConfirmScreen ConfirmClear(Transform canvas)
    {
        var root = HostWidgets.Screen(canvas, "ConfirmClear", new Color(0f, 0f, 0f, 0.7f));
        var screen = root.AddComponent<ConfirmScreen>();
        var panel = HostWidgets.Box(root.Transform, "Panel", HostWidgets.Centre, Vector2.Zero, new Vector2(1000f, 520f), Stage, 0.1f);
        HostWidgets.Label(panel.Transform, "Title", "Delete all progress?", 64f, Color.White, HostWidgets.Top, new Vector2(0f, 40f), new Vector2(950f, 80f));
        HostWidgets.Label(panel.Transform, "Detail", "Coins, scores, characters and missions on this computer\nwill be erased, and the game will close.", 36f,
            Color.White.WithAlpha(0.8f), HostWidgets.Top, new Vector2(0f, 150f), new Vector2(950f, 120f));
        HostWidgets.Button(panel.Transform, "cancelButton", "CANCEL", Calm, HostWidgets.Bottom, new Vector2(-230f, -50f), new Vector2(400f, 120f), screen.Cancel);
        HostWidgets.Button(panel.Transform, "confirmButton", "DELETE", Danger, HostWidgets.Bottom, new Vector2(230f, -50f), new Vector2(400f, 120f), screen.Confirm);
        return screen;
    }
}
