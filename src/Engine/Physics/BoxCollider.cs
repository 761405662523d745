using System.Numerics;
using Quorvale.Engine.Rendering;

namespace Quorvale.Engine.Physics;

/// <summary>A box in the object's local space; its world volume is the axis-aligned box around the transformed box.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    public Vector3 Center
    {
        get => center;
        set { center = value; PhysicsWorld.MarkMoved(this); }
    }

    public Vector3 Size
    {
        get => size;
        set { size = value; PhysicsWorld.MarkMoved(this); }
    }

    public override Bounds WorldBounds => Bounds.FromCenterSize(Center, Size).Transformed(Transform.LocalToWorld);
}
