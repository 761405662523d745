using System.Numerics;
using Quorvale.Engine.Rendering;

namespace Quorvale.Engine.Physics;

/// <summary>A box in the object's local space; its world volume is the axis-aligned box around the transformed box.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public override Bounds WorldBounds => Bounds.FromCenterSize(Center, Size).Transformed(Transform.LocalToWorld);
}
