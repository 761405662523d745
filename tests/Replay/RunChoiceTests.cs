/*
 * Chooses a ghost race or a daily run through RunChoice, loads GamePlay, plays scripted input and
 * checks the seed used and the outcome. The choice is made before the scene loads, because the run
 * that starts there takes it up. The host's own seed, 77, differs from the expected ones, so a
 * match shows that the choice decided it.
 */
using Quorvale.Engine;
using Quorvale.Engine.Headless;
using Quorvale.Game.Content;
using Quorvale.Game.Replay;
using Quorvale.Game.Run;
using Quorvale.Tests.Storage;
using Xunit;
using RunState = Quorvale.Game.Run.GameState;

namespace Quorvale.Tests.Replay;

[Collection("Process-wide state")]
public sealed class RunChoiceTests
{
    [Fact]
    public void AGhostRaceRunsTheBestRunsTrackWithItsGhostAlongsideAndTheGapOnTheScreen()
    {
        using var dir = new TempDirectory();
        var best = RecordedRun.Make(dir.File("settings.db"), seed: 5);
        Assert.NotEmpty(best.Path);
        using var host = new HeadlessHost(GameContent.Definition, new HeadlessOptions { Seed = 77 });
        RunChoice.ChooseGhost(best);
        host.Load("GamePlay");
        // The same input as the best run: the player and the ghost run side by side.
        host.Play(RecordedRun.Input("jump-turn.txt"));
        var ghost = host.FindObject<GhostRunner>()!;
        var gaps = new List<float>();
        // Samples the gap past a distance of 50, positive when the player leads, and stops at the
        // best run's first death, its frame turned into seconds at 60 a second.
        host.RunUntil(() =>
        {
            if (GameManager.gameState == RunState.Playing && PlayerScript.instance!.distanceRun > 50f) gaps.Add(PlayerScript.instance.distanceRun - ghost.Distance);
            return best.Deaths.Count > 0 && RunTape.Current!.RunTime >= best.Deaths[0].Frame / 60f;
        }, 60f);

        Assert.Equal(best.Seed, RunTape.Current!.Recording!.Seed);
        Assert.NotEmpty(gaps);
        Assert.All(gaps, g => Assert.InRange(g, -1f, 1f));
        Assert.Equal("AHEAD OF YOUR BEST", ghost.captionText!.Content);
    }

    [Fact]
    public void TheDailyRunPlaysOnTheDaysSeedAndIsKeptAsADailyRun()
    {
        using var dir = new TempDirectory();
        using var host = new HeadlessHost(GameContent.Definition, new HeadlessOptions { Seed = 77 });
        // The fixed clock makes the day's seed known, so it is set before the daily run is chosen.
        Clock.Use(() => new DateTime(2026, 12, 31, 18, 0, 0));
        RecordStore.Folder = dir.Path;
        RunChoice.ChooseDaily();
        host.Load("GamePlay");
        host.Play(RecordedRun.Input("jump-turn.txt"));
        Assert.True(host.RunUntil(() => RecordStore.List().Count > 0, 60f));

        var kept = Assert.Single(RecordStore.List());
        // The seed is the clock's date read as one number: year, month, day.
        Assert.Equal(20261231, kept.Seed);
        Assert.True(kept.Daily);
    }
}
