using Quorvale.Engine;
using Raylib_cs;

namespace Quorvale.Desktop.Rendering;

/// <summary>
/// Every merged group in one vertex array, each in a region of its own sized for its largest merge,
/// placed in the world (the root's pose applied on the way up), so that all the groups in sight are
/// drawn in one call. A group is placed again only when it merges again or its root moves (a recycle).
/// </summary>
public sealed class MergedPool(WorldShader shader)
{
    private readonly MergedArray array = new();
    private float[] placed = [];
    private int[] counts = [];
    private int[] firstVertices = [];
    private nint[] offsets = [];

    /// <summary>Gives each group its region, keeping those that still fit where they are; run when the groups change.</summary>
    public void Layout(IReadOnlyList<StaticGroup> groups)
    {
        var vertices = 0;
        var indices = 0;
        var largest = 0;
        for (var i = 0; i < groups.Count; i++)
        {
            var group = groups[i];
            var room = group.Room;
            group.MoveTo(vertices, indices);
            vertices += room.Vertices;
            indices += room.Indices;
            largest = Math.Max(largest, room.Vertices);
        }
        if (vertices > array.VertexCapacity || indices > array.IndexCapacity)
        {
            array.Create(shader, vertices, indices);
            for (var i = 0; i < groups.Count; i++) groups[i].Unplace();
        }
        if (largest * StaticGroup.VertexFloats > placed.Length) placed = new float[largest * StaticGroup.VertexFloats];
        if (groups.Count > counts.Length)
        {
            counts = new int[groups.Count];
            firstVertices = new int[groups.Count];
            offsets = new nint[groups.Count];
        }
    }

    /// <summary>Writes the group's merged parts, placed by its root's pose, into its region.</summary>
    public void Place(StaticGroup group)
    {
        group.MarkPlaced(Time.FrameCount);
        var source = group.Vertices;
        if (source.Length == 0 || !array.Made) return;
        var target = placed.AsSpan(0, source.Length);
        MergedVertices.Place(source, target, group.Root.Transform.LocalToWorld);
        array.WriteVertices(target, group.FirstVertex);
        array.WriteIndices(group.Indices, group.FirstIndex);
    }

    /// <summary>Draws the groups of <paramref name="set"/> marked in sight in one call; returns the calls made (0 or 1).</summary>
    public int Draw(IReadOnlyList<StaticGroup> groups, GroupSet set)
    {
        var n = 0;
        for (var i = 0; i < groups.Count && i < counts.Length; i++)
        {
            var group = groups[i];
            if (!group.Visible || group.IndexCount == 0 || (set != GroupSet.All && group.Still != (set == GroupSet.Still))) continue;
            counts[n] = group.IndexCount;
            offsets[n] = group.FirstIndex * sizeof(ushort);
            firstVertices[n] = group.FirstVertex;
            n++;
        }
        if (n == 0 || !array.Made) return 0;
        Rlgl.EnableVertexArray(array.Vao);
        GlMultiDraw.Triangles16(counts.AsSpan(0, n), offsets.AsSpan(0, n), firstVertices.AsSpan(0, n));
        Rlgl.DisableVertexArray();
        return 1;
    }

    public void Unload() => array.Unload();
}
