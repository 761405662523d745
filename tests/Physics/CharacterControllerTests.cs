/*
 * Checks how a character controller moves among box colliders: landing, sliding along a wall,
 * climbing ledges, hitting a ceiling, meeting another controller and sweeping triggers. The base
 * class resets the engine state around each test and supplies the builders; a test places its
 * solids, calls Move and reads the returned flags and the position. Positions are those of the
 * feet, and the expected stops imply a body 2 high with a radius of 0.5. Blocking shows as soon as
 * Move returns, while trigger contacts are read after a fixed step.
 */
using System.Numerics;
using Quorvale.Engine.Physics;
using Xunit;

namespace Quorvale.Tests.Physics;

public sealed class CharacterControllerTests : PhysicsScene
{
    /// <summary>
    /// Centred at z = 10, the floor runs from z = -10 to 30, so a walk of 20 units still ends above
    /// it.
    /// </summary>
    private static readonly Vector3 FloorSize = new(20f, 0.1f, 40f);

    /// <summary>A thin floor whose top is at y = 0.</summary>
    private static BoxCollider Floor() => Box("floor", new Vector3(0f, -0.05f, 10f), FloorSize);

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1.33f)]
    [InlineData(7f)]
    public void FallingControllerLandsOnThinFloorAndIsGrounded(float fallPerStep)
    {
        Floor();
        var runner = Controller(new Vector3(0f, 10f, 0f));

        // At 7 a step the second move would take the feet from 3 to -4, right past a floor 0.1
        // thick, so testing only the end position would miss it. At 0.1 a step, 120 moves allow 12
        // units for a drop of 10.
        for (var i = 0; i < 120 && !runner.IsGrounded; i++) runner.Move(new Vector3(0f, -fallPerStep, 0f));
        var flags = runner.Move(new Vector3(0f, -fallPerStep, 0f));

        Assert.True(runner.IsGrounded);
        Assert.Equal(CollisionFlags.Below, flags);
        Assert.Equal(0f, runner.Transform.Position.Y, 0.002f);
    }

    [Theory]
    [InlineData(true, 4.5f)]
    [InlineData(false, 20f)]
    public void WalkingIntoWallStopsAndSlidesUnlessCollisionsAreOff(bool detect, float expectedZ)
    {
        Floor();
        // The near face is at z = 5, so a radius of 0.5 stops the runner at 4.5 while x still
        // gains 40 * 0.1 = 4. With collisions off, z reaches 40 * 0.5 = 20.
        Box("wall", new Vector3(0f, 2f, 5.5f), new Vector3(20f, 4f, 1f));
        var runner = Controller(Vector3.Zero);
        runner.DetectCollisions = detect;

        var flags = CollisionFlags.None;
        for (var i = 0; i < 40; i++) flags = runner.Move(new Vector3(0.1f, -0.2f, 0.5f));

        var p = runner.Transform.Position;
        Assert.Equal(expectedZ, p.Z, 0.002f);
        Assert.Equal(4f, p.X, 0.002f);
        Assert.Equal(detect ? CollisionFlags.Sides | CollisionFlags.Below : CollisionFlags.None, flags);
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.5f, false)]
    public void ClimbsLedgesNoHigherThanStepOffset(float ledge, bool climbs)
    {
        Floor();
        // The ledge begins at z = 2: a blocked runner stops a radius short, at 1.5, and a climbing
        // one covers the full 40 * 0.1 = 4.
        Box("ledge", new Vector3(0f, ledge / 2f, 6f), new Vector3(20f, ledge, 8f));
        var runner = Controller(Vector3.Zero);

        for (var i = 0; i < 40; i++) runner.Move(new Vector3(0f, -0.2f, 0.1f));

        var p = runner.Transform.Position;
        Assert.True(runner.IsGrounded);
        Assert.Equal(climbs ? 4f : 1.5f, p.Z, 0.002f);
        Assert.Equal(climbs ? ledge : 0f, p.Y, 0.003f);
    }

    [Fact]
    public void CeilingStopsAJumpAndOwnSolidsNeverBlock()
    {
        // The underside is at y = 3, which leaves a body 2 high just 1 unit of the 2 it asks for.
        Box("ceiling", new Vector3(0f, 3.5f, 0f), new Vector3(4f, 1f, 4f));
        var runner = Controller(Vector3.Zero);
        Box("shield", new Vector3(0f, 1f, 1f), new Vector3(1f), parent: runner.Transform);

        var flags = runner.Move(new Vector3(0f, 2f, 0.5f));

        Assert.Equal(CollisionFlags.Above, flags);
        Assert.Equal(new Vector3(0f, 1f, 0.5f), runner.Transform.Position);
    }

    [Fact]
    public void ControllerBlocksAnotherControllerButNotWhileItsCollisionsAreOff()
    {
        var first = Controller(Vector3.Zero);
        var second = Controller(new Vector3(0f, 0f, 3f));

        // Two radii of 0.5 keep the centres 1 apart, so the move of 5 ends at 3 - 1 = 2.
        first.Move(new Vector3(0f, 0f, 5f));
        Assert.Equal(2f, first.Transform.Position.Z, 0.002f);

        second.DetectCollisions = false;
        first.Move(new Vector3(0f, 0f, 5f));
        Assert.Equal(7f, first.Transform.Position.Z, 0.002f);
    }

    [Fact]
    public void MovesSweepTriggersButATeleportWithCollisionsOffDoesNot()
    {
        var coin = Box("coin", new Vector3(0f, 1f, 5f), new Vector3(1f, 1f, 0.2f), trigger: true);
        var coinLog = coin.GameObject.AddComponent<ContactLog>();
        var runner = Controller(Vector3.Zero);
        runner.DetectCollisions = false;
        Steps(1);

        runner.Transform.Position = new Vector3(0f, 0f, 10f);
        Steps(1);
        Assert.Empty(coinLog.Events);

        // The move ends at z = 0, well clear of the coin at z = 5, so the contact can come only
        // from the path between.
        runner.Move(new Vector3(0f, 0f, -10f));
        Steps(1);
        Assert.Equal(["enter runner"], coinLog.Events);
    }

    [Fact]
    public void InactiveControllerDoesNotMove()
    {
        var runner = Controller(Vector3.Zero);
        runner.Enabled = false;

        Assert.Equal(CollisionFlags.None, runner.Move(Vector3.One));
        Assert.Equal(Vector3.Zero, runner.Transform.Position);
    }
}
