using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Physics;

namespace Quorvale.Tests.Physics;

/// <summary>A fresh engine state per test, with builders for the few shapes the tests need.</summary>
public abstract class PhysicsScene : IDisposable
{
    protected PhysicsScene() => EngineState.Reset();

    public void Dispose() => EngineState.Reset();

    /// <summary>Frames of exactly one fixed step each.</summary>
    protected static void Steps(int count)
    {
        for (var i = 0; i < count; i++) World.Frame(Time.FixedDeltaTime);
    }

    internal static BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>A moving body whose collider sits on a child, as on a character model.</summary>
    internal static (GameObject Root, BoxCollider Hitbox) Body(string name, Vector3 position, float size = 1f)
    {
        var root = new GameObject(name);
        root.Transform.Position = position;
        root.AddComponent<MovingBody>();
        var hitbox = Box(name + "Hitbox", Vector3.Zero, new Vector3(size), parent: root.Transform);
        return (root, hitbox);
    }

    internal static CharacterController Controller(Vector3 feet)
    {
        var go = new GameObject("runner");
        go.Transform.Position = feet;
        return go.AddComponent<CharacterController>();
    }
}
