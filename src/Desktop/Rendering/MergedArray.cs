using System.Numerics;
using Raylib_cs;

namespace Quorvale.Desktop.Rendering;

/// <summary>
/// The GPU side of merged geometry: a vertex array over one buffer of merged vertices (position,
/// normal, colour, surface), 16-bit indices and a one-instance transform, made with room for a given
/// number of vertices and indices.
/// </summary>
public sealed class MergedArray
{
    private const int FloatType = 0x1406;
    public const int Stride = StaticGroup.VertexFloats * sizeof(float);

    public uint Vao { get; private set; }

    public uint VertexBuffer { get; private set; }

    public uint IndexBuffer { get; private set; }

    /// <summary>The transform every draw reads for its single instance.</summary>
    public uint TransformBuffer { get; private set; }

    public int VertexCapacity { get; private set; }

    public int IndexCapacity { get; private set; }

    public bool Made => Vao != 0;

    /// <summary>Makes the array for the world shader's inputs; what was there before is freed.</summary>
    public unsafe void Create(WorldShader shader, int vertices, int indices)
    {
        Unload();
        if (vertices <= 0 || indices <= 0) return;
        VertexCapacity = vertices;
        IndexCapacity = indices;
        Vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(Vao);
        VertexBuffer = Rlgl.LoadVertexBuffer(null, VertexCapacity * Stride, true);
        Bind(shader.PositionLocation, 3, Stride, 0, 0);
        Bind(shader.NormalLocation, 3, Stride, 3 * sizeof(float), 0);
        // The shader's per-instance colour and surface inputs read per vertex here (divisor 0).
        Bind(shader.ColorLocation, 4, Stride, 6 * sizeof(float), 0);
        Bind(shader.SurfaceLocation, 4, Stride, 10 * sizeof(float), 0);
        var identity = Matrix4x4.Identity;
        TransformBuffer = Rlgl.LoadVertexBuffer(&identity, sizeof(Matrix4x4), true);
        for (var i = 0; i < 4; i++) Bind(shader.TransformLocation + i, 4, sizeof(Matrix4x4), i * 16, 1);
        IndexBuffer = Rlgl.LoadVertexBufferElement(null, IndexCapacity * sizeof(ushort), true);
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
    }

    public unsafe void WriteVertices(ReadOnlySpan<float> vertices, int firstVertex)
    {
        fixed (float* p = vertices) Rlgl.UpdateVertexBuffer(VertexBuffer, p, vertices.Length * sizeof(float), firstVertex * Stride);
    }

    public unsafe void WriteIndices(ReadOnlySpan<ushort> indices, int firstIndex)
    {
        fixed (ushort* p = indices) Rlgl.UpdateVertexBufferElements(IndexBuffer, p, indices.Length * sizeof(ushort), firstIndex * sizeof(ushort));
    }

    public void Unload()
    {
        if (Vao == 0) return;
        Rlgl.UnloadVertexArray(Vao);
        Rlgl.UnloadVertexBuffer(VertexBuffer);
        Rlgl.UnloadVertexBuffer(IndexBuffer);
        Rlgl.UnloadVertexBuffer(TransformBuffer);
        Vao = VertexBuffer = IndexBuffer = TransformBuffer = 0;
        VertexCapacity = IndexCapacity = 0;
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
