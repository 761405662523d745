/*
 * Each test plays its own headless run from RunLookFixture, sends an input or starts a power, and
 * lets game time pass before reading the look component back from the world. The lean is checked
 * as a range of degrees, because it is sampled while frames are still moving it; the ring and tint
 * are compared exactly.
 */
using Quorvale.Game.Look;
using Quorvale.Game.Run;
using Quorvale.Game.Track;
using Xunit;

namespace Quorvale.Tests.Look;

/// <summary>The runner's model leans into steering and tucks in a slide; a running power shows its ring and tint.</summary>
[Collection("Process-wide state")]
public sealed class RunnerLookTests
{
    [Fact]
    public void TheModelLeansIntoTheSteeringTucksInASlideAndStandsUpAgain()
    {
        using var run = RunLookFixture.Start();
        var lean = RunLookFixture.Find<RunnerLean>();
        ClickPanel.Ins!.RightMove();
        run.Seconds(1.2f);
        Assert.InRange(lean.Lean.X, RunnerLean.SteerDegrees * 0.8f, RunnerLean.SteerDegrees * 1.01f);

        ClickPanel.Ins.MoveRelease();
        run.Runner.DownSwiped();
        run.Seconds(0.4f);
        // After 0.4 s the sideways lean must already be back within one degree of upright while
        // the tuck has reached at least 80 % of its angle, so the two axes are proved to move
        // independently.
        Assert.InRange(lean.Lean.X, -1f, 1f);
        Assert.InRange(lean.Lean.Y, RunnerLean.TuckDegrees * 0.8f, RunnerLean.TuckDegrees * 1.01f);

        run.Seconds(1.5f);
        Assert.InRange(lean.Lean.Y, -0.5f, 0.5f);
    }

    [Fact]
    public void APowerShowsItsRingAndTintWhileItRunsTheShieldFirst()
    {
        using var run = RunLookFixture.Start();
        var aura = RunLookFixture.Find<PowerAura>();
        var ring = aura.ring!;
        run.Host.Frame();
        Assert.False(ring.Enabled);
        Assert.False(aura.tint!.GameObject.ActiveSelf);

        PlayerPowerManager.instance!.EnableMagnet();
        run.Host.Frame();
        Assert.True(ring.Enabled);
        Assert.Same(aura.rings[PowerAura.Magnet], ring.Material);
        Assert.True(aura.tint.GameObject.ActiveSelf);

        // The magnet is still running here, so a switch of ring and tint can only come from the
        // shield taking precedence.
        PlayerPowerManager.instance.EnableShield();
        run.Host.Frame();
        Assert.Equal(PowerAura.Shield, aura.Showing);
        Assert.Equal(aura.tints[PowerAura.Shield], aura.tint.Color);

        // One second more than a power lasts, so both the magnet and the later shield have run
        // out.
        run.Seconds(RunFlow.RunFlowFixture.PowerSeconds + 1f);
        Assert.False(ring.Enabled);
        Assert.False(aura.tint.GameObject.ActiveSelf);
    }
}
