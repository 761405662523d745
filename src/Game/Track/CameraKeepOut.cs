using System.Numerics;
using Quorvale.Engine.Rendering;

namespace Quorvale.Game.Track;

/// <summary>
/// Where the run camera may stand: outside every <see cref="CameraBlocker"/> by a margin wider than
/// its near plane and the death shake. Over a low piece across the track the camera rises along a
/// gentle ramp, so it lifts before it gets there; into a building it is drawn along its line to
/// what it looks at until it stands clear. Both are continuous in the wanted position, so the view
/// glides rather than jumps; where nothing is in the way the wanted position is kept exactly.
/// </summary>
public static class CameraKeepOut
{
    /// <summary>Clearance kept round level geometry: more than the near plane (0.3) plus the shake (0.5).</summary>
    public const float Margin = 1f;

    /// <summary>Metres of rise per metre of approach ahead of a piece passed over.</summary>
    private const float RampSlope = 0.6f;

    /// <summary>Blockers whose base is farther than this are too far to matter.</summary>
    private const float Reach = 80f;

    private const int Passes = 3;

    /// <summary>The nearest clear place to <paramref name="wanted"/> for a camera looking at <paramref name="focus"/>.</summary>
    public static Vector3 Clear(Vector3 wanted, Vector3 focus)
    {
        var blockers = CameraBlocker.All;
        var position = wanted;
        for (var pass = 0; pass < Passes; pass++)
        {
            var moved = false;
            for (var i = 0; i < blockers.Count; i++)
            {
                var b = blockers[i];
                var at = b.Transform.Position;
                if (MathF.Abs(at.X - position.X) > Reach || MathF.Abs(at.Z - position.Z) > Reach) continue;
                var box = Grow(b.WorldBounds);
                var next = b.passOver ? Over(box, position) : InFront(box, position, focus);
                if (next == position) continue;
                position = next;
                moved = true;
            }
            if (!moved) break;
        }
        return position;
    }

    /// <summary>Raised onto the ramp over a piece the camera passes over, when it stands lower than the ramp.</summary>
    private static Vector3 Over(in Bounds box, Vector3 p)
    {
        if (p.Y < box.Min.Y) return p;
        var dx = MathF.Max(0f, MathF.Max(box.Min.X - p.X, p.X - box.Max.X));
        var dz = MathF.Max(0f, MathF.Max(box.Min.Z - p.Z, p.Z - box.Max.Z));
        var ramp = box.Max.Y - MathF.Sqrt(dx * dx + dz * dz) * RampSlope;
        return p.Y < ramp ? p with { Y = ramp } : p;
    }

    /// <summary>
    /// Drawn towards the focus to the face of the box it is inside; when the focus is itself at the box
    /// (a runner falling beside a wall), pushed out through the nearest side instead.
    /// </summary>
    private static Vector3 InFront(in Bounds box, Vector3 p, Vector3 focus)
    {
        if (!box.Contains(p)) return p;
        if (box.Contains(focus)) return OutNearestSide(box, p);
        var toCamera = p - focus;
        var direction = Vector3.Normalize(toCamera);
        var hit = new Ray(focus, direction).Intersect(box);
        return hit < 0f ? p : focus + direction * hit;
    }

    private static Vector3 OutNearestSide(in Bounds box, Vector3 p)
    {
        var west = p.X - box.Min.X;
        var east = box.Max.X - p.X;
        var south = p.Z - box.Min.Z;
        var north = box.Max.Z - p.Z;
        var least = MathF.Min(MathF.Min(west, east), MathF.Min(south, north));
        if (least == west) return p with { X = box.Min.X };
        if (least == east) return p with { X = box.Max.X };
        return least == south ? p with { Z = box.Min.Z } : p with { Z = box.Max.Z };
    }

    private static Bounds Grow(in Bounds b) => new(b.Min - new Vector3(Margin), b.Max + new Vector3(Margin));
}
