using System.Runtime.CompilerServices;
using Quorvale.Engine.Headless;
using Quorvale.Engine.Storage;
using Quorvale.Game.Content;
using Quorvale.Game.Replay;
using Xunit;

namespace Quorvale.Tests.Replay;

/// <summary>Plays a short headless run on a store file in a temporary folder and hands back the recording kept of it.</summary>
internal static class RecordedRun
{
    public static string Fixture(string name, [CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "fixtures", name);

    public static IReadOnlyList<ScriptedAction> Input(string fixture)
    {
        var errors = new List<string>();
        var actions = InputScript.Parse(File.ReadAllText(Fixture(fixture)), errors);
        Assert.Empty(errors);
        return actions;
    }

    /// <summary>Records a run to its game-over screen on <paramref name="storeFile"/>; the recording as read back from the runs folder.</summary>
    public static RunRecording Make(string storeFile, int seed, string fixture = "jump-turn.txt")
    {
        using var host = new HeadlessHost(GameContent.Definition, new HeadlessOptions { Seed = seed });
        Settings.UseFile(storeFile);
        host.Load("GamePlay");
        host.Play(Input(fixture));
        host.WaitFor("a stored recording at game over", () => RecordStore.List().Count > 0, 60f);
        Settings.Backend.Dispose();
        return RecordStore.List()[0];
    }

    /// <summary>Replays <paramref name="recording"/> in a fresh process state on <paramref name="storeFile"/> to its verdict.</summary>
    public static ReplaySession Replay(string storeFile, RunRecording recording, Action<ReplaySession>? whilePlaying = null)
    {
        using var host = new HeadlessHost(GameContent.Definition, new HeadlessOptions { Seed = 99 });
        Settings.UseFile(storeFile);
        var session = ReplaySession.Begin(recording);
        host.Load("GamePlay");
        host.WaitFor("the replay's verdict", () => session.Verdict != ReplayVerdict.Playing, recording.End.Frame / 60f + 2f);
        whilePlaying?.Invoke(session);
        session.End();
        Settings.Backend.Dispose();
        return session;
    }
}
