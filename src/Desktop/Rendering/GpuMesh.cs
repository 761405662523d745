using System.Numerics;
using Raylib_cs;
using EngineMesh = Quorvale.Engine.Rendering.Mesh;

namespace Quorvale.Desktop.Rendering;

/// <summary>
/// A mesh on the GPU, kept on <see cref="EngineMesh.BackendHandle"/>: the upload of its kind's first
/// mesh (made once per kind), and the stretch from that mesh onto this one.
/// </summary>
public sealed class GpuMesh
{
    private GpuMesh(Mesh mesh, MeshKind kind, Matrix4x4 fromKind)
    {
        Mesh = mesh;
        Kind = kind;
        FromKind = fromKind;
        IsStretched = !fromKind.IsIdentity;
    }

    public Mesh Mesh { get; }

    public MeshKind Kind { get; }

    /// <summary>Takes the kind's first mesh onto this one; goes before the object's own transform.</summary>
    public Matrix4x4 FromKind { get; }

    public bool IsStretched { get; }

    public static GpuMesh Of(EngineMesh mesh)
    {
        if (mesh.BackendHandle is GpuMesh uploaded) return uploaded;
        var kind = MeshKind.Of(mesh, out var fromKind);
        var gpu = new GpuMesh(kind.First == mesh ? Upload(mesh) : Of(kind.First).Mesh, kind, fromKind);
        mesh.BackendHandle = gpu;
        return gpu;
    }

    /// <summary>Copies the data into raylib-owned memory (raylib keeps the CPU copy; indices must stay set for indexed draws).</summary>
    private static unsafe Mesh Upload(EngineMesh source)
    {
        var vertexCount = source.Vertices.Length;
        var mesh = new Mesh
        {
            VertexCount = vertexCount,
            TriangleCount = source.Indices.Length / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(vertexCount * 2 * sizeof(float))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(source.Indices.Length * sizeof(ushort))),
        };
        for (var i = 0; i < vertexCount; i++)
        {
            var v = source.Vertices[i];
            mesh.Vertices[i * 3] = v.X;
            mesh.Vertices[i * 3 + 1] = v.Y;
            mesh.Vertices[i * 3 + 2] = v.Z;
            var n = i < source.Normals.Length ? source.Normals[i] : System.Numerics.Vector3.UnitY;
            mesh.Normals[i * 3] = n.X;
            mesh.Normals[i * 3 + 1] = n.Y;
            mesh.Normals[i * 3 + 2] = n.Z;
            var uv = source.Uvs != null && i < source.Uvs.Length ? source.Uvs[i] : default;
            mesh.TexCoords[i * 2] = uv.X;
            mesh.TexCoords[i * 2 + 1] = uv.Y;
        }
        for (var i = 0; i < source.Indices.Length; i++) mesh.Indices[i] = source.Indices[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
