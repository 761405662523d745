/*
 * Runs the game's scenes in a headless host on a store that cannot be made, one that starts
 * refusing writes midway, and one that works. Each case is judged by the UnsavedBar object in the
 * scene, and the first and last also by the "kept" field on the trace's store events. The tests
 * step frames after a load or a write before looking at the bar, so the scene has had time to
 * react.
 */
using Quorvale.Engine.Headless;
using Quorvale.Engine.Storage;
using Quorvale.Engine.UI;
using Quorvale.Game.Content;
using Quorvale.Game.Progress;
using Quorvale.Tests.Storage;
using Xunit;

namespace Quorvale.Tests.Reliability;

/// <summary>The player learns once, in the menu, that progress is not being saved, and the trace never claims it is.</summary>
public sealed class UnsavedNoticeTests
{
    [Fact]
    public void AStoreThatCannotBeWrittenIsToldOnceInTheMenuAndMarkedInTheTrace()
    {
        using var dir = new TempDirectory();
        var blocker = dir.File("a-file");
        File.WriteAllText(blocker, "x");
        using var host = new HeadlessHost(GameContent.Definition);
        using var trace = new TraceCapture();
        // The store's parent is a plain file, so its folder cannot be made, whatever rights the
        // tests run with.
        Settings.UseFile(Path.Combine(blocker, "settings.db"));
        Settings.SetInt("GDRPEnable", 1);

        host.Load("MainMenu");
        host.Frame(2);
        var bar = host.Find("Canvas/UnsavedBar")!;
        Assert.True(bar.ActiveInHierarchy);
        Assert.Equal("Progress cannot be saved: the data folder cannot be made", bar.Transform.Find("Message")!.GameObject.GetComponent<Text>()!.Content);

        host.Load("MainMenu");
        host.Frame(2);
        // Saving still fails, but the first menu already said so. The bar is looked up again
        // because the earlier one was found before the second load.
        Assert.False(host.Find("Canvas/UnsavedBar")!.ActiveInHierarchy);

        var stores = trace.Events("store");
        // Assert.All passes on an empty list, so this makes sure there are store events to judge.
        Assert.NotEmpty(stores);
        Assert.All(stores, e => Assert.False(e.GetProperty("kept").GetBoolean()));
    }

    [Fact]
    public void SavingThatStopsDuringARunShowsTheBarThereUntilItWorksAgain()
    {
        using var dir = new TempDirectory();
        var path = dir.File("settings.db");
        using var host = new HeadlessHost(GameContent.Definition);
        Settings.UseFile(path);
        host.Load("GamePlay");
        host.Frame(2);
        var bar = host.Find("GamePlayUI/UnsavedBar")!;
        Assert.False(bar.ActiveInHierarchy);

        // The store opened normally and the bar was hidden, so the trigger makes the failure begin
        // in the middle of the run.
        StoreFile.Execute(path, "CREATE TRIGGER refuse BEFORE INSERT ON settings BEGIN SELECT RAISE(ABORT, 'refused'); END");
        Settings.SetInt("coins", 3);
        host.Frame();
        Assert.True(bar.ActiveInHierarchy);
        Assert.StartsWith(UnsavedNotice.Lead, bar.Transform.Find("Message")!.GameObject.GetComponent<Text>()!.Content, StringComparison.Ordinal);

        StoreFile.Execute(path, "DROP TRIGGER refuse");
        // With the trigger gone this write goes through, and the bar must be hidden one frame
        // later.
        Settings.SetInt("coins", 4);
        host.Frame();
        Assert.False(bar.ActiveInHierarchy);
        Settings.Reset();
    }

    [Fact]
    public void AWritableStoreShowsNoNoticeAndItsWritesAreNotMarked()
    {
        using var dir = new TempDirectory();
        using var host = new HeadlessHost(GameContent.Definition);
        using var trace = new TraceCapture();
        Settings.UseFile(dir.File("settings.db"));
        Settings.SetInt("GDRPEnable", 1);

        host.Load("MainMenu");
        host.Frame(2);

        Assert.False(host.Find("Canvas/UnsavedBar")!.ActiveInHierarchy);
        Assert.All(trace.Events("store"), e => Assert.False(e.TryGetProperty("kept", out _)));
        Settings.Reset();
    }
}
