using Quorvale.Engine.Rendering;

namespace Quorvale.Engine.Physics;

/// <summary>
/// A collision volume: a trigger that reports contacts, or a solid that blocks controllers.
/// It takes part only while enabled and active; it belongs to the moving body on its nearest
/// ancestor-or-self (a <see cref="MovingBody"/> or <see cref="CharacterController"/>), else it is static.
/// </summary>
public abstract class Collider : Behaviour
{
    private static int nextId;

    internal readonly int id = ++nextId;
    private bool isTrigger;

    // Registration: a generation bumped on every enable and disable lets stale pairs be dropped lazily.
    internal bool registered;
    internal int epoch;
    internal int generation;
    internal Behaviour? body;

    // The world's body layout when body was last found (see PhysicsWorld.BodyLayout).
    internal int bodyLayout = -1;

    // Bounds at the last refresh, and at the last contact check (the start of the swept volume).
    internal Bounds bounds;
    internal Bounds previousBounds;
    internal bool moveQueued;
    internal bool resetSweep;

    // Turned in place since its bounds were last worked out: they are worked out when a query first visits
    // its cells (see PhysicsWorld.MarkTurned). turnedAt is the flush count at the latest such turn.
    internal bool boundsStale;
    internal int turnedAt;
    internal bool turnChecked;
    internal bool turnsInPlace;

    // Broadphase bookkeeping.
    internal int moverIndex = -1;
    internal bool inGrid;
    internal bool oversized;
    internal int cellMinX, cellMinZ, cellMaxX, cellMaxZ;
    internal int queryStamp;

    // Contacts this collider owns (movers only), and the scratch list of the step in progress.
    internal List<ContactEntry>? contacts;
    internal List<ContactEntry>? found;

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            if (IsAttached) GameObject.TouchHierarchy();
        }
    }

    /// <summary>The box around the volume in world space, from the current transform.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>
    /// How near to and how far from the object's own origin the volume's faces can come, whatever its own
    /// rotation; false when that is not known (a volume off its origin).
    /// </summary>
    internal virtual bool TurnReach(out float near, out float far)
    {
        near = far = 0f;
        return false;
    }

    /// <summary>The <see cref="MovingBody"/> or <see cref="CharacterController"/> this collider moves with, if any.</summary>
    public Behaviour? AttachedBody => registered && epoch == PhysicsWorld.Epoch ? body : FindBody(Transform);

    // The transform's list is made with the collider, so that one first switched on in play (a pooled copy) allocates nothing.
    internal override void OnAttached() => Transform.colliders ??= new List<Collider>(1);

    protected internal sealed override void OnEnable() => PhysicsWorld.Register(this);

    protected internal sealed override void OnDisable() => PhysicsWorld.Unregister(this);

    internal static Behaviour? FindBody(Transform start)
    {
        for (var t = start; t != null; t = t.Parent)
        {
            var components = t.GameObject.components;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (!c.IsDestroyed && c is MovingBody or CharacterController) return (Behaviour)c;
            }
        }
        return null;
    }
}
