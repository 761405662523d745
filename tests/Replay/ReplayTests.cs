/*
 * Records a scripted run with RecordedRun.Make, replays it on the same store file with
 * RecordedRun.Replay, and checks the session's verdict. Each helper opens and disposes its own
 * host, and the replay's host has a different seed, so a match has to come from the recording
 * itself. Settings is process-wide, which is why these tests share a collection and why StoreAt
 * leaves it reset.
 */
using Quorvale.Engine.Storage;
using Quorvale.Game.Replay;
using Quorvale.Tests.Storage;
using Xunit;

namespace Quorvale.Tests.Replay;

[Collection("Process-wide state")]
public sealed class ReplayTests
{
    [Fact]
    public void AReplayPlaysTheSameRunAndEarnsNothing()
    {
        using var dir = new TempDirectory();
        var store = dir.File("settings.db");
        var recording = RecordedRun.Make(store, seed: 5);
        Assert.True(recording.End.Coins > 0, "the recorded run picked no coins, so the check below would prove nothing");
        // The player's balance has moved on since the run; the replay must neither use nor touch it.
        Settings.UseFile(store);
        // A replay that started from this balance would end at 500 plus its coins, and the check
        // on coinsSeen would fail.
        Settings.SetInt("coins", 500);
        Settings.Reset();
        var before = StoreAt(store);
        var runs = Directory.GetFiles(dir.File("runs"));

        var coinsSeen = 0;
        // The callback runs after the verdict but before the session ends, while Settings still
        // shows the replay's copy of the store.
        var session = RecordedRun.Replay(store, recording, _ => coinsSeen = Settings.GetInt("coins"));

        Assert.Equal(ReplayVerdict.Matched, session.Verdict);
        // The replay banked its coins into the copy of the store as the run found it, and only there.
        Assert.Equal(recording.End.Coins, coinsSeen);
        Assert.Equal(before, StoreAt(store));
        Assert.Equal(runs, Directory.GetFiles(dir.File("runs")));
    }

    [Fact]
    public void ARunSteeredWithThePadsStickReplaysTheSame()
    {
        using var dir = new TempDirectory();
        var store = dir.File("settings.db");
        var recording = RecordedRun.Make(store, seed: 5, "stick-steer.txt");
        // This and the next check prove that the stick was recorded and did move the player, so
        // the match below covers steering.
        Assert.Equal(3, recording.Actions.Count(a => a.Verb == "stick"));
        Assert.Contains(recording.Path, p => p.X < -0.5f);

        Assert.Equal(ReplayVerdict.Matched, RecordedRun.Replay(store, recording).Verdict);
    }

    /// <summary>
    /// The first string is both the case's label and its switch: the test looks for words in it, so
    /// the last case changes the version and the score together.
    /// </summary>
    public static TheoryData<string, string> Tamperings => new()
    {
        { "a death frame", "This run no longer replays the same." },
        { "the end score", "This run no longer replays the same." },
        { "the version and the end score", "This run was recorded with version 0.0.1-old and no longer replays the same." },
    };

    [Theory]
    [MemberData(nameof(Tamperings))]
    public void ARunThatGoesOtherwiseThanRecordedSaysSo(string tampered, string message)
    {
        using var dir = new TempDirectory();
        var store = dir.File("settings.db");
        var recording = RecordedRun.Make(store, seed: 5);
        // One frame, like one point of score below, is the smallest possible difference, and it
        // must be enough to change the verdict.
        if (tampered.Contains("death")) recording.Deaths[0] = recording.Deaths[0] with { Frame = recording.Deaths[0].Frame + 1 };
        if (tampered.Contains("score")) recording.End = recording.End with { Score = recording.End.Score + 1 };
        if (tampered.Contains("version")) recording.GameVersion = "0.0.1-old";

        var session = RecordedRun.Replay(store, recording);

        Assert.Equal(ReplayVerdict.Differs, session.Verdict);
        Assert.Equal(message, session.Problem);
    }

    /// <summary>
    /// Gives the settings the file holds as text, one per line, for comparing before and after. The
    /// backend is disposed so that the file is free for the next use.
    /// </summary>
    private static string StoreAt(string file)
    {
        Settings.UseFile(file);
        var keys = string.Join("\n", Settings.Snapshot());
        Settings.Backend.Dispose();
        Settings.Reset();
        return keys;
    }
}
