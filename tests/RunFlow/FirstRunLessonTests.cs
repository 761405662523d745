/*
 * Checks the lesson that slows time and names a control when a new player first nears each kind of
 * hazard. Each test builds a run scene, puts a hazard ahead of the runner, waits for its prompt,
 * then answers it, ignores it or dies at it. The prompt text, the time scale and the stored done
 * flag together show whether a step was taught. The fixture stores that flag as already set, so a
 * test that wants the lesson must clear it before the scene loads.
 */
using Quorvale.Engine;
using Quorvale.Engine.Storage;
using Quorvale.Game.Run;
using Xunit;
using RunState = Quorvale.Game.Run.GameState;

namespace Quorvale.Tests.RunFlow;

/// <summary>
/// Settings, the time scale, the game state and the lesson instance are static, so these tests
/// share a collection with the other run tests: xUnit does not run tests of one collection in
/// parallel.
/// </summary>
[Collection("Process-wide state")]
public sealed class FirstRunLessonTests
{
    /// <summary>
    /// Has to be passed as beforeLoad: the fixture sets the flag just before that callback and
    /// loads the scene just after it.
    /// </summary>
    private static void Fresh() => Settings.DeleteKey(FirstRunLesson.DoneKey);

    /// <summary>
    /// An inactive prompt reads as "" whatever text its label still holds, so "" means that no
    /// prompt is showing.
    /// </summary>
    private static string Prompt(RunFlowFixture run) =>
        run.IsActive(FirstRunLesson.instance!.prompt) ? RunFlowFixture.TextOf(FirstRunLesson.instance.promptText) : "";

    /// <summary>Puts the hazard well inside the sensor's reach and waits for its prompt.</summary>
    private static GameObject Meet(RunFlowFixture run, string tag, string prompt, bool corner = false, bool train = false)
    {
        // No frame runs between creating the hazard and adding its components, so the lesson first
        // sees it complete. A corner or a train is told by its component, not by its tag.
        var hazard = run.Ahead(tag, 20f);
        if (corner) hazard.AddComponent<SwipeEnableDisable>();
        if (train) hazard.AddComponent<SteerAroundHazard>();
        run.WaitFor($"the prompt \"{prompt}\"", () => Prompt(run) == prompt, 1f);
        Assert.Equal(FirstRunLesson.SlowScale, Time.TimeScale);
        return hazard;
    }

    [Fact]
    public void FirstRunTeachesSlideJumpTurnAndSteerSlowedThenStoresTheFlagAndLeavesLaterRunsAlone()
    {
        using var run = new RunFlowFixture(beforeLoad: Fresh);

        // A train is steered around: the keys that steer are named.
        var train = Meet(run, "Ground", "Steer: hold A or D", train: true);
        run.Host.Key(Key.A);
        run.Host.Frame();
        Assert.Equal("", Prompt(run));
        Assert.Equal(1f, Time.TimeScale);
        // The train goes before the runner can reach it, so it cannot disturb the steps that
        // follow.
        GameObject.Destroy(train);
        ClickPanel.Ins!.MoveRelease();
        run.Seconds(0.5f);

        Meet(run, "Hurdles", "Slide: press Down");
        // Half a second without input changes nothing: the prompt and the slowed time wait for the
        // player's answer.
        run.Seconds(0.5f);
        Assert.Equal(FirstRunLesson.SlowScale, Time.TimeScale);
        run.Runner.DownSwiped();
        run.Host.Frame();
        Assert.Equal("", Prompt(run));
        Assert.Equal(1f, Time.TimeScale);

        Meet(run, "Trap", FirstRunLesson.JumpPrompt);
        // The swipe is held back until the controller reports the floor, so it reaches a runner
        // that is not in the air.
        run.WaitFor("the ground", () => run.Runner.controller!.IsGrounded, 1f);
        World.FindObjectOfType<SwipeControl>()!.Swiped(SwipeDirection.Up);
        run.Host.Frame();
        Assert.Equal(1f, Time.TimeScale);
        // Three of the four moves are done here, and the flag must still be missing until the turn
        // counts as well.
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
        // The hurdle is 20 units off and 0.3 s is 18 frames, about 15 units at run speed, so the
        // check comes before the runner hits it.
        run.Ahead("Hurdles", 20f);
        run.Seconds(0.3f);
        Assert.Equal("", Prompt(run));
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>The jump prompt after the player last used a pad, swiped with the pointer, or rebound the key.</summary>
    [Theory]
    [InlineData("pad", "Jump: press D-pad ↑")]
    [InlineData("swipe", "Jump: swipe up")]
    [InlineData("rebound", "Jump: press Space")]
    public void ThePromptNamesTheControlsThePlayerUses(string before, string prompt)
    {
        using var run = new RunFlowFixture(beforeLoad: Fresh);
        // These changes come after the scene has loaded, so the prompt has to be worded from the
        // controls in use when the hazard is met. The pad button and the left swipe are not jump
        // controls; they count for the device they come from.
        if (before == "rebound") KeyBindings.TryBind(KeyAction.Jump, 0, Key.Space);
        if (before == "pad") run.Host.Key(Key.GamepadSelect);
        if (before == "swipe") run.Host.Swipe("left");
        run.Host.Frame();
        Meet(run, "Trap", prompt);
    }

    [Fact]
    public void ThePromptIsDrawnUnderThePausePopupAndItsDim()
    {
        using var run = new RunFlowFixture(beforeLoad: Fresh);
        var prompt = FirstRunLesson.instance!.prompt!.Transform;
        var pause = run.Screen.pausePopup!.Transform;

        // Sibling indexes can be compared only under one parent, so that is checked first; the
        // lower index is drawn earlier and is covered by the higher.
        Assert.Same(prompt.Parent, pause.Parent);
        Assert.True(prompt.GetSiblingIndex() < pause.GetSiblingIndex());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void StoredFlagSkipsTheLessonUntilItIsReplayed(bool replay, bool prompted)
    {
        // Without a replay the flag set by the fixture stands and no prompt comes; Replay brings
        // the lesson back despite it.
        using var run = new RunFlowFixture(beforeLoad: () => { if (replay) FirstRunLesson.Replay(); });
        run.Ahead("Trap", 20f);
        run.Seconds(0.3f);
        Assert.Equal(prompted ? FirstRunLesson.JumpPrompt : "", Prompt(run));
    }

    [Fact]
    public void ACornerPassedWithoutATurnAndFallenFromTeachesNothing()
    {
        using var run = new RunFlowFixture(beforeLoad: Fresh);
        // Enough for the first continue, which costs 200.
        run.Balance = 500;
        Meet(run, "Untagged", FirstRunLesson.TurnPrompt, corner: true);
        run.WaitFor("an empty prompt", () => Prompt(run) == "", 4f);
        // The fall off the track's end, just past the corner.
        run.Ahead("Ground", 3f);
        run.WaitFor("game over", () => GameManager.gameState == RunState.GameOver, 1f);

        // After the continue the same turn prompt must come again, which shows that the corner
        // before the fall was not counted. The fall has to follow within a few frames, because
        // running on for 0.6 s would count it.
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
        // The runner covers the 20 units in slowed time, so this wait is longer than the fixture's
        // usual one for a death.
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
