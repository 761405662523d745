/*
 * Tests a ray against a box by narrowing one interval of distances axis by axis, measured in
 * lengths of Direction.
 */
using System.Numerics;

namespace Quorvale.Engine.Rendering;

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>Distance along the ray to a box, or -1 when it misses.</summary>
    public float Intersect(in Bounds box)
    {
        // Starting at 0 rejects boxes behind the origin and returns 0 from inside one.
        var tMin = 0f;
        var tMax = float.MaxValue;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = Origin[axis];
            var d = Direction[axis];
            var lo = box.Min[axis];
            var hi = box.Max[axis];
            // Nearly parallel to these two faces, so only the origin's place between them decides,
            // without dividing by almost zero.
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < lo || o > hi) return -1;
                continue;
            }
            var t1 = (lo - o) / d;
            var t2 = (hi - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return -1;
        }
        return tMin;
    }
}
