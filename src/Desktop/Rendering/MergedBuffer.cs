using System.Numerics;
using Raylib_cs;

namespace Quorvale.Desktop.Rendering;

/// <summary>
/// A merged group on the GPU: its vertices (position, normal, colour, surface), its 16-bit indices
/// and a one-instance transform, in a vertex array of their own. Grown when a merge outgrows it, otherwise updated in place.
/// </summary>
public sealed class MergedBuffer
{
    private const int FloatType = 0x1406;
    private const int Stride = StaticGroup.VertexFloats * sizeof(float);
    private uint vao, vertexBuffer, indexBuffer, transformBuffer;
    private int vertexCapacity, indexCapacity;

    public int IndexCount { get; private set; }

    /// <param name="room">Vertices and indices to make room for when the buffers must grow, so that later merges fit.</param>
    public unsafe void Upload(ReadOnlySpan<float> vertices, ReadOnlySpan<ushort> indices, (int Vertices, int Indices) room, WorldShader shader)
    {
        IndexCount = indices.Length;
        if (IndexCount == 0) return;
        var vertexCount = vertices.Length / StaticGroup.VertexFloats;
        if (vertexCount > vertexCapacity || IndexCount > indexCapacity)
        {
            Unload();
            IndexCount = indices.Length;
            vertexCapacity = Math.Max(vertexCount, room.Vertices);
            indexCapacity = Math.Max(IndexCount, room.Indices);
            Create(shader);
        }
        fixed (float* p = vertices) Rlgl.UpdateVertexBuffer(vertexBuffer, p, vertices.Length * sizeof(float), 0);
        fixed (ushort* p = indices) Rlgl.UpdateVertexBufferElements(indexBuffer, p, IndexCount * sizeof(ushort), 0);
    }

    public unsafe void Draw(in Matrix4x4 rootToWorld)
    {
        if (IndexCount == 0) return;
        // Stored transposed, as for instances: GLSL's column-major mat4 then holds the rows.
        var transposed = Matrix4x4.Transpose(rootToWorld);
        Rlgl.UpdateVertexBuffer(transformBuffer, &transposed, sizeof(Matrix4x4), 0);
        Rlgl.EnableVertexArray(vao);
        Rlgl.DrawVertexArrayElementsInstanced(0, IndexCount, null, 1);
        Rlgl.DisableVertexArray();
    }

    public void Unload()
    {
        if (vao == 0) return;
        Rlgl.UnloadVertexArray(vao);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
        Rlgl.UnloadVertexBuffer(transformBuffer);
        vao = vertexBuffer = indexBuffer = transformBuffer = 0;
        vertexCapacity = indexCapacity = 0;
        IndexCount = 0;
    }

    private unsafe void Create(WorldShader shader)
    {
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, vertexCapacity * Stride, true);
        Bind(shader.PositionLocation, 3, Stride, 0, 0);
        Bind(shader.NormalLocation, 3, Stride, 3 * sizeof(float), 0);
        // The shader's per-instance colour and surface inputs read per vertex here (divisor 0).
        Bind(shader.ColorLocation, 4, Stride, 6 * sizeof(float), 0);
        Bind(shader.SurfaceLocation, 4, Stride, 10 * sizeof(float), 0);
        transformBuffer = Rlgl.LoadVertexBuffer(null, sizeof(Matrix4x4), true);
        for (var i = 0; i < 4; i++) Bind(shader.TransformLocation + i, 4, sizeof(Matrix4x4), i * 16, 1);
        indexBuffer = Rlgl.LoadVertexBufferElement(null, indexCapacity * sizeof(ushort), true);
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
    }

    private static void Bind(int location, int size, int stride, int offset, int divisor)
    {
        if (location < 0) return;
        var index = (uint)location;
        Rlgl.EnableVertexAttribute(index);
        Rlgl.SetVertexAttribute(index, size, FloatType, false, stride, offset);
        Rlgl.SetVertexAttributeDivisor(index, divisor);
    }
}
