/*
 * Gathers meshes already moved into world space and draws them in one call per chunk. Each frame
 * goes Clear, Add for every object, Upload, then Draw; Draw shows only what the last Upload sent.
 * All chunks share two growing CPU arrays, while each has its own GPU buffer. Arrays and buffers
 * outlive Clear, so later frames reuse them.
 */
using System.Numerics;
using Quorvale.Desktop.Rendering;
using Mesh = Quorvale.Engine.Rendering.Mesh;

namespace Quorvale.Bench;

/// <summary>
/// World-space triangles in as few buffers as raylib's 16-bit indices allow, each drawn in one call:
/// the fewest calls a frame's objects can be drawn in.
/// </summary>
public sealed class FlatGeometry
{
    /// <summary>
    /// Firsts are offsets into the shared arrays. A chunk is uploaded alone, so its indices must
    /// count from its own first vertex.
    /// </summary>
    private readonly List<(int FirstVertex, int VertexCount, int FirstIndex, int IndexCount)> chunks = new();
    private readonly List<MergedBuffer> buffers = new();
    private float[] vertices = new float[1 << 20];
    private ushort[] indices = new ushort[1 << 18];
    private int vertexCount, indexCount;

    public int Calls => chunks.Count;

    public int Triangles => indexCount / 3;

    public void Clear()
    {
        chunks.Clear();
        vertexCount = indexCount = 0;
    }

    public void Add(Mesh mesh, in Matrix4x4 world, Vector4 colour, Vector4 surface)
    {
        var n = mesh.Vertices.Length;
        // A mesh is never split: with room for 100 more vertices, one of 120 opens a new chunk.
        if (chunks.Count == 0 || chunks[^1].VertexCount + n > MergedVertices.MaxVertices) chunks.Add((vertexCount, 0, indexCount, 0));
        var chunk = chunks[^1];
        if ((vertexCount + n) * StaticGroup.VertexFloats > vertices.Length) Array.Resize(ref vertices, vertices.Length * 2);
        if (indexCount + mesh.Indices.Length > indices.Length) Array.Resize(ref indices, indices.Length * 2);
        MergedVertices.Write(vertices.AsSpan(vertexCount * StaticGroup.VertexFloats, n * StaticGroup.VertexFloats),
            indices.AsSpan(indexCount, mesh.Indices.Length), chunk.VertexCount, mesh, world, colour, surface);
        vertexCount += n;
        indexCount += mesh.Indices.Length;
        // The tuple is a copy, so the new counts must be stored back, and only after Write has
        // used the old vertex count as this mesh's base.
        chunks[^1] = (chunk.FirstVertex, chunk.VertexCount + n, chunk.FirstIndex, chunk.IndexCount + mesh.Indices.Length);
    }

    public void Upload(WorldShader shader)
    {
        for (var i = 0; i < chunks.Count; i++)
        {
            if (i == buffers.Count) buffers.Add(new MergedBuffer());
            var (firstVertex, count, firstIndex, indexCount) = chunks[i];
            buffers[i].Upload(vertices.AsSpan(firstVertex * StaticGroup.VertexFloats, count * StaticGroup.VertexFloats),
                indices.AsSpan(firstIndex, indexCount), (MergedVertices.MaxVertices, 3 * MergedVertices.MaxVertices), shader);
        }
    }

    public void Draw()
    {
        // Counts chunks, not buffers: after a larger frame the spare buffers still hold old
        // geometry.
        for (var i = 0; i < chunks.Count; i++) buffers[i].Draw(Matrix4x4.Identity);
    }
}
