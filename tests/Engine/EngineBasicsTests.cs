/*
 * Checks ground rules of the engine: what its assembly may reference, how rotations and parents
 * work, when a renderer counts as visible, what changes a version number, and how input scripts
 * and WaitFor behave. Tests that need objects open a TestWorld first and create them in it.
 * Visibility and destruction are settled by a frame, so those tests call world.Frame() between the
 * change and the check.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Headless;
using Quorvale.Engine.Rendering;
using Xunit;

namespace Quorvale.Tests.Engine;

public class EngineBasicsTests
{
    [Fact]
    public void EngineReferencesNoRaylib()
    {
        // The references are read from the built assemblies, first the engine's and then the game
        // content's, so a direct use of Raylib in the code of either shows up here.
        var refs = typeof(World).Assembly.GetReferencedAssemblies();
        Assert.DoesNotContain(refs, r => r.Name!.Contains("Raylib", StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain(typeof(Quorvale.Game.Content.GameContent).Assembly.GetReferencedAssemblies(),
            r => r.Name!.Contains("Raylib", StringComparison.OrdinalIgnoreCase));
    }

    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 200, 10)]
    [InlineData(350, 45, 120)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var q = MathUtil.FromEuler(x, y, z);
        var back = MathUtil.FromEuler(MathUtil.ToEuler(q));
        // A quaternion and its negative are the same rotation, hence the absolute value. Comparing
        // rotations rather than angles also lets ToEuler answer with another set of angles for the
        // same turn; 0.9999 allows about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void PositiveYawTurnsRightAndParentsCarryChildren()
    {
        using var world = new TestWorld();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        parent.Transform.Rotation = MathUtil.Yaw(90);
        // A yaw of 90 degrees takes forward, +Z, to the right, +X, so the child one unit ahead of
        // its parent ends up at (1, 0, 0).
        Assert.True(Vector3.Distance(new Vector3(1, 0, 0), child.Transform.Position) < 1e-5f);
        Assert.True(parent.Transform.Rotation.Y > 0);
        parent.Transform.Position = new Vector3(10, 0, 0);
        Assert.True(Vector3.Distance(new Vector3(11, 0, 0), child.Transform.Position) < 1e-5f);
        Assert.Same(child.Transform, parent.Transform.Find("child"));
        // The child is at (11, 0, 0), one unit along +X from the pivot. A further 90 degrees takes
        // +X to -Z, which gives (10, 0, -1).
        child.Transform.RotateAround(new Vector3(10, 0, 0), Vector3.UnitY, 90);
        Assert.True(Vector3.Distance(new Vector3(10, 0, -1), child.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void RenderersOutsideTheCameraViewAreNotVisible()
    {
        using var world = new TestWorld();
        // The camera stays at the origin and looks along +Z, so the sign of z decides between
        // ahead and behind.
        var cam = new GameObject("cam") { Tag = "MainCamera" };
        cam.AddComponent<Camera>();
        var mesh = new Mesh("tri", [new Vector3(-1, -1, 0), new Vector3(1, -1, 0), new Vector3(0, 1, 0)],
            [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], [0, 1, 2]);
        MeshRenderer Place(string name, Vector3 at)
        {
            var go = new GameObject(name);
            go.Transform.Position = at;
            var r = go.AddComponent<MeshRenderer>();
            r.Mesh = mesh;
            return r;
        }
        var ahead = Place("ahead", new Vector3(0, 0, 20));
        var behind = Place("behind", new Vector3(0, 0, -20));
        // Straight ahead like the first one, so only its distance can hide it.
        var far = Place("far", new Vector3(0, 0, 5000));
        world.Frame();
        Assert.True(ahead.IsVisible);
        Assert.False(behind.IsVisible);
        Assert.False(far.IsVisible);
    }

    [Fact]
    public void VisibilityFollowsTheLastRenderStepAndTheSwitch()
    {
        using var world = new TestWorld();
        new GameObject("cam") { Tag = "MainCamera" }.AddComponent<Camera>();
        var go = new GameObject("box");
        go.Transform.Position = new Vector3(0, 0, -20);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = new Mesh("tri", [new Vector3(-1, -1, 0), new Vector3(1, -1, 0), new Vector3(0, 1, 0)],
            [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], [0, 1, 2]);
        world.Frame();
        Assert.False(r.IsVisible);
        go.Transform.Position = new Vector3(0, 0, 20);
        world.Frame();
        Assert.True(r.IsVisible);
        // Switching off counts at once, without a frame.
        r.Enabled = false;
        Assert.False(r.IsVisible);
        // Switching on does not bring the old answer back: the renderer is visible only after the
        // next frame has looked at it.
        r.Enabled = true;
        Assert.False(r.IsVisible);
        world.Frame();
        Assert.True(r.IsVisible);
    }

    [Theory]
    [InlineData("deactivate grandchild", true)]
    [InlineData("add component", true)]
    [InlineData("retag", true)]
    [InlineData("reparent out", true)]
    [InlineData("destroy grandchild", true)]
    [InlineData("make trigger", true)]
    [InlineData("move grandchild", false)]
    [InlineData("rename", false)]
    public void HierarchyVersionMarksWhatAComponentSearchWouldSee(string change, bool seen)
    {
        using var world = new TestWorld();
        var root = new GameObject("root");
        var child = new GameObject("child", root.Transform);
        // The changes are made two levels below the root, so they have to pass through the child
        // to reach the root's version.
        var grandchild = new GameObject("grandchild", child.Transform);
        var box = grandchild.AddComponent<Quorvale.Engine.Physics.BoxCollider>();
        // Runs before the version is noted, so that nothing from building the tree is counted as
        // the change.
        world.Frame();
        var before = root.HierarchyVersion;
        switch (change)
        {
            case "deactivate grandchild": grandchild.SetActive(false); break;
            case "add component": grandchild.AddComponent<Quorvale.Engine.Physics.BoxCollider>(); break;
            case "retag": grandchild.Tag = "Coin"; break;
            case "reparent out": grandchild.Transform.SetParent(null); break;
            // Destroy takes effect at the end of the frame, so the version is compared only after
            // one has run.
            case "destroy grandchild": GameObject.Destroy(grandchild); world.Frame(); break;
            case "make trigger": box.IsTrigger = true; break;
            // The frame gives a move every chance to touch the version, which makes its staying
            // the same worth checking.
            case "move grandchild": grandchild.Transform.Position = new Vector3(3, 0, 0); world.Frame(); break;
            case "rename": grandchild.Name = "other"; break;
        }
        Assert.Equal(seen, root.HierarchyVersion != before);
    }

    [Fact]
    public void NumberLabelsChangeVersionOnlyWhenTheDigitsChange()
    {
        using var world = new TestWorld();
        var text = new GameObject("label").AddComponent<Quorvale.Engine.UI.Text>();
        text.SetNumber(1234);
        var version = text.Version;
        text.SetNumber(1234);
        Assert.Equal(version, text.Version);
        Assert.Equal("1234", text.Characters.ToString());
        text.SetNumber(-7);
        Assert.Equal("-7", text.Content);
        text.Content = "GO!";
        // The same number as last time, but other text was set in between, so it has to be written
        // again.
        text.SetNumber(-7);
        Assert.Equal("-7", text.Content);
        // One step each for -7, "GO!" and the second -7; the repeated 1234 added none.
        Assert.Equal(version + 3, text.Version);
    }

    [Fact]
    public void InputScriptParsesActionsAndReportsBadLines()
    {
        var errors = new List<string>();
        var actions = InputScript.Parse("""
            9.5 swipe right     # comment
            10.0  hold right 0.5
            15.0 host ADSS RVCallBack ""
            12.0 tap 960 540
            x swipe up
            3 swipe sideways
            4 key NoSuchKey
            """, errors);
        // The actions come out by time and not by line: tap at 12.0 stands after host at 15.0 in
        // the script but before it here.
        Assert.Equal(["swipe", "hold", "tap", "host"], actions.Select(a => a.Verb));
        // The quoted empty text counts as an argument of its own and is not dropped.
        Assert.Equal(["ADSS", "RVCallBack", ""], actions[3].Args);
        // The bad lines are a time that is no number, an unknown direction and an unknown key.
        // They are reported while the four good lines are still parsed.
        Assert.Equal(3, errors.Count);
        Assert.Contains(errors, e => e.StartsWith("line 5:"));
    }

    [Fact]
    public void WaitForGoesOnOnceTheStateIsReachedAndNamesItWhenNot()
    {
        using var world = new TestWorld();
        world.Host.WaitFor("a second of game time", static () => Time.GameSeconds >= 1f, 2f);
        // The upper bound lies far below the limit of 2 seconds, which shows that the wait ended
        // when the condition came true.
        Assert.InRange(Time.GameSeconds, 1f, 1.02f);

        var error = Assert.Throws<TimeoutException>(() => world.Host.WaitFor("the moon", static () => false, 0.5f));
        Assert.Equal("the moon not reached in 0.5 s", error.Message);
    }
}
