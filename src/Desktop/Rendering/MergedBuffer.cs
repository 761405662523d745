using System.Numerics;
using Raylib_cs;

namespace Quorvale.Desktop.Rendering;

/// <summary>
/// Merged geometry in a vertex array of its own, drawn in one call with a transform given at the
/// draw. Grown when an upload outgrows it, otherwise updated in place.
/// </summary>
public sealed class MergedBuffer
{
    private readonly MergedArray array = new();

    public int IndexCount { get; private set; }

    /// <param name="room">Vertices and indices to make room for when the buffers must grow, so that later uploads fit.</param>
    public void Upload(ReadOnlySpan<float> vertices, ReadOnlySpan<ushort> indices, (int Vertices, int Indices) room, WorldShader shader)
    {
        IndexCount = indices.Length;
        if (IndexCount == 0) return;
        var vertexCount = vertices.Length / StaticGroup.VertexFloats;
        if (vertexCount > array.VertexCapacity || IndexCount > array.IndexCapacity)
            array.Create(shader, Math.Max(vertexCount, room.Vertices), Math.Max(IndexCount, room.Indices));
        array.WriteVertices(vertices, 0);
        array.WriteIndices(indices, 0);
    }

    public unsafe void Draw(in Matrix4x4 toWorld)
    {
        if (IndexCount == 0 || !array.Made) return;
        // Stored transposed, as for instances: GLSL's column-major mat4 then holds the rows.
        var transposed = Matrix4x4.Transpose(toWorld);
        Rlgl.UpdateVertexBuffer(array.TransformBuffer, &transposed, sizeof(Matrix4x4), 0);
        Rlgl.EnableVertexArray(array.Vao);
        Rlgl.DrawVertexArrayElementsInstanced(0, IndexCount, null, 1);
        Rlgl.DisableVertexArray();
    }

    public void Unload()
    {
        array.Unload();
        IndexCount = 0;
    }
}
