using System.Numerics;
using Quorvale.Game.Content.Track;
using Quorvale.Game.Run;
using Quorvale.Tests.RunFlow;
using Xunit;
using RunState = Quorvale.Game.Run.GameState;

namespace Quorvale.Tests.Track;

/// <summary>The hazards as they are built: each one's volume asks for the move its look promises.</summary>
[Collection("Process-wide state")]
public sealed class HazardModelTests
{
    public enum Move
    {
        None,
        Jump,
        Slide,
    }

    // Distances are from the runner to the hazard when the move is made; 16 puts the top of the jump
    // over a gate, 3 leaves the feet lowest over a block.
    [Theory]
    [InlineData("gate", Move.None, 10f, true)]
    [InlineData("gate", Move.Jump, 10f, true)]
    [InlineData("gate", Move.Jump, 16f, true)]
    [InlineData("gate", Move.Slide, 10f, false)]
    [InlineData("block", Move.None, 10f, true)]
    [InlineData("block", Move.Jump, 10f, false)]
    [InlineData("block", Move.Jump, 3f, false)]
    [InlineData("block", Move.Slide, 10f, true)]
    public void AGateIsOnlySlidUnderAndABlockOnlyJumped(string hazard, Move move, float distance, bool dies)
    {
        using var run = new RunFlowFixture();
        var model = hazard == "gate" ? ObstacleModels.HurdleGate(TrackTuning.TrackWidth) : ObstacleModels.TrapBlock(TrackTuning.TrackWidth);
        model.Transform.Position = run.Runner.Transform.Position + new Vector3(0f, 0f, distance);
        if (move == Move.Jump) run.Runner.UpSwiped();
        if (move == Move.Slide) run.Runner.DownSwiped();
        run.Seconds(1f);

        Assert.Equal(dies ? RunState.GameOver : RunState.Playing, GameManager.gameState);
    }
}
