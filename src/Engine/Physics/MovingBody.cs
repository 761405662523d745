namespace Quorvale.Engine.Physics;

/// <summary>
/// Marks an object as a moving body: its colliders and those of its children (up to a nearer body)
/// are checked for contacts along the path they moved since the last step, instead of sitting in the broadphase.
/// </summary>
public sealed class MovingBody : Behaviour
{
    protected internal override void OnEnable() => PhysicsWorld.RefreshBodies(Transform);

    internal override void OnDetached() => PhysicsWorld.RefreshBodies(Transform);
}
