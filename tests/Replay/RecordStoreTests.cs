/*
 * Checks the text format of run recordings and the folder they are kept in: the ranking and the
 * limit of ten, the skipping of unreadable files, the round trip through text, export, and the
 * limit on input events. RecordStore's folders are static, so the tests that use them point them
 * at a temporary folder first, and the shared collection keeps these classes from running side by
 * side. The recordings come from Run, which works out their fields from a score.
 */
using Quorvale.Engine;
using Quorvale.Engine.Headless;
using Quorvale.Engine.Storage;
using Quorvale.Game.Content;
using Quorvale.Game.Replay;
using Quorvale.Tests.Storage;
using Xunit;

namespace Quorvale.Tests.Replay;

[Collection("Process-wide state")]
public sealed class RecordStoreTests
{
    private const string Header = "# Quorvale Run recording 1\n# version 1\n# seed 1\n# character 0\n# started 2026-01-01T00:00:00\n# clocks 0 0 1 0\n";

    /// <summary>
    /// Header has no end mark, so it fails alone; most other cases add one and then break a single
    /// thing after it. In the last, the filler is already MaxFileBytes long, so with the header the
    /// file is over the limit.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "foreign.qrun", "#!/bin/sh\necho hello\n" },
        { "no-end.qrun", Header },
        { "bad-verb.qrun", Header + "# end 10 5 0\n1.0 swipe up\n" },
        { "bad-line.qrun", Header + "# end 10 5 0\n1.0 keydown NoSuchKey\n" },
        { "bad-store.qrun", Header + "# end 10 5 0\n# store int coins \"lots\"\n" },
        { "bad-mark.qrun", Header + "# end ten 5 0\n" },
        { "huge.qrun", Header + "# end 10 5 0\n" + new string('#', RecordingFormat.MaxFileBytes) },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void TheTenBestAreKeptAndADamagedOrForeignFileIsSkippedWithALogLine(string name, string text)
    {
        using var host = new HeadlessHost(GameContent.Definition);
        using var dir = new TempDirectory();
        RecordStore.Folder = dir.Path;
        // Eleven runs, each better than those before, so each is accepted; the eleventh pushes out
        // the run with score 10.
        for (var score = 10; score <= 110; score += 10) Assert.True(RecordStore.Keep(Run(score)));
        File.WriteAllText(dir.File(name), text);

        var kept = RecordStore.List();

        Assert.Equal([110, 100, 90, 80, 70, 60, 50, 40, 30, 20], kept.ConvertAll(r => r.End.Score));
        // 15 is below the lowest score kept, 20, so the run is turned away.
        Assert.False(RecordStore.Keep(Run(15)));
        // Ten recordings and the bad file, which is skipped but not deleted.
        Assert.Equal(11, Directory.GetFiles(dir.Path).Length);
        Assert.Contains(host.LogLines, l => l.StartsWith($"Replay: skipped the recording {dir.File(name)}: ", StringComparison.Ordinal));
    }

    [Fact]
    public void AWrittenRecordingReadsBackAsItWas()
    {
        var run = Run(321);
        // Quotes, a line break and a leading # all mean something in the line-based format, so
        // this value survives only if it is escaped.
        run.Store.Add(new StoredSetting("Motto", "text", "say \"hi\"\n# not a comment"));
        run.Store.Add(new StoredSetting("Volume", "float", "0.25"));
        run.Deaths.Add(new RunMark(40, 300, 7));
        run.Path.Add(new GhostSample(9.5f, -1.25f, 0f, 10.5f, 90f, 10.5f));
        // Two actions share frame 3 and must keep their order. Frame 216000 is an hour at 60
        // frames a second, so a late action must still come back on its exact frame, and the empty
        // last argument must not be dropped.
        run.Actions.Add(new RecordedAction(1, "keydown", ["Up"]));
        run.Actions.Add(new RecordedAction(3, "press", ["960.5", "540"]));
        run.Actions.Add(new RecordedAction(3, "move", ["1000", "540"]));
        run.Actions.Add(new RecordedAction(216000, "host", ["ADSS", "RVCallBack", ""]));

        var back = RecordingFormat.Read(RecordingFormat.Write(run), out var problem);

        Assert.Null(problem);
        Assert.NotNull(back);
        // Comparing texts covers the whole recording, but a field Write left out would be missing
        // from both, so the store and the frames are also compared directly.
        Assert.Equal(RecordingFormat.Write(run), RecordingFormat.Write(back));
        Assert.Equal(run.Store, back.Store);
        Assert.Equal([1, 3, 3, 216000], back.Actions.ConvertAll(a => a.Frame));
    }

    [Fact]
    public void ExportWritesACopyThatReadsBackAndSaysWhere()
    {
        using var host = new HeadlessHost(GameContent.Definition);
        using var dir = new TempDirectory();
        // Nothing makes this folder beforehand, so Export has to.
        RecordStore.ExportFolder = dir.File("Documents");
        var run = Run(123);

        var path = RecordStore.Export(run);

        Assert.Equal(Path.Combine(dir.File("Documents"), "quorvale-" + RecordStore.FileName(run)), path);
        Assert.Equal(RecordingFormat.Write(run), RecordingFormat.Write(RecordingFormat.Load(path!)!));
        Assert.Contains($"Replay: exported the run to {path}.", host.LogLines);
    }

    [Fact]
    public void ARunWithMoreInputThanARecordingHoldsIsNotKept()
    {
        using var host = new HeadlessHost(GameContent.Definition);
        var recorder = new RunRecorder(Run(50), loadFrame: 0);
        // The loop runs MaxEvents + 1 times, one event more than a recording may hold.
        for (var i = 0; i <= RunRecorder.MaxEvents; i++) recorder.Key(Key.Up, i % 2 == 0);

        Assert.NotNull(recorder.Unkeepable);
        Assert.Contains(host.LogLines, l => l.Contains("will not be kept", StringComparison.Ordinal));
    }

    /// <summary>
    /// A score of 50 gives seed 50, a start 50 minutes after the base time, and an end at frame 500
    /// with 5 coins, so runs with different scores also differ in seed and start.
    /// </summary>
    private static RunRecording Run(int score) => new()
    {
        GameVersion = "1.0.0",
        Seed = score,
        Started = new DateTime(2026, 12, 31, 12, 0, 0).AddMinutes(score),
        ScreenWidth = 1920,
        ScreenHeight = 1080,
        End = new RunMark(score * 10, score, score / 10),
    };
}
