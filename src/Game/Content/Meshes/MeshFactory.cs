using System.Numerics;
using Quorvale.Engine.Rendering;

namespace Quorvale.Game.Content.Meshes;

/// <summary>
/// Generated meshes, centred on the origin, with normals and 16-bit indices, one shared instance
/// per set of parameters (so renderers batch). Winding: for every triangle (a, b, c),
/// Cross(b - a, c - a) points out of the solid, i.e. front faces are clockwise seen from outside
/// in the engine's left-handed world.
/// </summary>
public static class MeshFactory
{
    private static readonly Dictionary<(int Kind, float A, float B, float C, int N, int M), Mesh> Cache = new();
    private static readonly object Gate = new();

    /// <summary>A box of the given full size.</summary>
    public static Mesh Box(Vector3 size) => Cached((0, size.X, size.Y, size.Z, 0, 0), () => BuildBox(size));

    public static Mesh Box(float x, float y, float z) => Box(new Vector3(x, y, z));

    /// <summary>A unit cube (1 × 1 × 1), the usual choice when objects are scaled.</summary>
    public static Mesh Cube() => Box(Vector3.One);

    /// <summary>An upright cylinder along y, capped, from -height/2 to +height/2.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 16) =>
        Cached((1, radius, height, 0, Math.Max(3, segments), 0), () => BuildCylinder(radius, height, Math.Max(3, segments)));

    public static Mesh Sphere(float radius, int rings = 12, int segments = 16) =>
        Cached((2, radius, 0, 0, Math.Max(2, rings), Math.Max(3, segments)),
            () => BuildSphere(radius, Math.Max(2, rings), Math.Max(3, segments)));

    /// <summary>
    /// A horizontal plane in x-z facing +y, split into a grid so that the curved-world bend (done
    /// per vertex) stays smooth along long pieces.
    /// </summary>
    public static Mesh Plane(float width, float length, int divisionsX = 1, int divisionsZ = 1) =>
        Cached((3, width, length, 0, Math.Max(1, divisionsX), Math.Max(1, divisionsZ)),
            () => BuildPlane(width, length, Math.Max(1, divisionsX), Math.Max(1, divisionsZ)));

    /// <summary>An upright quad in x-y facing -z, towards a camera that looks along +z.</summary>
    public static Mesh Quad(float width, float height) => Cached((4, width, height, 0, 0, 0), () => BuildQuad(width, height));

    /// <summary>A ramp: flat bottom, rising along +z from height 0 at the front to full height at the back.</summary>
    public static Mesh Wedge(float width, float height, float length) =>
        Cached((5, width, height, length, 0, 0), () => BuildWedge(width, height, length));

    private static Mesh Cached((int, float, float, float, int, int) key, Func<Mesh> build)
    {
        lock (Gate)
        {
            if (!Cache.TryGetValue(key, out var mesh))
            {
                mesh = build();
                Cache[key] = mesh;
            }
            return mesh;
        }
    }

    private static Mesh BuildBox(Vector3 size)
    {
        var b = new MeshBuilder();
        AddBox(b, Vector3.Zero, size);
        return b.Build($"Box {size.X}x{size.Y}x{size.Z}");
    }

    /// <summary>Adds the six faces of a box of <paramref name="size"/> centred on <paramref name="centre"/>.</summary>
    internal static void AddBox(MeshBuilder b, Vector3 centre, Vector3 size)
    {
        var h = size * 0.5f;
        // For each face: outward normal n and edge axes u, v with Cross(u, v) = n.
        Face(b, centre, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, h);
        Face(b, centre, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, h);
        Face(b, centre, Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX, h);
        Face(b, centre, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, h);
        Face(b, centre, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, h);
        Face(b, centre, -Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX, h);
    }

    private static void Face(MeshBuilder b, Vector3 centre, Vector3 n, Vector3 u, Vector3 v, Vector3 half)
    {
        var c = centre + n * half;
        var du = u * half;
        var dv = v * half;
        b.AddQuad(c - du - dv, c + du - dv, c + du + dv, c - du + dv, n);
    }

    private static Mesh BuildCylinder(float radius, float height, int segments)
    {
        var b = new MeshBuilder();
        var hy = height * 0.5f;
        var firstSide = b.VertexCount;
        for (var j = 0; j <= segments; j++)
        {
            var t = j / (float)segments;
            var (sin, cos) = MathF.SinCos(t * MathF.Tau);
            var n = new Vector3(cos, 0, sin);
            b.AddVertex(new Vector3(cos * radius, -hy, sin * radius), n, new Vector2(t, 0));
            b.AddVertex(new Vector3(cos * radius, hy, sin * radius), n, new Vector2(t, 1));
        }
        for (var j = 0; j < segments; j++)
        {
            var bottom = firstSide + j * 2;
            var top = bottom + 1;
            var nextBottom = bottom + 2;
            var nextTop = bottom + 3;
            // Up × around points outward here.
            b.AddTriangle(bottom, top, nextBottom);
            b.AddTriangle(top, nextTop, nextBottom);
        }
        Cap(b, radius, hy, segments, Vector3.UnitY);
        Cap(b, radius, -hy, segments, -Vector3.UnitY);
        return b.Build($"Cylinder r{radius} h{height} s{segments}");
    }

