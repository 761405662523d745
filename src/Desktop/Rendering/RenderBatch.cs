using System.Numerics;
using Quorvale.Engine.Rendering;

namespace Quorvale.Desktop.Rendering;

/// <summary>The visible instances of one (mesh, material) pair this frame; the array only ever grows.</summary>
public sealed class RenderBatch
{
    private Matrix4x4[] transforms = new Matrix4x4[16];

    public RenderBatch(Mesh mesh, Material material)
    {
        Mesh = mesh;
        Material = material;
    }

    public Mesh Mesh { get; }

    public Material Material { get; }

    public int Count { get; private set; }

    public Matrix4x4[] Transforms => transforms;

    public void Clear() => Count = 0;

    public void Add(in Matrix4x4 transform)
    {
        if (Count == transforms.Length) Array.Resize(ref transforms, transforms.Length * 2);
        transforms[Count++] = transform;
    }
}
