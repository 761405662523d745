/*
 * Keeps a sphere in local units and works out its world centre, radius and box from the transform
 * on each read, so they follow the object without a cache; the setters report shape changes to
 * PhysicsWorld.
 */
using System.Numerics;
using Quorvale.Engine.Rendering;

namespace Quorvale.Engine.Physics;

/// <summary>A ball in the object's local space, scaled by the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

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

    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    public float WorldRadius
    {
        get
        {
            // Abs keeps a mirrored scale from giving a negative radius: scale (-3, 1, 2) with
            // radius 0.5 gives 1.5.
            var s = Vector3.Abs(Transform.LossyScale);
            return Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    public override Bounds WorldBounds
    {
        get
        {
            var r = new Vector3(WorldRadius);
            var c = WorldCenter;
            return new Bounds(c - r, c + r);
        }
    }
}
