using System.Numerics;
using EngineMesh = Quorvale.Engine.Rendering.Mesh;

namespace Quorvale.Desktop.Rendering;

/// <summary>
/// Writes triangles as merged vertices (position, normal, colour, surface; <see cref="StaticGroup.VertexFloats"/>
/// floats each), placed by a matrix exactly as the world shader places an instance.
/// </summary>
public static class MergedVertices
{
    /// <summary>The mesh's triangles, unindexed, placed by <paramref name="m"/>; returns the vertices written.</summary>
    public static int Write(Span<float> target, EngineMesh mesh, in Matrix4x4 m, Vector4 colour, Vector4 surface)
    {
        var indices = mesh.Indices;
        Cofactors(m, out var c0, out var c1, out var c2);
        for (var k = 0; k < indices.Length; k++)
        {
            var index = indices[k];
            var n = index < mesh.Normals.Length ? mesh.Normals[index] : Vector3.UnitY;
            Put(target.Slice(k * StaticGroup.VertexFloats, StaticGroup.VertexFloats),
                Vector3.Transform(mesh.Vertices[index], m), c0 * n.X + c1 * n.Y + c2 * n.Z, colour, surface);
        }
        return indices.Length;
    }

    /// <summary>Merged vertices moved by <paramref name="m"/>, colours and surfaces kept.</summary>
    public static void Move(ReadOnlySpan<float> source, Span<float> target, in Matrix4x4 m)
    {
        Cofactors(m, out var c0, out var c1, out var c2);
        for (var k = 0; k < source.Length; k += StaticGroup.VertexFloats)
        {
            var v = source.Slice(k, StaticGroup.VertexFloats);
            var p = Vector3.Transform(new Vector3(v[0], v[1], v[2]), m);
            var n = c0 * v[3] + c1 * v[4] + c2 * v[5];
            Put(target.Slice(k, StaticGroup.VertexFloats), p, n, new Vector4(v[6], v[7], v[8], v[9]), new Vector4(v[10], v[11], v[12], v[13]));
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
