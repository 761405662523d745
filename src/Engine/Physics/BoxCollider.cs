using System.Numerics;
using Quorvale.Engine.Rendering;

namespace Quorvale.Engine.Physics;

/// <summary>A box in the object's local space; its world volume is the axis-aligned box around the transformed box.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;
    private Bounds worldBounds;
    private int boundsVersion;
    private bool boundsValid;

    public Vector3 Center
    {
        get => center;
        set { center = value; Changed(); }
    }

    public Vector3 Size
    {
        get => size;
        set { size = value; Changed(); }
    }

    /// <summary>Kept until the box or its transform changes: most triggers on the track never move.</summary>
    public override Bounds WorldBounds
    {
        get
        {
            var version = Transform.Version;
            if (!boundsValid || boundsVersion != version)
            {
                worldBounds = Bounds.FromCenterSize(center, size).Transformed(Transform.MatrixForBounds());
                boundsVersion = version;
                boundsValid = true;
            }
            return worldBounds;
        }
    }

    internal override bool TurnReach(out float near, out float far)
    {
        near = far = 0f;
        if (center != Vector3.Zero || !Transform.ParentStretch(out var least, out var most)) return false;
        var half = Vector3.Abs(size * 0.5f * Transform.LocalScale);
        // A box about its origin holds the ball of its shortest half-side and lies within that of its half-diagonal;
        // widened a little for the rounding of the matrices the bounds come from.
        near = least * MathF.Min(half.X, MathF.Min(half.Y, half.Z)) * (1f - 1e-4f);
        far = most * half.Length() * (1f + 1e-4f);
        return true;
    }

    private void Changed()
    {
        boundsValid = false;
        PhysicsWorld.MarkMoved(this);
    }
}
