namespace Quorvale.Engine.Physics;

/// <summary>One side of a contact pair, with the other's registration generation so that a re-enabled collider counts as new.</summary>
internal readonly record struct ContactEntry(Collider Other, int Generation)
{
    public bool IsCurrent => Other.registered && Other.epoch == PhysicsWorld.Epoch && Other.generation == Generation;
}
