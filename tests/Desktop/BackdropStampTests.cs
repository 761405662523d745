/*
 * Drives a BackdropStamp through Take and Keep and checks its two answers: Steady, expected once
 * two frames in a row agree and are worth keeping, and Holds, expected while the frame just taken
 * matches the kept one. The nested Fixture builds a scene of two objects with one StaticGroup
 * each. Tests then alter either the FrameLook passed to Take or the state of a group, and watch
 * how the answers change.
 */
using System.Numerics;
using Quorvale.Desktop.Rendering;
using Quorvale.Engine;
using Quorvale.Engine.Rendering;
using Quorvale.Tests.Engine;
using Xunit;

namespace Quorvale.Tests.Desktop;

/// <summary>When the kept backdrop may stand in for the still part of a frame, and when it must be drawn again.</summary>
public class BackdropStampTests
{
    /// <summary>
    /// The unchanged look that the tests start from; the change cases copy it using with
    /// expressions, so this value itself stays the same.
    /// </summary>
    private static readonly FrameLook Menu = new(1280, 720, new Color(0.4f, 0.7f, 1f), true,
        Matrix4x4.CreateLookAt(new Vector3(0f, 3f, -7f), Vector3.Zero, Vector3.UnitY), Matrix4x4.Identity, new Vector3(0f, 3f, -7f), default, default);

    private sealed class Fixture : IDisposable
    {
        private readonly TestWorld world;

        public Fixture()
        {
            // The scene callback assigns both, and they are used right after the TestWorld
            // constructor, which therefore has to run the callback before it returns.
            MeshRenderer street = null!, figure = null!;
            world = new TestWorld("Scene", () =>
            {
                street = Part("Street");
                figure = Part("Figure");
            });
            // Groups holds this same instance, so a change made through Figure is seen by the next
            // Take.
            Figure = Group(figure);
            Groups = [Group(street), Figure];
        }

        public StaticGroup Figure { get; }

        public StaticGroup[] Groups { get; }

        public BackdropStamp Stamp { get; } = new();

        /// <summary>Two equal frames, the second kept.</summary>
        public void Keep()
        {
            // One frame has no predecessor to agree with, so it takes two before Steady is true
            // and Keep may follow.
            Stamp.Take(Menu, Groups);
            Stamp.Take(Menu, Groups);
            Assert.True(Stamp.Steady);
            Stamp.Keep();
        }

        public void Dispose() => world.Dispose();

        private static MeshRenderer Part(string root)
        {
            // The renderer sits on a child, and Group finds the named root again through
            // Transform.Root.
            var part = new GameObject("Part", new GameObject(root).Transform).AddComponent<MeshRenderer>();
            part.Mesh = new Mesh("Triangle", [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ], [0, 1, 2]);
            part.Material = new Material("paint", new Color(1f, 0.5f, 0f));
            return part;
        }

        private static StaticGroup Group(MeshRenderer part)
        {
            // Brings the group to the state the tests start from: its one candidate registered,
            // placed with number 0, still and visible. The change cases undo one of these at a
            // time.
            var group = new StaticGroup(part.Transform.Root.GameObject);
            group.AddCandidate(part);
            group.Reserve();
            group.Refresh();
            group.MarkPlaced(0);
            group.Still = true;
            group.Visible = true;
            return group;
        }
    }

    [Fact]
    public void TheBackdropIsKeptOnceTwoFramesAgreeAndHoldsWhileNothingChanges()
    {
        using var f = new Fixture();
        f.Stamp.Take(Menu, f.Groups);
        Assert.False(f.Stamp.Steady);
        Assert.False(f.Stamp.Holds);
        f.Keep();
        for (var i = 0; i < 3; i++)
        {
            // Taking an unchanged frame must not itself drop the backdrop, so this is repeated.
            f.Stamp.Take(Menu, f.Groups);
            Assert.True(f.Stamp.Holds);
        }
    }

    /// <summary>
    /// Each name needs a case in the switch below. Without one the look stays equal to Menu, Holds
    /// remains true and the test fails.
    /// </summary>
    public static TheoryData<string> Changes => ["camera", "size", "light", "sky", "placed again", "moving", "out of sight", "no camera"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void AnyChangeToTheStillPictureDropsTheKeptBackdropUntilTheNewOneHolds(string change)
    {
        using var f = new Fixture();
        f.Keep();
        var look = Menu;
        switch (change)
        {
            case "camera":
                // A shift of only 0.001 must already count as a different view.
                look = Menu with { View = Matrix4x4.CreateTranslation(0f, 0f, 0.001f) * Menu.View };
                break;
            case "size":
                look = Menu with { Width = 1920, Height = 1080 };
                break;
            case "light":
                look = Menu with { Light = Menu.Light with { Colour0 = Vector3.One } };
                break;
            case "sky":
                look = Menu with { Sky = Menu.Sky with { On = true, Stars = 0.5f } };
                break;
            case "placed again":
                // Look and geometry stay the same; only the number passed to MarkPlaced goes from
                // 0 to 1.
                f.Figure.MarkPlaced(1);
                break;
            case "moving":
                f.Figure.Still = false;
                break;
            case "out of sight":
                f.Figure.Visible = false;
                break;
            case "no camera":
                look = Menu with { HasCamera = false };
                break;
        }
        // This frame differs from the kept one, so Holds is false, and from the frame before it,
        // so Steady is false too.
        f.Stamp.Take(look, f.Groups);
        Assert.False(f.Stamp.Holds);
        Assert.False(f.Stamp.Steady);
        // The changed picture holds still from here on: worth keeping again, unless there is no camera to draw it with.
        f.Stamp.Take(look, f.Groups);
        Assert.Equal(change != "no camera", f.Stamp.Steady);
        // Agreeing with the previous frame is not enough: Holds stays false because Keep has not
        // been called for the new picture.
        Assert.False(f.Stamp.Holds);
    }

    [Fact]
    public void AFrameWithNoStillGeometryIsNotWorthKeeping()
    {
        using var f = new Fixture();
        // The two frames agree and have a camera, so the missing still geometry is the only thing
        // left to make Steady false.
        foreach (var g in f.Groups) g.Still = false;
        f.Stamp.Take(Menu, f.Groups);
        f.Stamp.Take(Menu, f.Groups);
        Assert.False(f.Stamp.Steady);
    }
}
