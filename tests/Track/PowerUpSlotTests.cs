using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Rendering;
using Quorvale.Game.Content.Track;
using Quorvale.Game.Run;
using Quorvale.Game.Track;
using Quorvale.Tests.RunFlow;
using Xunit;

namespace Quorvale.Tests.Track;

/// <summary>
/// The one power-up slot of a run, on the run scene with its camera following the runner. Pickups
/// asked for here go off to the side of the runner's way unless a test wants one picked.
/// </summary>
public class PowerUpSlotTests
{
    private const float Aside = 40f;

    [Fact]
    public void SecondRequestPlacesNothingUntilTheTenSecondTick()
    {
        using var run = new RunFlowFixture(obstacles: Generator);
        var generator = PowerUpGenerator.instance!;
        // Far ahead, so that it is still in front of the camera at the tick.
        Request(run, 1500f);
        Request(run, 1500f);
        Assert.Single(Pickups());

        run.WaitFor("a free power-up slot", () => !generator.isPowerOnScreen, 11f);
        // The ticks count from the scene's start: at once, then every 10 s.
        Assert.InRange(Time.GameSeconds, 9.95f, 10.1f);
        Request(run, 1500f);
        Assert.Equal(2, Pickups().Count);
    }

    [Fact]
    public void PowerUpLeftBehindTheCameraGoesWithinASecondAndFreesTheSlot()
    {
        using var run = new RunFlowFixture(obstacles: Generator);
        var generator = PowerUpGenerator.instance!;
        Request(run, 15f);
        var pickup = Assert.Single(Pickups());
        var z = pickup.Transform.Position.Z;
        var camera = Camera.Main!.Transform;
        float? behindSince = null;

        while (!Gone(pickup) && Time.GameSeconds < 5f)
        {
            Assert.True(generator.isPowerOnScreen);
            run.Host.Frame();
            if (behindSince == null && camera.Position.Z > z) behindSince = Time.GameSeconds;
        }

        Assert.True(Gone(pickup), "the pickup left behind is still there");
        Assert.NotNull(behindSince);
        Assert.InRange(Time.GameSeconds - behindSince.Value, 0f, 1.05f);
        Assert.False(generator.isPowerOnScreen);
        Request(run, 1500f);
        Assert.Single(Pickups());
    }

    [Fact]
    public void PickingAPowerUpKeepsTheSlotAndTheMagnetsEndFreesIt()
    {
        using var run = new RunFlowFixture(obstacles: Generator);
        var generator = PowerUpGenerator.instance!;
        PlayerConstants.instance!.magnetPowerDuration = 2f;
        Request(run, 8f, inTheWay: true);
        var pickup = Assert.Single(Pickups());
        run.WaitFor("the power-up's pickup", () => Gone(pickup), 1f);

        Request(run, 1500f);
        Assert.Empty(Pickups());
        Assert.True(generator.isPowerOnScreen);

        PlayerPowerManager.instance!.EnableMagnet();
        run.WaitFor("the magnet's end", () => !PlayerPowerManager.instance.isMagnetEnabled, 2.5f);
        Assert.False(generator.isPowerOnScreen);
        Request(run, 1500f);
        Assert.Single(Pickups());
    }

    private static void Generator() =>
        new GameObject("PowerUpGenerator").AddComponent<PowerUpGenerator>().powerUps = TrackContent.PowerUpTemplates();

    /// <summary>Asks for a power-up <paramref name="ahead"/> of the runner, the way the track does at a spawn point.</summary>
    private static void Request(RunFlowFixture run, float ahead, bool inTheWay = false)
    {
        var at = run.Runner.Transform.Position + new Vector3(inTheWay ? 0f : Aside, 0f, ahead);
        // The placer lifts the pickup 8 above the point; one in the way hangs at the runner's chest.
        var lift = inTheWay ? -6.5f : 0f;
        PowerUpGenerator.instance!.GenerateRandomPower(at.X, at.Y + lift, at.Z);
    }

    /// <summary>Removed or switched off: either way off the track.</summary>
    private static bool Gone(GameObject pickup) => pickup.IsDestroyed || !pickup.ActiveInHierarchy;

    /// <summary>The pickups on the track.</summary>
    private static List<GameObject> Pickups()
    {
        var removers = new List<DestroyPowerUp>();
        World.FindObjectsOfType(removers);
        return removers.ConvertAll(r => r.Transform.Parent!.GameObject);
    }
}
