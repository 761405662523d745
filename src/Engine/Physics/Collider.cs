using Quorvale.Engine.Rendering;

namespace Quorvale.Engine.Physics;

/// <summary>A collision volume: a trigger that reports contacts, or a solid that blocks controllers.</summary>
public abstract class Collider : Behaviour
{
    public bool IsTrigger { get; set; }

    public abstract Bounds WorldBounds { get; }
}