    private static void Cap(MeshBuilder b, float radius, float y, int segments, Vector3 n)
    {
        var centre = b.AddVertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        var first = b.VertexCount;
        for (var j = 0; j < segments; j++)
        {
            var (sin, cos) = MathF.SinCos(j / (float)segments * MathF.Tau);
            b.AddVertex(new Vector3(cos * radius, y, sin * radius), n, new Vector2(0.5f + cos * 0.5f, 0.5f + sin * 0.5f));
        }
        for (var j = 0; j < segments; j++)
        {
            var p = first + j;
            var q = first + (j + 1) % segments;
            if (n.Y > 0) b.AddTriangle(centre, q, p);
            else b.AddTriangle(centre, p, q);
        }
    }

    private static Mesh BuildSphere(float radius, int rings, int segments)
    {
        var b = new MeshBuilder();
        for (var i = 0; i <= rings; i++)
        {
            var phi = i / (float)rings * MathF.PI;
            var (sinPhi, cosPhi) = MathF.SinCos(phi);
            for (var j = 0; j <= segments; j++)
            {
                var theta = j / (float)segments * MathF.Tau;
                var (sinTheta, cosTheta) = MathF.SinCos(theta);
                var n = new Vector3(sinPhi * cosTheta, cosPhi, sinPhi * sinTheta);
                b.AddVertex(n * radius, n, new Vector2(j / (float)segments, i / (float)rings));
            }
        }
        var row = segments + 1;
        for (var i = 0; i < rings; i++)
        {
            for (var j = 0; j < segments; j++)
            {
                var a = i * row + j;
                var bNext = a + 1;
                var c = a + row;
                var d = c + 1;
                // Around × down (theta then phi) points outward; pole triangles are empty and skipped.
                if (i > 0) b.AddTriangle(a, bNext, c);
                if (i < rings - 1) b.AddTriangle(bNext, d, c);
            }
        }
        return b.Build($"Sphere r{radius} {rings}x{segments}");
    }

    private static Mesh BuildPlane(float width, float length, int nx, int nz)
    {
        var b = new MeshBuilder();
        for (var iz = 0; iz <= nz; iz++)
        {
            for (var ix = 0; ix <= nx; ix++)
            {
                var u = ix / (float)nx;
                var v = iz / (float)nz;
                b.AddVertex(new Vector3((u - 0.5f) * width, 0, (v - 0.5f) * length), Vector3.UnitY, new Vector2(u, v));
            }
        }
        var row = nx + 1;
        for (var iz = 0; iz < nz; iz++)
        {
            for (var ix = 0; ix < nx; ix++)
            {
                var a = iz * row + ix;
                // Cross(+z, +x) = +y.
                b.AddTriangle(a, a + row, a + 1);
                b.AddTriangle(a + 1, a + row, a + row + 1);
            }
        }
        return b.Build($"Plane {width}x{length} {nx}x{nz}");
    }

    private static Mesh BuildQuad(float width, float height)
    {
        var b = new MeshBuilder();
        var x = width * 0.5f;
        var y = height * 0.5f;
        b.AddQuad(new Vector3(-x, -y, 0), new Vector3(x, -y, 0), new Vector3(x, y, 0), new Vector3(-x, y, 0), -Vector3.UnitZ);
        return b.Build($"Quad {width}x{height}");
    }

    private static Mesh BuildWedge(float width, float height, float length)
    {
        var b = new MeshBuilder();
        var x = width * 0.5f;
        var y = height * 0.5f;
        var z = length * 0.5f;
        var frontLeft = new Vector3(-x, -y, -z);
        var frontRight = new Vector3(x, -y, -z);
        var backLeft = new Vector3(-x, -y, z);
        var backRight = new Vector3(x, -y, z);
        var topLeft = new Vector3(-x, y, z);
        var topRight = new Vector3(x, y, z);
        b.AddQuad(frontLeft, frontRight, backRight, backLeft, -Vector3.UnitY);
        b.AddQuad(backLeft, backRight, topRight, topLeft, Vector3.UnitZ);
        b.AddQuad(frontLeft, frontRight, topRight, topLeft, new Vector3(0, length, -height));
        b.AddFlatTriangle(frontLeft, backLeft, topLeft, -Vector3.UnitX);
        b.AddFlatTriangle(frontRight, backRight, topRight, Vector3.UnitX);
        return b.Build($"Wedge {width}x{height}x{length}");
    }
}
