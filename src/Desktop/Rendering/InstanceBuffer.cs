using Raylib_cs;

namespace Quorvale.Desktop.Rendering;

/// <summary>
/// One batch's per-instance data on the GPU: created once, doubled when a frame needs more room,
/// otherwise updated in place, so that no buffer is made or freed per draw.
/// </summary>
public sealed class InstanceBuffer
{
    private const int FloatType = 0x1406;
    private const int MinCapacity = 16;
    private uint id;
    private int capacity;

    public unsafe void Upload(ReadOnlySpan<InstanceData> data)
    {
        var count = data.Length;
        if (count > capacity)
        {
            if (id != 0) Rlgl.UnloadVertexBuffer(id);
            capacity = Math.Max(MinCapacity, Math.Max(count, capacity * 2));
            id = Rlgl.LoadVertexBuffer(null, capacity * sizeof(InstanceData), true);
        }
        fixed (InstanceData* p = data) Rlgl.UpdateVertexBuffer(id, p, count * sizeof(InstanceData), 0);
    }

    /// <summary>Draws <paramref name="count"/> instances of the mesh from this buffer in one call.</summary>
    public unsafe void Draw(Mesh mesh, WorldShader shader, int count)
    {
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.EnableVertexBuffer(id);
        for (var i = 0; i < 4; i++) Bind(shader.TransformLocation + i, InstanceData.TransformOffset + i * 16);
        Bind(shader.ColorLocation, InstanceData.ColorOffset);
        Bind(shader.SurfaceLocation, InstanceData.SurfaceOffset);
        Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
    }

    private static unsafe void Bind(int location, int offset)
    {
        if (location < 0) return;
        var index = (uint)location;
        Rlgl.EnableVertexAttribute(index);
        Rlgl.SetVertexAttribute(index, 4, FloatType, false, sizeof(InstanceData), offset);
        Rlgl.SetVertexAttributeDivisor(index, 1);
    }
}
