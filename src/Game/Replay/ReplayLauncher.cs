using Quorvale.Engine;
using Quorvale.Engine.App;
using Quorvale.Game.Content;

namespace Quorvale.Game.Replay;

/// <summary>
/// WATCH and LEAVE in the window: a replay starts from the game's state as at launch (as the recorded
/// run's own state was rebuilt from its store), and leaving starts the menu over the same way, on the
/// player's own store, so nothing of the replay stays in memory.
/// </summary>
public static class ReplayLauncher
{
    public static void Watch(RunRecording recording)
    {
        Log.Write($"Replay: watching the run of {recording.Started:yyyy-MM-dd HH:mm} ({recording.End.Score} m).");
        SceneManager.Restart(SceneManager.IndexOf("GamePlay"), () =>
        {
            var restore = AppServices.RestoreLaunch;
            ResetGame();
            ReplaySession.Begin(recording);
            AppServices.RestoreLaunch = restore;
        });
    }

    public static void Leave()
    {
        var session = ReplaySession.Current;
        SceneManager.Restart(SceneManager.IndexOf("MainMenu"), () =>
        {
            session?.End();
            ResetGame();
            AppServices.RestoreLaunch?.Invoke();
        });
    }

    private static void ResetGame()
    {
        GameContent.ResetState();
        Time.TimeScale = 1f;
        Input.Tap = null;
    }
}
