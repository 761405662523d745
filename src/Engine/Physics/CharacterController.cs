using System.Numerics;
using Quorvale.Engine.Rendering;

namespace Quorvale.Engine.Physics;

/// <summary>
/// A moving body that walks with collision: <see cref="Move"/> sweeps its box (2·Radius wide, Height tall,
/// around Center, in world units) against solid colliders one axis at a time, so it slides along walls,
/// climbs ledges up to <see cref="StepOffset"/> and never tunnels through thin floors. Triggers are not
/// obstacles; they report contacts like any other collider of a moving body.
/// </summary>
public sealed class CharacterController : Collider
{
    // Touching within this distance counts as contact rather than overlap.
    private const float Epsilon = 1e-3f;

    // Room for every solid around a runner on a crowded track, so that a new crowd does not grow it mid-run.
    private readonly List<Collider> solids = new(32);
    private Vector3 center = new(0f, 1f, 0f);
    private float radius = 0.5f;
    private float height = 2f;
    internal bool moving;

    public Vector3 Center
    {
        get => center;
        set { center = value; PhysicsWorld.MarkMoved(this); }
    }

    public float Radius
    {
        get => radius;
        set { radius = value; PhysicsWorld.MarkMoved(this); }
    }

    public float Height
    {
        get => height;
        set { height = value; PhysicsWorld.MarkMoved(this); }
    }

    public float StepOffset { get; set; } = 0.3f;

    /// <summary>How far below the feet a surface still counts as ground.</summary>
    public float SkinWidth { get; set; } = 0.01f;

    /// <summary>The collision switch: when off, <see cref="Move"/> goes through solids and a transform change is a teleport.</summary>
    public bool DetectCollisions { get; set; } = true;

    /// <summary>Whether the last <see cref="Move"/> touched something below.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Where the last <see cref="Move"/> touched solids.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>The distance the last move covered, per second of its frame.</summary>
    public Vector3 Velocity { get; private set; }

    public override Bounds WorldBounds => BoxAt(Transform.Position);

    /// <summary>Moves by <paramref name="motion"/> as far as solids allow. An inactive controller does not move.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled) return CollisionFlags.None;
        var start = Transform.Position;
        var flags = CollisionFlags.None;
        var end = start + motion;
        if (DetectCollisions)
        {
            PhysicsWorld.FlushMoved();
            var box = BoxAt(start);
            var reach = new Vector3(SkinWidth + Epsilon, MathF.Max(StepOffset, 0f) + SkinWidth + Epsilon, SkinWidth + Epsilon);
            var moved = new Bounds(box.Min + motion, box.Max + motion);
            var area = box.Union(moved);
            solids.Clear();
            PhysicsWorld.CollectSolids(new Bounds(area.Min - reach, area.Max + reach), this, solids);
            var canStep = IsGrounded || Supported(box);
            var walked = box;
            MoveAxis(0, motion.X, ref walked, canStep, ref flags);
            MoveAxis(2, motion.Z, ref walked, canStep, ref flags);
            if (motion.Y != 0f)
            {
                var dy = Sweep(walked, 1, motion.Y, out _);
                if (dy != motion.Y) flags |= motion.Y < 0f ? CollisionFlags.Below : CollisionFlags.Above;
                walked = Shift(walked, 1, dy);
            }
            if (motion.Y <= 0f && Supported(walked)) flags |= CollisionFlags.Below;
            end = start + (walked.Min - box.Min);
            solids.Clear();
        }
        moving = true;
        try
        {
            Transform.Position = end;
        }
        finally
        {
            moving = false;
        }
        CollisionFlags = flags;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        Velocity = Time.DeltaTime > 0f ? (end - start) / Time.DeltaTime : Vector3.Zero;
        return flags;
    }

    internal override void OnDetached() => PhysicsWorld.RefreshBodies(Transform);

    private Bounds BoxAt(Vector3 position)
    {
        var center = position + Vector3.Transform(Center, Transform.Rotation);
        var half = new Vector3(Radius, Height * 0.5f, Radius);
        return new Bounds(center - half, center + half);
    }

    /// <summary>Moves along one horizontal axis; a blocker no taller than the step offset is climbed.</summary>
    private void MoveAxis(int axis, float distance, ref Bounds box, bool canStep, ref CollisionFlags flags)
    {
        if (distance == 0f) return;
        var allowed = Sweep(box, axis, distance, out var blocker);
        if (blocker != null && canStep && StepOffset > 0f)
        {
            var rise = blocker.bounds.Max.Y - box.Min.Y;
            if (rise > Epsilon && rise <= StepOffset + Epsilon)
            {
                var up = Sweep(box, 1, rise + Epsilon, out _);
                if (up >= rise)
                {
                    var lifted = Shift(box, 1, up);
                    var further = Sweep(lifted, axis, distance, out var stillBlocked);
                    if (MathF.Abs(further) > MathF.Abs(allowed) + Epsilon)
                    {
                        if (stillBlocked != null) flags |= CollisionFlags.Sides;
                        box = Shift(lifted, axis, further);
                        return;
                    }
                }
            }
        }
        if (blocker != null) flags |= CollisionFlags.Sides;
        box = Shift(box, axis, allowed);
    }

    /// <summary>How far the box can go along an axis before a solid's near face; solids it already overlaps are ignored.</summary>
    private float Sweep(in Bounds box, int axis, float distance, out Collider? blocker)
    {
        blocker = null;
        var allowed = distance;
        for (var i = 0; i < solids.Count; i++)
        {
            var s = solids[i];
            var b = s.bounds;
            if (!OverlapsAcross(box, b, axis)) continue;
            if (distance > 0f)
            {
                var gap = b.Min[axis] - box.Max[axis];
                if (gap < -Epsilon || gap >= allowed) continue;
                allowed = MathF.Max(gap, 0f);
            }
            else
            {
                var gap = b.Max[axis] - box.Min[axis];
                if (gap > Epsilon || gap <= allowed) continue;
                allowed = MathF.Min(gap, 0f);
            }
            blocker = s;
        }
        return allowed;
    }

    /// <summary>A solid top within the skin below the feet.</summary>
    private bool Supported(in Bounds box)
    {
        for (var i = 0; i < solids.Count; i++)
        {
            var b = solids[i].bounds;
            var below = box.Min.Y - b.Max.Y;
            if (below >= -Epsilon && below <= SkinWidth + Epsilon && OverlapsAcross(box, b, 1)) return true;
        }
        return false;
    }

    /// <summary>Overlap on the two axes other than <paramref name="axis"/>, touching excluded.</summary>
    private static bool OverlapsAcross(in Bounds a, in Bounds b, int axis)
    {
        for (var k = 0; k < 3; k++)
        {
            if (k == axis) continue;
            if (a.Min[k] >= b.Max[k] - Epsilon || a.Max[k] <= b.Min[k] + Epsilon) return false;
        }
        return true;
    }

    private static Bounds Shift(in Bounds box, int axis, float distance)
    {
        var offset = axis switch
        {
            0 => new Vector3(distance, 0f, 0f),
            1 => new Vector3(0f, distance, 0f),
            _ => new Vector3(0f, 0f, distance),
        };
        return new Bounds(box.Min + offset, box.Max + offset);
    }
}
