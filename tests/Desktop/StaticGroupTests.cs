/*
 * Checks how a StaticGroup turns the solid parts under one root into a single set of vertices, and
 * when a change makes it merge again, asks only for a new placing or drops a part. The Fixture
 * builds the scene in a TestWorld, offers its renderers to the group and calls Reserve, so the
 * first Refresh is left to the test. Refresh returns true when the merged data changed, and most
 * checks read that answer before and after one change. Placed carries the merged vertices into the
 * world, and AssertMergedWhereDrawn compares them with the part's own mesh under its own
 * transform.
 */
using System.Numerics;
using Quorvale.Desktop.Rendering;
using Quorvale.Engine;
using Quorvale.Engine.Rendering;
using Quorvale.Game.Content.Meshes;
using Quorvale.Tests.Engine;
using Xunit;

namespace Quorvale.Tests.Desktop;

public class StaticGroupTests
{
    /// <summary>
    /// Shared by the fixtures, so a test must not recolour it; the material that does get
    /// recoloured, Blue, is made anew for each fixture.
    /// </summary>
    private static readonly Material Red = new("red", new Color(1f, 0f, 0f));

    /// <summary>
    /// A turned, moved root with a nested, scaled, stretched part, a plain part and a see-through one; a large
    /// one (a track segment) also has a finely divided ground, a small one (a runner) has not.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        private readonly TestWorld world;
        private readonly bool large;

        public Fixture(bool large = true)
        {
            // Set before the TestWorld is made, because Build reads it; the group in turn needs
            // the Root that Build leaves behind.
            this.large = large;
            world = new TestWorld(("Scene", Build));
            Group = new StaticGroup(Root);
            // The see-through part is offered like the others, so that keeping it out is the
            // group's own decision. Reserve follows once the candidates are all known.
            var renderers = new List<MeshRenderer>();
            Root.GetComponentsInChildren(renderers, includeInactive: true);
            foreach (var r in renderers) Group.AddCandidate(r);
            Group.Reserve();
        }

        public GameObject Root { get; private set; } = null!;

        public MeshRenderer Stretched { get; private set; } = null!;

        public MeshRenderer Plain { get; private set; } = null!;

        public MeshRenderer Glass { get; private set; } = null!;

        public Material Blue { get; } = new("blue", new Color(0f, 0f, 1f));

        public StaticGroup Group { get; }

