using System.Numerics;
using Quorvale.Engine.Rendering;

namespace Quorvale.Game.Content.Meshes;

/// <summary>
/// Collects vertices and triangles for <see cref="MeshFactory"/>. Triangles are stored so that
/// Cross(b - a, c - a) points along the outward normal (clockwise seen from outside in the
/// engine's left-handed frame); the desktop renderer culls to match.
/// </summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<ushort> indices = new();

    public int VertexCount => vertices.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        if (vertices.Count >= ushort.MaxValue) throw new InvalidOperationException("Mesh too large for 16-bit indices.");
        vertices.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        return vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    /// <summary>A flat quad p0..p3 around its edge; the order is fixed up to face <paramref name="normal"/>.</summary>
    public void AddQuad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal)
    {
        var n = Vector3.Normalize(normal);
        if (Vector3.Dot(Vector3.Cross(p1 - p0, p2 - p0), n) < 0) (p1, p3) = (p3, p1);
        var a = AddVertex(p0, n, new Vector2(0, 0));
        var b = AddVertex(p1, n, new Vector2(1, 0));
        var c = AddVertex(p2, n, new Vector2(1, 1));
        var d = AddVertex(p3, n, new Vector2(0, 1));
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>A flat triangle, its order fixed up to face <paramref name="normal"/>.</summary>
    public void AddFlatTriangle(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 normal)
    {
        var n = Vector3.Normalize(normal);
        if (Vector3.Dot(Vector3.Cross(p1 - p0, p2 - p0), n) < 0) (p1, p2) = (p2, p1);
        var a = AddVertex(p0, n, new Vector2(0, 0));
        var b = AddVertex(p1, n, new Vector2(1, 0));
        var c = AddVertex(p2, n, new Vector2(0.5f, 1));
        AddTriangle(a, b, c);
    }

    public Mesh Build(string name) =>
        new(name, vertices.ToArray(), normals.ToArray(), indices.ToArray(), uvs.ToArray());
}
