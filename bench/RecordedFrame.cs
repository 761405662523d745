using System.Numerics;
using Quorvale.Desktop.Rendering;
using Quorvale.Engine.Rendering;

namespace Quorvale.Bench;

/// <summary>
/// The 3-D geometry of one drawn frame: camera, the merged groups drawn, per
/// mesh the instances drawn, and every object in view flattened into world-space triangles (solid and
/// see-through), which is the fewest calls a frame like it can be drawn in.
/// </summary>
public sealed class RecordedFrame
{
    private readonly List<(Mesh Mesh, bool Opaque, int Start, int Count)> groups = new();
    private readonly List<StaticGroup> merged = new();
    private InstanceData[] instances = new InstanceData[4096];
    private int used;

    public Matrix4x4 View { get; private set; }

    public Matrix4x4 Projection { get; private set; }

    public Vector3 Eye { get; private set; }

    public IReadOnlyList<(Mesh Mesh, bool Opaque, int Start, int Count)> Groups => groups;

    /// <summary>The merged groups drawn, all in one call from the renderer's shared buffer.</summary>
    public IReadOnlyList<StaticGroup> Merged => merged;

    public ReadOnlySpan<InstanceData> Instances(int start, int count) => instances.AsSpan(start, count);

    public int Triangles { get; private set; }

    /// <summary>Triangles of the fewest-call frame: every object in view, culled one by one.</summary>
    public int FewestTriangles => Solid.Triangles + SeeThrough.Triangles;

    /// <summary>Calls of the fewest-call frame.</summary>
    public int FewestCalls => Solid.Calls + SeeThrough.Calls;

    /// <summary>3-D draw calls the game made for this frame.</summary>
    public int Calls => groups.Count + (merged.Count > 0 ? 1 : 0);

    /// <summary>Every solid object in view, in world space, for the fewest-call frame.</summary>
    public FlatGeometry Solid { get; } = new();

    public FlatGeometry SeeThrough { get; } = new();

    /// <summary>Takes what the game's renderer drew in its last frame.</summary>
    public void Take(SceneRenderer scene, float aspect)
    {
        groups.Clear();
        merged.Clear();
        used = 0;
        Triangles = 0;
        Solid.Clear();
        SeeThrough.Clear();
        var camera = Camera.Main;
        if (camera == null) return;
        (View, Projection) = GlCamera.Of(camera, aspect);
        Eye = camera.Transform.Position;
        foreach (var group in scene.StaticGroups)
        {
            if (!group.Visible || group.VertexCount == 0) continue;
            merged.Add(group);
            Triangles += group.IndexCount / 3;
        }
        foreach (var batch in scene.FrameBatches) Add(batch);
        if (scene.Particles.Count > 0) Add(scene.Particles);
        FlattenMerged();
    }

    /// <summary>The parts the merged groups drew, each only if it was in view itself, as a frame of separate objects would show them.</summary>
    private void FlattenMerged()
    {
        var renderers = RenderWorld.AllRenderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.BackendHandle is not StaticMember { Joined: true } || !r.IsVisible) continue;
            var material = r.Material!;
            var kind = MeshKind.Of(r.Mesh!, out var fromKind);
            var curve = material.GetVector(SceneRenderer.CurveProperty);
            var surface = new Vector4(material.Emission, material.Unlit ? 1f : 0f, curve.X, curve.Y);
            Solid.Add(kind.First, fromKind * r.Transform.LocalToWorld, material.Color.ToVector4(), surface);

        }
    }

    private void Add(RenderBatch batch)
    {
        var data = batch.Instances;
        if (used + data.Length > instances.Length) Array.Resize(ref instances, Math.Max(instances.Length * 2, used + data.Length));
        data.CopyTo(instances.AsSpan(used));
        groups.Add((batch.Mesh, batch.Opaque, used, data.Length));
        used += data.Length;
        Triangles += batch.Mesh.Indices.Length / 3 * data.Length;
        foreach (var instance in data)
        {
            var flat = batch.Opaque ? Solid : SeeThrough;
            flat.Add(batch.Mesh, Matrix4x4.Transpose(instance.Transform), instance.Color, instance.Surface);
        }
    }
}