        private void Build()
        {
            Root = new GameObject("Segment");
            Root.Transform.Position = new Vector3(10f, 0f, 40f);
            Root.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0f, 0f);
            var holder = new GameObject("Holder", Root.Transform).Transform;
            holder.LocalPosition = new Vector3(1f, 2f, 3f);
            // Unequal scales bend a slanted normal away from its surface when it goes through the
            // plain matrix. With equal scales a wrong normal transform in the merge would pass
            // unnoticed.
            holder.LocalScale = new Vector3(2f, 1f, 0.5f);
            holder.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f);
            // A box of another size than the first box made: drawn as that kind, stretched.
            MeshFactory.Box(1f, 1f, 1f);
            Stretched = Part(holder, "Beam", MeshFactory.Box(3f, 0.5f, 7f), Red);
            Plain = Part(Root.Transform, "Post", MeshFactory.Cylinder(0.5f, 2f, 12), Blue);
            Glass = Part(Root.Transform, "Glass", MeshFactory.Box(1f, 2f, 1f), new Material("glass", new Color(1f, 1f, 1f, 0.4f)));
            // This one part chooses between two behaviours: without it the group follows parts
            // that move, with it a part that moves against the root drops out of the merge.
            if (large) Part(Root.Transform, "Ground", MeshFactory.Plane(20f, 20f, 70, 70), new Material("grass", new Color(0f, 0.5f, 0f)));
        }

        private static MeshRenderer Part(Transform parent, string name, Mesh mesh, Material material)
        {
            var renderer = new GameObject(name, parent).AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = material;
            return renderer;
        }

        /// <summary>The merged vertices of <paramref name="colour"/> as the renderer places them in the world: positions and normals.</summary>
        public List<(Vector3 Position, Vector3 Normal)> Placed(Vector4 colour)
        {
            var found = new List<(Vector3, Vector3)>();
            // Placed into a separate buffer, so the group's own vertices stay relative to the root
            // and can be placed again after the root has moved.
            var v = new float[Group.Vertices.Length];
            MergedVertices.Place(Group.Vertices, v, Root.Transform.LocalToWorld);
            // One vertex takes VertexFloats numbers, of which 0 to 2 are the position, 3 to 5 the
            // normal and 6 to 9 the colour.
            for (var k = 0; k < v.Length; k += StaticGroup.VertexFloats)
            {
                // Colour alone tells the parts apart, compared exactly. Two merged parts of one
                // colour would come back as a single list and upset the vertex count in
                // AssertMergedWhereDrawn.
                if (new Vector4(v[k + 6], v[k + 7], v[k + 8], v[k + 9]) == colour)
                    found.Add((new Vector3(v[k], v[k + 1], v[k + 2]), new Vector3(v[k + 3], v[k + 4], v[k + 5])));
            }
            return found;
        }

        public void Frame() => world.Frame();

        public void Dispose() => world.Dispose();
    }

    /// <summary>Each merged vertex lies where drawing the part on its own puts it, its normal facing the same way in the world.</summary>
    private static void AssertMergedWhereDrawn(Fixture f, MeshRenderer part)
    {
        // The colour is read at the time of the call, so the check still finds a part whose
        // material was recoloured after the first merge.
        var merged = f.Placed(part.Material!.Color.ToVector4());
        var mesh = part.Mesh!;
        var toWorld = part.Transform.LocalToWorld;
        Matrix4x4.Invert(toWorld, out var inverse);
        // Equal counts let the loop pair vertices by index; it relies on the merge keeping the
        // order of the mesh.
        Assert.Equal(mesh.Vertices.Length, merged.Count);
        for (var k = 0; k < mesh.Vertices.Length; k++)
        {
            var drawn = Vector3.Transform(mesh.Vertices[k], toWorld);
            Assert.True(Vector3.Distance(drawn, merged[k].Position) < 1e-3f, $"{part.GameObject.Name} vertex {k}: merged {merged[k].Position}, drawn at {drawn}");
            // Normals go by the inverse transpose, as the shader turns an instance's.
            var facing = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[k], Matrix4x4.Transpose(inverse)));
            // Both sides have length one here, so only direction counts: a dot product of 0.999
            // allows about 2.6 degrees.
            Assert.True(Vector3.Dot(facing, Vector3.Normalize(merged[k].Normal)) > 0.999f, $"{part.GameObject.Name} normal {k}");
        }
    }

    [Fact]
    public void SolidPartsMergeWhereTheyAreDrawnAndSeeThroughOnesStayOut()
    {
        using var f = new Fixture(large: false);
        Assert.True(f.Group.Refresh());
        AssertMergedWhereDrawn(f, f.Stretched);
        AssertMergedWhereDrawn(f, f.Plain);
        Assert.False(((StaticMember)f.Glass.BackendHandle!).Joined);
        Assert.Empty(f.Placed(f.Glass.Material!.Color.ToVector4()));
        // With no ground in the small scene, beam and post account for the whole index count;
        // anything more would come from the glass.
        Assert.Equal(f.Stretched.Mesh!.Indices.Length + f.Plain.Mesh!.Indices.Length, f.Group.IndexCount);
        // A merged part's indices must be shifted past the vertices of the parts before it. A
        // shift that is too large shows up as an index beyond the last vertex.
        foreach (var index in f.Group.Indices) Assert.InRange(index, 0, f.Group.VertexCount - 1);
    }

    [Fact]
    public void TheRootMovingKeepsTheMergeAndAPartMovingLeavesItForGood()
    {
        using var f = new Fixture();
        f.Group.Refresh();
        // Clears NeedsPlacing, so that finding it set further down can only be due to the root's
        // move.
        f.Group.MarkPlaced(0);
        Assert.False(f.Group.NeedsPlacing);
        f.Root.Transform.Position += new Vector3(0f, 0f, 300f);
        f.Root.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2f, 0f, 0f);
        Assert.False(f.Group.Refresh());
        // Not merged again, only placed again where the root now is.
        Assert.True(f.Group.NeedsPlacing);
        AssertMergedWhereDrawn(f, f.Stretched);

        // Unlike the root's move, this one changes the part's place relative to the root, which
        // the merged vertices cannot express. Refresh returns true because the part's vertices
        // have to go.
        f.Plain.Transform.LocalPosition += new Vector3(0f, 0.5f, 0f);
        Assert.True(f.Group.Refresh());
        var plain = (StaticMember)f.Plain.BackendHandle!;
        Assert.True(plain.Moving);
        Assert.False(plain.Joined);
        Assert.Empty(f.Placed(f.Blue.Color.ToVector4()));
        // Back in its old place the part would fit the merge again, yet it stays out and nothing
        // is merged for it.
        f.Plain.Transform.LocalPosition -= new Vector3(0f, 0.5f, 0f);
        Assert.False(f.Group.Refresh());
        Assert.False(plain.Joined);
    }

    [Fact]
    public void ASmallGroupKeepsAMovingPartAndFollowsIt()
    {
        using var f = new Fixture(large: false);
        Assert.True(f.Group.FollowsParts);
        f.Group.Refresh();
        // Two rounds, because a group that followed a part once and then dropped it would pass a
        // single one.
        for (var step = 1; step <= 2; step++)
        {
            f.Plain.Transform.LocalPosition += new Vector3(0f, 0.5f, 0f);
            f.Stretched.Transform.LocalRotation *= Quaternion.CreateFromYawPitchRoll(0.2f, 0f, 0f);
            Assert.True(f.Group.Refresh());
            Assert.True(((StaticMember)f.Plain.BackendHandle!).Joined);
            AssertMergedWhereDrawn(f, f.Plain);
            AssertMergedWhereDrawn(f, f.Stretched);
        }
        Assert.False(f.Group.Refresh());
    }

    [Fact]
    public void RecolouringOrSwitchingAPartMergesAgainAndASwitchedOnRootTakesItBack()
    {
        using var f = new Fixture();
        f.Group.Refresh();
        // The counter backs up the return value: a Refresh that answers false must not have merged
        // in silence.
        var merges = f.Group.Merges;
        Assert.False(f.Group.Refresh());
        Assert.Equal(merges, f.Group.Merges);

        // Only the material changes here; the renderer still holds the same one, so the group has
        // to notice the new colour itself.
        f.Blue.Color = new Color(0f, 1f, 0f);
        Assert.True(f.Group.Refresh());
        AssertMergedWhereDrawn(f, f.Plain);

        f.Plain.GameObject.SetActive(false);
        Assert.True(f.Group.Refresh());
        Assert.Empty(f.Placed(f.Blue.Color.ToVector4()));
        // Switched on again while the root is on, it is drawn on its own; after the root was off, it rejoins.
        f.Plain.GameObject.SetActive(true);
        Assert.False(f.Group.Refresh());
        f.Root.SetActive(false);
        // Sleep comes while the root is off; it is what lets a part that was switched off and on
        // join the next merge.
        f.Group.Sleep();
        f.Root.SetActive(true);
        Assert.True(f.Group.Refresh());
        AssertMergedWhereDrawn(f, f.Plain);
    }

    /// <summary>
    /// The names must match the cases of the switch below. One without a case would change nothing,
    /// and the last Refresh would fail the test by returning false.
    /// </summary>
    public static TheoryData<string> Changes => ["holder moved", "new mesh", "new material", "renderer off", "holder off"];

    /// <summary>The group looks at its parts only when the engine tells it of a change: each of these must be told.</summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void EveryChangeToAMergedPartIsToldToItsGroup(string change)
    {
        using var f = new Fixture();
        f.Group.Refresh();
        // Shows that nothing is left over from the first merge, so the true at the end can only
        // come from the change.
        Assert.False(f.Group.Refresh());
        var holder = f.Stretched.Transform.Parent!;
        switch (change)
        {
            case "holder moved":
                // The holder has no renderer of its own, but moving it moves the beam within the
                // root.
                holder.LocalPosition += new Vector3(0f, 1f, 0f);
                break;
            case "new mesh":
                f.Stretched.Mesh = MeshFactory.Cylinder(0.5f, 2f, 12);
                break;
            case "new material":
                f.Stretched.Material = f.Blue;
                break;
            case "renderer off":
                f.Stretched.Enabled = false;
                break;
            case "holder off":
                holder.GameObject.SetActive(false);
                break;
        }
        Assert.True(f.Group.Refresh());
    }

    [Fact]
    public void APartThatLeftTheMergeIsNoLongerWatched()
    {
        using var f = new Fixture();
        f.Group.Refresh();
        Assert.Same(f.Group, f.Stretched.Transform.DrawWatcher);
        // The holder is watched as well, since its moves carry the merged beam along without
        // touching the beam's own local values.
        Assert.Same(f.Group, f.Stretched.Transform.Parent!.DrawWatcher);
        f.Plain.Transform.LocalPosition += new Vector3(0f, 0.5f, 0f);
        Assert.True(f.Group.Refresh());
        Assert.Null(f.Plain.Transform.DrawWatcher);
        // Its further moves tell the group nothing: nothing merged changed.
        f.Plain.Transform.LocalPosition += new Vector3(0f, 0.5f, 0f);
        Assert.False(f.Group.Refresh());
    }
}
