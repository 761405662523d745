using System.Numerics;
using Quorvale.Engine.Rendering;
using Quorvale.Game.Content.Meshes;

namespace Quorvale.Game.Content.Track;

/// <summary>
/// Long track pieces cut into short sections along their length: the world is bent per vertex,
/// so a deck drawn as one plain box would stay straight while the scenery beside it curves.
/// </summary>
internal static class TrackMeshes
{
    private const float Section = 5f;
    private static readonly Dictionary<(float, float, float, int), Mesh> Cache = new();
    private static readonly object Gate = new();

    /// <summary>A box of <paramref name="size"/> centred on the origin, its long side cut every few units.</summary>
    public static Mesh Beam(Vector3 size)
    {
        var axis = size.X >= size.Z ? 0 : 2;
        var key = (size.X, size.Y, size.Z, axis);
        lock (Gate)
        {
            if (!Cache.TryGetValue(key, out var mesh))
            {
                mesh = Build(size, axis);
                Cache[key] = mesh;
            }
            return mesh;
        }
    }

    private static Mesh Build(Vector3 size, int axis)
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        var along = axis == 0 ? Vector3.UnitX : Vector3.UnitZ;
        var across = axis == 0 ? Vector3.UnitZ : Vector3.UnitX;
        var length = axis == 0 ? size.X : size.Z;
        var width = axis == 0 ? size.Z : size.X;
        var pieces = Math.Max(1, (int)MathF.Ceiling(length / Section));
        for (var i = 0; i < pieces; i++)
        {
            var a0 = -length / 2f + length * i / pieces;
            var a1 = -length / 2f + length * (i + 1) / pieces;
            var w = width / 2f;
            // Top, bottom and the two long sides of this section.
            Quad(b, along, across, a0, a1, -w, w, h.Y, Vector3.UnitY);
            Quad(b, along, across, a0, a1, -w, w, -h.Y, -Vector3.UnitY);
            Side(b, along, across, a0, a1, w, h.Y, across);
            Side(b, along, across, a0, a1, -w, h.Y, -across);
        }
        var halfLength = length / 2f;
        var halfWidth = width / 2f;
        for (var end = -1; end <= 1; end += 2)
        {
            var c = along * (halfLength * end);
            var u = across * halfWidth;
            var v = Vector3.UnitY * h.Y;
            b.AddQuad(c - u - v, c + u - v, c + u + v, c - u + v, along * end);
        }
        return b.Build($"Beam {size.X}x{size.Y}x{size.Z}");
    }

    private static void Quad(MeshBuilder b, Vector3 along, Vector3 across, float a0, float a1, float w0, float w1, float y, Vector3 normal)
    {
        var up = Vector3.UnitY * y;
        b.AddQuad(along * a0 + across * w0 + up, along * a1 + across * w0 + up, along * a1 + across * w1 + up, along * a0 + across * w1 + up, normal);
    }

    private static void Side(MeshBuilder b, Vector3 along, Vector3 across, float a0, float a1, float w, float hy, Vector3 normal)
    {
        var side = across * w;
        var top = Vector3.UnitY * hy;
        b.AddQuad(along * a0 + side - top, along * a1 + side - top, along * a1 + side + top, along * a0 + side + top, normal);
    }
}
