using System.Numerics;

namespace Quorvale.Engine.Physics;

public static class PhysicsWorld
{
    internal static void MarkMoved(Collider collider) { }

    internal static void PointerPress(Vector2 screenPosition) { }
}
