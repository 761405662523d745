using System.Numerics;
using Quorvale.Engine.Rendering;

namespace Quorvale.Desktop.Rendering;

/// <summary>
/// The visible instances of one mesh in one pass (solid or see-through) this frame, whatever their
/// materials: colour and surface travel per instance. The array and the GPU buffer only ever grow.
/// </summary>
public sealed class RenderBatch
{
    private InstanceData[] instances = new InstanceData[16];
    private readonly InstanceBuffer buffer = new();

    public RenderBatch(Mesh mesh, bool opaque)
    {
        Mesh = mesh;
        Opaque = opaque;
    }

    public Mesh Mesh { get; }

    public bool Opaque { get; }

    public int Count { get; private set; }

    public ReadOnlySpan<InstanceData> Instances => instances.AsSpan(0, Count);

    public void Clear() => Count = 0;

    /// <summary>Grows the array up front to hold <paramref name="capacity"/> instances, so drawing them later allocates nothing.</summary>
    public void Reserve(int capacity)
    {
        if (capacity > instances.Length) Array.Resize(ref instances, capacity);
    }

    public void Add(in Matrix4x4 world, Vector4 color, float emission, bool unlit, Vector4 curve)
    {
        if (Count == instances.Length) Array.Resize(ref instances, instances.Length * 2);
        instances[Count++] = InstanceData.Of(world, color, emission, unlit, curve);
    }

    public void Draw(WorldShader shader)
    {
        buffer.Upload(Instances);
        buffer.Draw(GpuMesh.Of(Mesh).Mesh, shader, Count);
    }
}
