using System.Diagnostics;
using Quorvale.Engine;

namespace Quorvale.Desktop.Platform;

/// <summary>
/// Debug builds only: QUORVALE_CRASH_IN_SCENE=NAME throws when that scene has loaded, outside any
/// behaviour, so that tests can see the crash report made.
/// </summary>
public static class CrashDrill
{
    public const string Variable = "QUORVALE_CRASH_IN_SCENE";

    [Conditional("DEBUG")]
    public static void Arm()
    {
        var scene = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(scene)) return;
        SceneManager.Loaded += name =>
        {
            if (name == scene) throw new InvalidOperationException($"crash drill in scene {name}");
        };
    }
}
