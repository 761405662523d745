using System.Numerics;
using EngineMesh = Quorvale.Engine.Rendering.Mesh;

namespace Quorvale.Desktop.Rendering;

/// <summary>
/// Meshes that are the same shape stretched along the axes (boxes, beams, cylinders of many sizes)
/// are one kind: uploaded once and drawn in one batch, each instance scaled from the first mesh of
/// its kind. Found by comparing the geometry itself, so any mesh the game makes qualifies.
/// </summary>
public sealed class MeshKind
{
    private const float PositionTolerance = 1e-4f;
    private const float NormalTolerance = 1e-3f;
    private static readonly Dictionary<long, List<MeshKind>> Known = new();
    private static int nextId;

    private MeshKind(EngineMesh first)
    {
        First = first;
        Id = ++nextId;
    }

    public int Id { get; }

    /// <summary>The mesh every member is drawn from.</summary>
    public EngineMesh First { get; }

    /// <summary>The kind of a mesh, and the matrix that takes the kind's first mesh onto it.</summary>
    public static MeshKind Of(EngineMesh mesh, out Matrix4x4 fromFirst)
    {
        var key = KeyOf(mesh);
        if (!Known.TryGetValue(key, out var kinds)) Known.Add(key, kinds = new List<MeshKind>(1));
        foreach (var kind in kinds)
        {
            if (kind.Fits(mesh, out fromFirst)) return kind;
        }
        var added = new MeshKind(mesh);
        kinds.Add(added);
        fromFirst = Matrix4x4.Identity;
        return added;
    }

    private bool Fits(EngineMesh mesh, out Matrix4x4 fromFirst)
    {
        fromFirst = Matrix4x4.Identity;
        var a = First;
        if (a.Vertices.Length != mesh.Vertices.Length || !a.Indices.AsSpan().SequenceEqual(mesh.Indices)) return false;
        if (!SameUvs(a.Uvs, mesh.Uvs)) return false;
        var from = a.LocalBounds;
        var to = mesh.LocalBounds;
        var ratio = Ratio(to.Size, from.Size);
        var tolerance = PositionTolerance * MathF.Max(1f, MathF.Max(to.Size.X, MathF.Max(to.Size.Y, to.Size.Z)));
        for (var i = 0; i < a.Vertices.Length; i++)
        {
            var expected = (a.Vertices[i] - from.Center) * ratio + to.Center;
            if (!Near(expected, mesh.Vertices[i], tolerance)) return false;
            // Normals of a stretched surface turn by the inverse of the stretch, as the shader turns them.
            if (i < a.Normals.Length && i < mesh.Normals.Length && !Near(Turned(a.Normals[i], ratio), mesh.Normals[i], NormalTolerance)) return false;
        }
        fromFirst = Matrix4x4.CreateTranslation(-from.Center) * Matrix4x4.CreateScale(ratio) * Matrix4x4.CreateTranslation(to.Center);
        return true;
    }

    /// <summary>Shape alone: counts, indices and the vertices brought to a unit box, coarsely, so that stretched copies meet.</summary>
    private static long KeyOf(EngineMesh mesh)
    {
        var bounds = mesh.LocalBounds;
        var size = Ratio(bounds.Size, Vector3.One);
        var hash = new HashCode();
        hash.Add(mesh.Vertices.Length);
        hash.Add(mesh.Indices.Length);
        foreach (var index in mesh.Indices) hash.Add(index);
        foreach (var v in mesh.Vertices)
        {
            var unit = (v - bounds.Center) / size;
            hash.Add(MathF.Round(unit.X * 64f));
            hash.Add(MathF.Round(unit.Y * 64f));
            hash.Add(MathF.Round(unit.Z * 64f));
        }
        return hash.ToHashCode();
    }

    // A flat axis keeps its scale: there is nothing to stretch.
    private static Vector3 Ratio(Vector3 to, Vector3 from) => new(Axis(to.X, from.X), Axis(to.Y, from.Y), Axis(to.Z, from.Z));

    private static float Axis(float to, float from) => to > 1e-6f && from > 1e-6f ? to / from : 1f;

    private static Vector3 Turned(Vector3 normal, Vector3 ratio)
    {
        var n = normal / ratio;
        var length = n.Length();
        return length > 1e-9f ? n / length : normal;
    }

    private static bool Near(Vector3 a, Vector3 b, float tolerance) =>
        MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance && MathF.Abs(a.Z - b.Z) <= tolerance;

    private static bool SameUvs(Vector2[]? a, Vector2[]? b) => a == null || b == null ? a == b : a.AsSpan().SequenceEqual(b);
}
