using Quorvale.Game.Track;

namespace Quorvale.Desktop.Platform;

/// <summary>Where the window's own screenshots go: the game's screenshots folder beside the settings store.</summary>
public static class UserPaths
{
    /// <summary>shot-&lt;n&gt;.png with the first n not yet taken.</summary>
    public static string NextScreenshot()
    {
        var folder = TakingScreenShots.DefaultFolder();
        for (var n = 1; ; n++)
        {
            var path = Path.Combine(folder, $"shot-{n}.png");
            if (!File.Exists(path)) return path;
        }
    }
}
