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

    private void Changed()
    {
        boundsValid = false;
        PhysicsWorld.MarkMoved(this);
    }
}
