using Quorvale.Engine;
using Quorvale.Game.Run;
using Xunit;
using RunState = Quorvale.Game.Run.GameState;

namespace Quorvale.Tests.RunFlow;

/// <summary>A pause pressed just before a crash: the freeze comes a moment after the press, and the runner may die in between.</summary>
[Collection("Process-wide state")]
public sealed class PauseAtDeathTests
{
    [Fact]
    public void ADeathInsideThePausesDelayLeavesTheContinueOfferCounting()
    {
        using var run = new RunFlowFixture();
        var hurdle = run.Ahead("Hurdles", 1.5f);
        run.Screen.OnPauseButtonClicked();
        run.WaitFor("death inside the delay", () => GameManager.gameState == RunState.GameOver, 0.25f);
        GameObject.Destroy(hurdle);

        run.Seconds(1f);

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(run.IsActive(run.Screen.pausePopup));
        Assert.True(run.IsActive(run.Offer.saveMePopUp));
        run.WaitFor("the offer's end", () => run.IsActive(run.Offer.gameOverPopUp), 6f);
    }
}
