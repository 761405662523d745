using System.Numerics;

namespace Quorvale.Engine.Rendering;

/// <summary>Six planes of a view-projection (left-handed, depth 0..1), for box visibility tests.</summary>
public struct Frustum
{
    private Vector4 p0, p1, p2, p3, p4, p5;

    public static Frustum FromViewProjection(in Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum { p0 = c4 + c1, p1 = c4 - c1, p2 = c4 + c2, p3 = c4 - c2, p4 = c3, p5 = c4 - c3 };
    }

    public readonly bool Intersects(in Bounds b) =>
        Inside(p0, b) && Inside(p1, b) && Inside(p2, b) && Inside(p3, b) && Inside(p4, b) && Inside(p5, b);

    private static bool Inside(Vector4 plane, in Bounds b)
    {
        // The corner furthest along the plane normal must be in front.
        var x = plane.X >= 0 ? b.Max.X : b.Min.X;
        var y = plane.Y >= 0 ? b.Max.Y : b.Min.Y;
        var z = plane.Z >= 0 ? b.Max.Z : b.Min.Z;
        return plane.X * x + plane.Y * y + plane.Z * z + plane.W >= 0;
    }
}
