using Quorvale.Engine;
using Quorvale.Engine.Storage;
using Quorvale.Game.Run;
using Xunit;
using RunState = Quorvale.Game.Run.GameState;

namespace Quorvale.Tests.RunFlow;

[Collection("Process-wide state")]
public sealed class FirstRunLessonTests
{
    private static void Fresh() => Settings.DeleteKey(FirstRunLesson.DoneKey);

    private static string Prompt(RunFlowFixture run) =>
        run.IsActive(FirstRunLesson.instance!.prompt) ? RunFlowFixture.TextOf(FirstRunLesson.instance.promptText) : "";

    /// <summary>Puts the hazard well inside the sensor's reach and waits for its prompt.</summary>
    private static void Meet(RunFlowFixture run, string tag, string prompt, bool corner = false)
    {
        var hazard = run.Ahead(tag, 20f);
        if (corner) hazard.AddComponent<SwipeEnableDisable>();
        run.WaitFor($"the prompt \"{prompt}\"", () => Prompt(run) == prompt, 1f);
        Assert.Equal(FirstRunLesson.SlowScale, Time.TimeScale);
    }

    [Fact]
    public void FirstRunTeachesSlideJumpAndTurnSlowedThenStoresTheFlagAndLeavesLaterRunsAlone()
    {
        using var run = new RunFlowFixture(beforeLoad: Fresh);

        Meet(run, "Hurdles", FirstRunLesson.SlidePrompt);
        run.Seconds(0.5f);
        Assert.Equal(FirstRunLesson.SlowScale, Time.TimeScale);
        run.Runner.DownSwiped();
        run.Host.Frame();
        Assert.Equal("", Prompt(run));
        Assert.Equal(1f, Time.TimeScale);

        Meet(run, "Trap", FirstRunLesson.JumpPrompt);
        run.WaitFor("the ground", () => run.Runner.controller!.IsGrounded, 1f);
        World.FindObjectOfType<SwipeControl>()!.Swiped(SwipeDirection.Up);
        run.Host.Frame();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Settings.HasKey(FirstRunLesson.DoneKey));

        // A corner left untaken ends its prompt once the runner is past it, and counts once the
        // runner is still running a little further on.
        run.Seconds(1f);
        Meet(run, "Untagged", FirstRunLesson.TurnPrompt, corner: true);
        run.WaitFor("an empty prompt", () => Prompt(run) == "", 4f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Settings.HasKey(FirstRunLesson.DoneKey));
        run.Seconds(0.6f);
        Assert.Equal(1, Settings.GetInt(FirstRunLesson.DoneKey));
        Assert.Equal(RunState.Playing, GameManager.gameState);

        run.Screen.OnGameRestartButtonClicked();
        run.Host.Frame(2);
        run.SkipIntro();
        run.Ahead("Hurdles", 20f);
        run.Seconds(0.3f);
        Assert.Equal("", Prompt(run));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void ThePromptIsDrawnUnderThePausePopupAndItsDim()
    {
        using var run = new RunFlowFixture(beforeLoad: Fresh);
        var prompt = FirstRunLesson.instance!.prompt!.Transform;
        var pause = run.Screen.pausePopup!.Transform;

        Assert.Same(prompt.Parent, pause.Parent);
        Assert.True(prompt.GetSiblingIndex() < pause.GetSiblingIndex());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void StoredFlagSkipsTheLessonUntilItIsReplayed(bool replay, bool prompted)
    {
        using var run = new RunFlowFixture(beforeLoad: () => { if (replay) FirstRunLesson.Replay(); });
        run.Ahead("Trap", 20f);
        run.Seconds(0.3f);
        Assert.Equal(prompted ? FirstRunLesson.JumpPrompt : "", Prompt(run));
    }

    [Fact]
    public void ACornerPassedWithoutATurnAndFallenFromTeachesNothing()
    {
        using var run = new RunFlowFixture(beforeLoad: Fresh);
        run.Balance = 500;
        Meet(run, "Untagged", FirstRunLesson.TurnPrompt, corner: true);
        run.WaitFor("an empty prompt", () => Prompt(run) == "", 4f);
        // The fall off the track's end, just past the corner.
        run.Ahead("Ground", 3f);
        run.WaitFor("game over", () => GameManager.gameState == RunState.GameOver, 1f);

        run.Offer.SaveCallBack();
        run.Seconds(0.5f);
        Meet(run, "Untagged", FirstRunLesson.TurnPrompt, corner: true);
    }

    [Fact]
    public void DeathAtAPromptTeachesNothingAndPutsTimeRight()
    {
        using var run = new RunFlowFixture(beforeLoad: Fresh);
        run.Balance = 500;
        Meet(run, "Hurdles", FirstRunLesson.SlidePrompt);
        run.WaitFor("game over", () => GameManager.gameState == RunState.GameOver, 3f);
        run.Host.Frame();
        Assert.Equal("", Prompt(run));
        Assert.Equal(1f, Time.TimeScale);

        run.Offer.SaveCallBack();
        run.Seconds(0.5f);
        Meet(run, "Hurdles", FirstRunLesson.SlidePrompt);
        Assert.False(Settings.HasKey(FirstRunLesson.DoneKey));
    }
}
