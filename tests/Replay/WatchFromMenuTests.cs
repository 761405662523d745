/*
 * Plays a recorded run back from the main menu's records popup and checks that leaving the replay
 * restores both the menu and the settings. The recording is made into a settings file in a
 * temporary directory, and the host then opens that same file. A text snapshot of the settings,
 * taken before the popup opens, is compared with a second one after the replay has been left.
 */
using Quorvale.Engine;
using Quorvale.Engine.Headless;
using Quorvale.Engine.Storage;
using Quorvale.Game.Content;
using Quorvale.Game.Progress;
using Quorvale.Game.Replay;
using Quorvale.Tests.Storage;
using Xunit;

namespace Quorvale.Tests.Replay;

[Collection("Process-wide state")]
public sealed class WatchFromMenuTests
{
    [Fact]
    public void BestRunListsTheKeptRunAndWatchPlaysItThenLeaveGoesBackToTheMenuOnTheUntouchedStore()
    {
        using var dir = new TempDirectory();
        var store = dir.File("settings.db");
        var recording = RecordedRun.Make(store, seed: 5);
        // The seed differs from the recording's 5, so the replay cannot match just because the
        // host was started alike.
        using var host = new HeadlessHost(GameContent.Definition, new HeadlessOptions { Seed = 3 });
        Settings.UseFile(store);
        // The privacy questions were answered before; the menu opens with no popup of its own.
        Settings.SetInt("GDRPEnable", 1);
        Settings.SetInt("ConsentValue", 1);
        host.Load("MainMenu");
        host.Frame(5);
        var before = string.Join("\n", Settings.Snapshot());

        host.FindObject<MainMenu>()!.OnTopRunButtonClicked();
        var popup = host.FindObject<RecordsPopup>()!;
        Assert.True(popup.GameObject.ActiveInHierarchy);
        var run = Assert.Single(popup.Runs);
        Assert.Equal(recording.End, run.End);
        Assert.Equal($"{recording.End.Score} m", popup.rows[0].score!.Content);
        Assert.False(popup.rows[1].root!.ActiveSelf);

        popup.Watch(0);
        // The verdict gets up to 60 s; if it does not come, the session's own problem text becomes
        // the failure message.
        Assert.True(host.RunUntil(() => ReplaySession.Current?.Verdict == ReplayVerdict.Matched, 60f), ReplaySession.Current?.Problem ?? "no verdict");
        Assert.True(Settings.InSandbox);

        ReplayLauncher.Leave();
        host.Frame(2);

        Assert.Equal("MainMenu", SceneManager.ActiveSceneName);
        Assert.Null(ReplaySession.Current);
        Assert.False(Settings.InSandbox);
        Assert.Equal(before, string.Join("\n", Settings.Snapshot()));
    }
}
