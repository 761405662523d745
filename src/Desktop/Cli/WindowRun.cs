using Quorvale.Desktop.Platform;
using Quorvale.Engine;
using Quorvale.Engine.Storage;
using Quorvale.Game.Content;
using Quorvale.Game.Run;

namespace Quorvale.Desktop.Cli;

/// <summary>A run in a window: the game as players see it.</summary>
public static class WindowRun
{
    public static int Run(LaunchOptions options)
    {
        Log.Written += static line => Console.Error.WriteLine(line);
        var script = InputFile.Load(options.InputFile);
        if (script == null) return 2;
        var window = new WindowOptions(options.Width, options.Height, options.Fullscreen, options.Frames, options.ScreenshotFile, script);
        var code = DesktopWindow.Run(window, () =>
        {
            Settings.UseFile(SettingsPaths.DefaultFile(options.DataDir));
            GameOptions.Apply(options);
            DesktopWindow.FocusLost += GamePlayUI.OnFocusLost;
            GameRandom.Seed(options.Seed);
            SceneManager.SetBuildList(GameContent.Definition.Scenes);
            SceneManager.LoadNow(SceneManager.IndexOf(options.Scene));
        });
        Settings.Backend.Dispose();
        return code;
    }
}
