using System.Numerics;
using EngineMesh = Quorvale.Engine.Rendering.Mesh;

namespace Quorvale.Desktop.Rendering;

/// <summary>
/// Writes meshes as merged vertices (position, normal, colour, surface; <see cref="StaticGroup.VertexFloats"/>
/// floats each) and 16-bit indices, placed by a matrix exactly as the world shader places an instance.
/// </summary>
public static class MergedVertices
{
    /// <summary>Most vertices one merged buffer holds: raylib draws them with 16-bit indices.</summary>
    public const int MaxVertices = ushort.MaxValue;

    /// <summary>
    /// The mesh's vertices placed by <paramref name="m"/> into <paramref name="vertices"/>, and its
    /// triangles into <paramref name="indices"/>, numbered from <paramref name="firstVertex"/>.
    /// </summary>
    public static void Write(Span<float> vertices, Span<ushort> indices, int firstVertex, EngineMesh mesh, in Matrix4x4 m, Vector4 colour, Vector4 surface)
    {
        Cofactors(m, out var c0, out var c1, out var c2);
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            var n = i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY;
            Put(vertices.Slice(i * StaticGroup.VertexFloats, StaticGroup.VertexFloats),
                Vector3.Transform(mesh.Vertices[i], m), c0 * n.X + c1 * n.Y + c2 * n.Z, colour, surface);
        }
        for (var k = 0; k < mesh.Indices.Length; k++) indices[k] = (ushort)(firstVertex + mesh.Indices[k]);
    }

    /// <summary>Merged vertices from <paramref name="source"/> moved by <paramref name="m"/> into <paramref name="target"/>, colour and surface kept.</summary>
    public static void Place(ReadOnlySpan<float> source, Span<float> target, in Matrix4x4 m)
    {
        Cofactors(m, out var c0, out var c1, out var c2);
        source.CopyTo(target);
        for (var k = 0; k < source.Length; k += StaticGroup.VertexFloats)
        {
            var p = Vector3.Transform(new Vector3(source[k], source[k + 1], source[k + 2]), m);
            var n = c0 * source[k + 3] + c1 * source[k + 4] + c2 * source[k + 5];
            target[k] = p.X; target[k + 1] = p.Y; target[k + 2] = p.Z;
            target[k + 3] = n.X; target[k + 4] = n.Y; target[k + 5] = n.Z;
        }
    }

    /// <summary>Normals turn by the cofactor matrix, signed by the determinant, as the shader turns an instance's.</summary>
    private static void Cofactors(in Matrix4x4 m, out Vector3 c0, out Vector3 c1, out Vector3 c2)
    {
        var r0 = new Vector3(m.M11, m.M12, m.M13);
        var r1 = new Vector3(m.M21, m.M22, m.M23);
        var r2 = new Vector3(m.M31, m.M32, m.M33);
        var sign = MathF.Sign(Vector3.Dot(r0, Vector3.Cross(r1, r2)));
        c0 = Vector3.Cross(r1, r2) * sign;
        c1 = Vector3.Cross(r2, r0) * sign;
        c2 = Vector3.Cross(r0, r1) * sign;
    }

    private static void Put(Span<float> v, Vector3 p, Vector3 n, Vector4 colour, Vector4 surface)
    {
        v[0] = p.X; v[1] = p.Y; v[2] = p.Z;
        v[3] = n.X; v[4] = n.Y; v[5] = n.Z;
        v[6] = colour.X; v[7] = colour.Y; v[8] = colour.Z; v[9] = colour.W;
        v[10] = surface.X; v[11] = surface.Y; v[12] = surface.Z; v[13] = surface.W;
    }
}
