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
    private static readonly Material Red = new("red", new Color(1f, 0f, 0f));

    /// <summary>A turned, moved root with a nested, scaled, stretched part, a plain part and a see-through one.</summary>
    private sealed class Fixture : IDisposable
    {
        private readonly TestWorld world;

        public Fixture()
        {
            world = new TestWorld(("Scene", Build));
            Group = new StaticGroup(Root);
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
            holder.LocalScale = new Vector3(2f, 1f, 0.5f);
            holder.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f);
            // A box of another size than the first box made: drawn as that kind, stretched.
            MeshFactory.Box(1f, 1f, 1f);
            Stretched = Part(holder, "Beam", MeshFactory.Box(3f, 0.5f, 7f), Red);
            Plain = Part(Root.Transform, "Post", MeshFactory.Cylinder(0.5f, 2f, 12), Blue);
            Glass = Part(Root.Transform, "Glass", MeshFactory.Box(1f, 2f, 1f), new Material("glass", new Color(1f, 1f, 1f, 0.4f)));
        }

        private static MeshRenderer Part(Transform parent, string name, Mesh mesh, Material material)
        {
            var renderer = new GameObject(name, parent).AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = material;
            return renderer;
        }

        /// <summary>The merged positions, in the world, of the triangles of <paramref name="colour"/>.</summary>
        public List<Vector3> WorldPositions(Vector4 colour)
        {
            var found = new List<Vector3>();
            var v = Group.Vertices;
            var toWorld = Root.Transform.LocalToWorld;
            for (var k = 0; k < v.Length; k += StaticGroup.VertexFloats)
            {
                if (new Vector4(v[k + 6], v[k + 7], v[k + 8], v[k + 9]) == colour) found.Add(Vector3.Transform(new Vector3(v[k], v[k + 1], v[k + 2]), toWorld));
            }
            return found;
        }

        public void Frame() => world.Frame();

        public void Dispose() => world.Dispose();
    }

    private static void AssertMergedWhereDrawn(Fixture f, MeshRenderer part)
    {
        var merged = f.WorldPositions(part.Material!.Color.ToVector4());
        var mesh = part.Mesh!;
        Assert.Equal(mesh.Vertices.Length, merged.Count);
        for (var k = 0; k < mesh.Vertices.Length; k++)
        {
            var drawn = Vector3.Transform(mesh.Vertices[k], part.Transform.LocalToWorld);
            Assert.True(Vector3.Distance(drawn, merged[k]) < 1e-3f, $"{part.GameObject.Name} vertex {k}: merged {merged[k]}, drawn at {drawn}");
        }
    }

    [Fact]
    public void SolidPartsMergeWhereTheyAreDrawnAndSeeThroughOnesStayOut()
    {
        using var f = new Fixture();
        Assert.True(f.Group.Refresh());
        AssertMergedWhereDrawn(f, f.Stretched);
        AssertMergedWhereDrawn(f, f.Plain);
        Assert.False(((StaticMember)f.Glass.BackendHandle!).Joined);
        Assert.Empty(f.WorldPositions(f.Glass.Material!.Color.ToVector4()));
        var normal = new Vector3(f.Group.Vertices[3], f.Group.Vertices[4], f.Group.Vertices[5]);
        Assert.True(normal.Length() > 0.1f, "normals survive the merge");
        Assert.Equal(f.Stretched.Mesh!.Indices.Length + f.Plain.Mesh!.Indices.Length, f.Group.IndexCount);
        foreach (var index in f.Group.Indices) Assert.InRange(index, 0, f.Group.VertexCount - 1);
    }

    [Fact]
    public void TheRootMovingKeepsTheMergeAndAPartMovingLeavesItForGood()
    {
        using var f = new Fixture();
        f.Group.Refresh();
        f.Root.Transform.Position += new Vector3(0f, 0f, 300f);
        f.Root.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2f, 0f, 0f);
        Assert.False(f.Group.Refresh());
        AssertMergedWhereDrawn(f, f.Stretched);

        f.Plain.Transform.LocalPosition += new Vector3(0f, 0.5f, 0f);
        Assert.True(f.Group.Refresh());
        var plain = (StaticMember)f.Plain.BackendHandle!;
        Assert.True(plain.Moving);
        Assert.False(plain.Joined);
        Assert.Empty(f.WorldPositions(f.Blue.Color.ToVector4()));
        f.Plain.Transform.LocalPosition -= new Vector3(0f, 0.5f, 0f);
        Assert.False(f.Group.Refresh());
        Assert.False(plain.Joined);
    }

    [Fact]
    public void RecolouringOrSwitchingAPartMergesAgainAndASwitchedOnRootTakesItBack()
    {
        using var f = new Fixture();
        f.Group.Refresh();
        var merges = f.Group.Merges;
        Assert.False(f.Group.Refresh());
        Assert.Equal(merges, f.Group.Merges);

        f.Blue.Color = new Color(0f, 1f, 0f);
        Assert.True(f.Group.Refresh());
        AssertMergedWhereDrawn(f, f.Plain);

        f.Plain.GameObject.SetActive(false);
        Assert.True(f.Group.Refresh());
        Assert.Empty(f.WorldPositions(f.Blue.Color.ToVector4()));
        // Switched on again while the root is on, it is drawn on its own; after the root was off, it rejoins.
        f.Plain.GameObject.SetActive(true);
        Assert.False(f.Group.Refresh());
        f.Root.SetActive(false);
        f.Group.Sleep();
        f.Root.SetActive(true);
        Assert.True(f.Group.Refresh());
        AssertMergedWhereDrawn(f, f.Plain);
    }
}
