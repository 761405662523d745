using System.Numerics;

namespace Quorvale.Engine.Physics;

/// <summary>The nearest collider a ray met, where and at what distance.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Transform Transform => Collider.Transform;
}
