/*
 * Checks the geometry that MeshFactory builds: index ranges, unit normals, winding, size and the
 * sharing of equal meshes. Make turns a kind from Meshes into a sample mesh with fixed sizes, and
 * the theory then walks its triangles.
 */
using System.Numerics;
using Quorvale.Engine.Rendering;
using Quorvale.Game.Content.Meshes;
using Xunit;

namespace Quorvale.Tests.Desktop;

public class MeshFactoryTests
{
    /// <summary>
    /// The flag marks closed solids. Plane and quad are flat, so the average of their vertices lies
    /// in their own surface and the outward check would come out as 0.
    /// </summary>
    public static TheoryData<string, bool> Meshes => new()
    {
        { "box", true }, { "cylinder", true }, { "sphere", true }, { "wedge", true }, { "plane", false }, { "quad", false },
    };

    private static Mesh Make(string kind) => kind switch
    {
        "box" => MeshFactory.Box(2f, 1f, 3f),
        "cylinder" => MeshFactory.Cylinder(0.5f, 2f, 12),
        "sphere" => MeshFactory.Sphere(1.5f, 8, 12),
        "wedge" => MeshFactory.Wedge(2f, 1f, 4f),
        "plane" => MeshFactory.Plane(4f, 10f, 2, 5),
        _ => MeshFactory.Quad(1f, 2f),
    };

    /// <summary>Every triangle's edge cross product points along its normals and, for solids, away from the inside.</summary>
    [Theory]
    [MemberData(nameof(Meshes))]
    public void TrianglesFaceOutwardWithUnitNormals(string kind, bool solid)
    {
        var mesh = Make(kind);
        Assert.Equal(mesh.Vertices.Length, mesh.Normals.Length);
        Assert.True(mesh.Indices.Length > 0 && mesh.Indices.Length % 3 == 0);
        foreach (var n in mesh.Normals) Assert.Equal(1f, n.Length(), 4);
        // The vertex average lies inside these convex solids, so a triangle faces outward when its
        // cross product points away from that spot.
        var inside = Vector3.Zero;
        foreach (var v in mesh.Vertices) inside += v;
        inside /= mesh.Vertices.Length;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            int ia = mesh.Indices[i], ib = mesh.Indices[i + 1], ic = mesh.Indices[i + 2];
            Assert.True(ia < mesh.Vertices.Length && ib < mesh.Vertices.Length && ic < mesh.Vertices.Length);
            Vector3 a = mesh.Vertices[ia], b = mesh.Vertices[ib], c = mesh.Vertices[ic];
            // Its length is twice the triangle's area and its direction follows the order a, b, c,
            // so one vector serves the empty, winding and outward checks.
            var cross = Vector3.Cross(b - a, c - a);
            Assert.True(cross.Length() > 1e-7f, $"{kind}: empty triangle {i / 3}");
            var normal = mesh.Normals[ia] + mesh.Normals[ib] + mesh.Normals[ic];
            Assert.True(Vector3.Dot(cross, normal) > 0, $"{kind}: triangle {i / 3} is wound against its normals");
            if (solid) Assert.True(Vector3.Dot(cross, (a + b + c) / 3f - inside) > 0, $"{kind}: triangle {i / 3} faces inward");
        }
    }

    [Fact]
    public void MeshesAreSharedPerParametersAndSizedAsAsked()
    {
        Assert.Same(MeshFactory.Box(1f, 2f, 3f), MeshFactory.Box(new Vector3(1f, 2f, 3f)));
        Assert.NotSame(MeshFactory.Box(1f, 2f, 3f), MeshFactory.Box(1f, 2f, 4f));
        Assert.Same(MeshFactory.Sphere(1f, 8, 12), MeshFactory.Sphere(1f, 8, 12));
        // Both calls pass 1, 1 and 8, so meshes shared by their numbers alone, without the shape,
        // would be mixed up here.
        Assert.NotSame(MeshFactory.Cylinder(1f, 1f, 8), MeshFactory.Sphere(1f, 1, 8));
        Assert.Equal(new Vector3(1f, 2f, 3f), MeshFactory.Box(1f, 2f, 3f).LocalBounds.Size);
        Assert.Equal(new Vector3(2f, 1f, 4f), MeshFactory.Wedge(2f, 1f, 4f).LocalBounds.Size);
        var cylinder = MeshFactory.Cylinder(0.5f, 2f, 16).LocalBounds;
        Assert.Equal(2f, cylinder.Size.Y, 5);
        // The width is the diameter, twice the radius of 0.5.
        Assert.Equal(1f, cylinder.Size.X, 5);
        // The ramp rises towards +z: its top edge is at the back.
        var wedge = MeshFactory.Wedge(2f, 1f, 4f);
        foreach (var v in wedge.Vertices)
        {
            // The limits sit a little inside the top and back edges, so float rounding does not
            // matter.
            if (v.Y > 0.4f) Assert.True(v.Z > 1.9f);
        }
    }
}
