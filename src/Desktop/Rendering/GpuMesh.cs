using Raylib_cs;
using EngineMesh = Quorvale.Engine.Rendering.Mesh;

namespace Quorvale.Desktop.Rendering;

/// <summary>A mesh uploaded to the GPU once, kept on <see cref="EngineMesh.BackendHandle"/>.</summary>
public sealed class GpuMesh
{
    private GpuMesh(Mesh mesh) => Mesh = mesh;

    public Mesh Mesh { get; }

    public static GpuMesh Of(EngineMesh mesh)
    {
        if (mesh.BackendHandle is GpuMesh uploaded) return uploaded;
        var gpu = new GpuMesh(Upload(mesh));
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
