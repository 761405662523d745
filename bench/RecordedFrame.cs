using System.Numerics;
using Quorvale.Desktop.Rendering;
using Quorvale.Engine.Rendering;

namespace Quorvale.Bench;

/// <summary>The 3-D geometry of one drawn frame: camera, lights, and per mesh the instances it drew.</summary>
public sealed class RecordedFrame
{
    private readonly List<(Mesh Mesh, bool Opaque, int Start, int Count)> groups = new();
    private InstanceData[] instances = new InstanceData[4096];
    private int used;

    public Matrix4x4 View { get; private set; }

    public Matrix4x4 Projection { get; private set; }

    public Vector3 Eye { get; private set; }

    public IReadOnlyList<(Mesh Mesh, bool Opaque, int Start, int Count)> Groups => groups;

    public ReadOnlySpan<InstanceData> Instances(int start, int count) => instances.AsSpan(start, count);

    public int Triangles { get; private set; }

    /// <summary>Takes what the game's renderer drew in its last frame.</summary>
    public void Take(SceneRenderer scene, float aspect)
    {
        groups.Clear();
        used = 0;
        Triangles = 0;
        var camera = Camera.Main!;
        var t = camera.Transform;
        View = GlCamera.View(t.Position, t.Forward, t.Up);
        Eye = t.Position;
        Projection = GlCamera.Projection(camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);
        foreach (var batch in scene.FrameBatches) Add(batch);
        if (scene.Particles.Count > 0) Add(scene.Particles);
    }

    private void Add(RenderBatch batch)
    {
        var data = batch.Instances;
        if (used + data.Length > instances.Length) Array.Resize(ref instances, Math.Max(instances.Length * 2, used + data.Length));
        data.CopyTo(instances.AsSpan(used));
        groups.Add((batch.Mesh, batch.Opaque, used, data.Length));
        used += data.Length;
        Triangles += batch.Mesh.Indices.Length / 3 * data.Length;
    }
}
