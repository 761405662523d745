/*
 * Opens the normal desktop window with a build list of one scene, which holds a backdrop, three
 * texts and the component that quits. Show returns only once the window's loop has ended.
 */
using System.Numerics;
using Quorvale.Desktop.Cli;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.UI;
using static Quorvale.Game.Content.UI.UiKit;

namespace Quorvale.Desktop.Platform;

/// <summary>The window a second launch on a busy data folder shows instead of the game: the reason, until a key or a click.</summary>
public static class AlreadyRunningScreen
{
    public static void Show(LaunchOptions options, string message)
    {
        var size = options.Size ?? WindowSize.Default;
        // The launch's frame count carries over, so a run limited to some frames ends here without
        // a key press.
        var window = new WindowOptions(size.Width, size.Height, false, options.Frames, options.ScreenshotFile);
        DesktopWindow.Run(window, () =>
        {
            // Runs once the window and renderer exist; Build is deferred further, until the scene
            // loads.
            SceneManager.SetBuildList([new SceneDefinition("AlreadyRunning", () => Build(message))]);
            SceneManager.LoadNow(0);
        });
    }

    private static void Build(string message)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var ui = canvas.Transform;
        Paint(Stretch(ui, "Backdrop"), UiPalette.Dim, ImageShape.Rectangle);
        Title(ui, "Headline", Center, new Vector2(0f, -120f), new Vector2(1600f, 110f), "ALREADY RUNNING", 84f, UiPalette.Text);
        Label(ui, "Message", Center, new Vector2(0f, 20f), new Vector2(1700f, 120f), message, 40f, UiPalette.Text);
        Label(ui, "Hint", Center, new Vector2(0f, 160f), new Vector2(1600f, 60f), "Close that copy first. Press Escape or Enter to close this window.", 32f, UiPalette.Text);
        // Makes the hint true: its quit request is what ends the window's loop on a key or click.
        canvas.AddComponent<CloseOnKeyOrClick>();
    }
}
