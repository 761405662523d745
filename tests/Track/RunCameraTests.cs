/*
 * Drives the run camera frame by frame in a scene that holds just the camera and a target, and
 * checks where it ends up in each mode. Every test gets its scene from Scene, changes the target,
 * the mode or the input, steps the host and then reads the camera's pose or settings. Tests of
 * eased movement run many frames before they measure, while the fixed pose and the yaw reset must
 * show at once.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Rendering;
using Quorvale.Game.Track;
using Quorvale.Tests.GameState;
using Xunit;

namespace Quorvale.Tests.Track;

public class RunCameraTests
{
    /// <summary>
    /// Ten behind and five above a target at the origin, which is also where smooth follow rests
    /// behind an unturned target.
    /// </summary>
    private static readonly Vector3 CameraStart = new(0f, 5f, -10f);

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void FixedModeTakesTheFixedPoseElseTheTargetsElseStaysPut(bool withTarget, bool withFixedPose)
    {
        using var game = Scene(out var follow, out var target);
        var pose = new GameObject("Fixed Pose").Transform;
        // Differs from the target's pose in both position and rotation, so taking the wrong source
        // shows.
        pose.SetPositionAndRotation(new Vector3(-5f, 9f, 4f), MathUtil.FromEuler(10f, -45f, 0f));
        target.SetPositionAndRotation(new Vector3(3f, 1f, 20f), MathUtil.Yaw(30f));
        follow.target = withTarget ? target : null;
        follow.targetFixedPosition = withFixedPose ? pose : null;
        follow.mode = Mode.Fixed;

        game.Host.Frame();

        var camera = follow.Transform;
        var source = withFixedPose ? pose : withTarget ? target : null;
        TrackAssert.Near(source?.Position ?? CameraStart, camera.Position, 1e-4f, "camera");
        var rotation = source?.Rotation ?? Quaternion.Identity;
        // A quaternion and its negative are the same turn, hence the absolute value. The limit
        // allows about half a degree.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, camera.Rotation)) > 1f - 1e-5f, $"camera turned {camera.EulerAngles}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThreeModeChangesComeBackToTheFirstModeResettingEachTime(bool byButton)
    {
        using var game = Scene(out var follow, out var target);
        Mode[] expected = [Mode.MouseOrbit, Mode.Fixed, Mode.SmoothFollow];
        for (var i = 0; i < expected.Length; i++)
        {
            var held = follow.SmoothedTargetYaw;
            // The target turns by 40 degrees more each round, so the yaw held from the round
            // before is always out of date.
            target.Rotation = MathUtil.Yaw(40f * (i + 1));
            game.Host.Frame();
            // A frame without a mode change must leave the smoothed yaw alone; otherwise the check
            // after the change would prove no reset.
            Assert.Equal(held, follow.SmoothedTargetYaw);

            if (byButton)
            {
                follow.OnCameraChangeButtonClicked();
            }
            else
            {
                game.Host.Key(Key.C);
                // The key is only seen when a frame runs, while the button's handler acts within
                // the call.
                game.Host.Frame();
            }

            Assert.Equal(expected[i], follow.mode);
            TrackAssert.Near(target.EulerAngles.Y, follow.SmoothedTargetYaw, 1e-3f, $"yaw after change {i + 1}");
        }
    }

    [Theory]
    [InlineData(false, false, 90f, -10f, 0f)]
    [InlineData(true, false, 0f, 0f, -10f)]
    [InlineData(true, true, 90f, -10f, 0f)]
    public void SmoothFollowSwingsBehindATurnedTargetOnlyWhenNotFollowingVelocity(bool followVelocity, bool switchOnAfterTurn, float yaw, float x, float z)
    {
        using var game = Scene(out var follow, out var target);
        follow.smoothFollowSettings.followVelocity = followVelocity;
        // Lets the camera take up the unturned yaw before the target turns.
        game.Host.Frame();

        target.Rotation = MathUtil.Yaw(90f);
        if (switchOnAfterTurn)
        {
            // Switching the component off and on makes it take the target's present yaw, even when
            // following velocity. The target never moves here, so without this the camera stays at
            // yaw 0.
            follow.Enabled = false;
            follow.Enabled = true;
        }
        game.Host.Frame(180);

        var camera = follow.Transform;
        // Wrapped so that 359.9 against 0 counts as 0.1 off. At yaw 90 the target faces +x, which
        // puts the camera at x = -10.
        TrackAssert.Near(0f, MathUtil.WrapSigned(camera.EulerAngles.Y - yaw), 0.5f, "camera yaw off by");
        TrackAssert.Near(new Vector3(x, 5f, z), camera.Position, 0.05f, "camera");
    }

    [Theory]
    [InlineData(2f, 8f)]     // a notch is a tenth of the scroll axis, times the distance speed of 10
    [InlineData(-3f, 13f)]
    [InlineData(20f, 5f)]    // held to the nearest allowed distance
    [InlineData(-100f, 50f)]
    public void TheScrollWheelSetsTheOrbitDistanceWithinItsLimits(float notches, float wanted)
    {
        using var game = Scene(out var follow, out _);
        follow.mode = Mode.MouseOrbit;
        game.Host.Frame();
        Input.ScrollWheel = notches;
        game.Host.Frame();
        // The wheel turns for a single frame; the 120 frames after it only let the camera ease to
        // the new distance. From 10, 2 notches give 10 - 2 * 0.1 * 10 = 8, and 20 would give -10,
        // held to 5.
        Input.ScrollWheel = 0f;
        game.Host.Frame(120);

        TrackAssert.Near(wanted, follow.orbitSettings.distance, 1e-4f, "wanted distance");
        TrackAssert.Near(wanted, Vector3.Distance(follow.Transform.Position, Vector3.Zero), 0.05f, "camera distance");
    }

    /// <summary>A main camera with the run camera on it, behind a target at the origin facing +z.</summary>
    private static GameFixture Scene(out PlayerFollowCamera follow, out Transform target)
    {
        // A lambda cannot assign out parameters, so the scene builder fills these locals, and they
        // are handed on once Load has run it.
        PlayerFollowCamera? built = null;
        Transform? followed = null;
        var game = new GameFixture("Camera", () =>
        {
            followed = new GameObject("Runner").Transform;
            var go = new GameObject("Main Camera") { Tag = "MainCamera" };
            go.Transform.Position = CameraStart;
            go.AddComponent<Camera>();
            built = go.AddComponent<PlayerFollowCamera>();
            built.target = followed;
        });
        game.Host.Load("Camera");
        follow = built!;
        target = followed!;
        return game;
    }
}
