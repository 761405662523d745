/*
 * Starts a run through RunLookFixture, sets off jumps, slides, coins, a turn and a death, and
 * checks what the effects make of them. One test listens to the events of RunMoments; the others
 * count live particles and enabled renderers under the RunLook object. A trigger shows no result
 * until a frame has run, so frames come between trigger and check.
 */
using Quorvale.Engine;
using Quorvale.Engine.Rendering;
using Quorvale.Game.Look;
using Quorvale.Game.Progress;
using Quorvale.Game.Run;
using Xunit;
using RunState = Quorvale.Game.Run.GameState;

namespace Quorvale.Tests.Look;

/// <summary>The moments of a run reach the effects once each; the bursts keep pace and respect "Reduced motion".</summary>
[Collection("Process-wide state")]
public sealed class RunEffectsTests
{
    /// <summary>
    /// Takes a path below RunLook and collects components from inactive children too, so pooled
    /// objects that are switched off are not missed. A path that does not exist fails the test with
    /// a null reference.
    /// </summary>
    private static List<T> Under<T>(string path) where T : class
    {
        var found = new List<T>();
        World.FindByPath("RunLook/" + path)!.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }

    private static int Sparks(string pool) => Under<ParticleEmitter>(pool).Sum(emitter => emitter.AliveCount);

    [Fact]
    public void EachMomentIsToldOnceWhenItHappens()
    {
        using var run = RunLookFixture.Start();
        var moments = RunLookFixture.Find<RunMoments>();
        var told = new List<string>();
        moments.Landed += _ => told.Add("landed");
        moments.SlideStarted += _ => told.Add("slide");
        moments.CoinTaken += _ => told.Add("coin");
        moments.Turned += (_, direction) => told.Add(direction > 0 ? "right" : "left");
        moments.Died += _ => told.Add("died");

        run.Runner.UpSwiped();
        // Leaves time to come down, so that the landing is told before the slide begins.
        run.Seconds(1.5f);
        run.Runner.DownSwiped();
        run.Seconds(1f);
        run.Screen.OnCoinCollected();
        run.Host.Frame();
        // No turn is asked for; the rotation is simply changed, and the moment has to be noticed
        // from the new heading. A yaw of +90 degrees counts as right.
        run.Runner.Transform.Rotation = MathUtil.Yaw(90f);
        run.Host.Frame();
        GameManager.SetState(RunState.GameOver);
        // The state stays at GameOver for all of this half second, so a death told once per frame
        // would show up as extra entries.
        run.Seconds(0.5f);

        Assert.Equal(["landed", "slide", "coin", "right", "died"], told);
    }

    [Fact]
    public void ACoinBurstTravelsWithTheRunnerAndDustIsKickedUp()
    {
        using var run = RunLookFixture.Start();
        run.Screen.OnCoinCollected();
        run.Host.Frame();
        var burst = World.FindByPath("RunLook/CoinSparks/CoinSparks0")!.GetComponent<ParticleEmitter>()!;
        var sparks = burst.AliveCount;
        run.Seconds(0.3f);

        Assert.True(sparks > 0);
        // Left where it was, the burst would lie 15 units behind a runner at 50 units a second.
        var behind = run.Runner.Transform.Position.Z - burst.ParticlePosition(0).Z;
        // The range leaves room for the sparks' own spread but is far below the 15 units a burst
        // left behind would show.
        Assert.InRange(behind, -4f, 4f);

        run.Runner.DownSwiped();
        run.Host.Frame(2);
        Assert.True(Sparks("Dust") > 0);
    }

    [Fact]
    public void UnderReducedMotionTheFlashesStayOffButTheDustStays()
    {
        using var run = RunLookFixture.Start(() => ComfortSettings.ReducedMotion = true);
        run.Screen.OnCoinCollected();
        run.Runner.DownSwiped();
        run.Host.Frame(2);
        // Death comes after the coin and the slide, so the pools of both flashes have had their
        // trigger before they are counted.
        GameManager.SetState(RunState.GameOver);
        run.Host.Frame(2);

        Assert.Equal(0, Sparks("CoinSparks"));
        Assert.Equal(0, Sparks("DeathBurst"));
        Assert.DoesNotContain(Under<MeshRenderer>("CoinPops"), pop => pop.Enabled);
        // Also the control for the zeros above: effects are running, so the missing flashes are
        // due to the setting.
        Assert.True(Sparks("Dust") > 0);
    }
}
