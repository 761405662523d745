using System.Numerics;
using System.Runtime.InteropServices;
using Quorvale.Engine.Physics;
using Quorvale.Engine.Rendering;

namespace Quorvale.Engine;

/// <summary>
/// Position, rotation and scale of an object in a left-handed world (+x right, +y up, +z forward).
/// World values are computed lazily from dirty flags.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Matrix4x4 worldToLocal = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    private bool worldDirty = true;
    private bool inverseDirty = true;
    private bool originKnown;
    private bool atOrigin;
    internal List<Collider>? colliders = null;

    // Set once a collider registers on this transform or below it, and on every ancestor; never cleared.
    private bool mayHoldColliders;

    // Every child is stale and holds no collider, so marking this one dirty has nothing to tell below it. Cleared
    // when a child is worked out, added or given a collider.
    private bool childrenQuiet;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => children.Count;

    /// <summary>
    /// Bumped when the world pose changes after it was last worked out; lets caches know they are stale.
    /// A cache keeps the version it read together with the pose (or bounds) it read right after, which
    /// brings the pose up to date, so further changes before the next read need no bump.
    /// </summary>
    public int Version { get; private set; }

    /// <summary>Told each time <see cref="Version"/> is bumped (and by the object's renderer when it changes); set by the drawing backend.</summary>
    public IDrawWatcher? DrawWatcher { get; set; }

    public Transform GetChild(int index) => children[index];

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); MarkDirty(turned: true); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Vector3 Position
    {
        get
        {
            // A stale pose is not worked out just to read where it is, when the parent adds nothing: under no
            // parent, or one standing at the world's origin unturned (a pool's holder), the full product's
            // position is the local one, with a zero's sign as the product leaves it.
            if (worldDirty && IsFinite(localRotation) && (Parent == null || Parent.IsWorldOrigin())) return new Vector3(AsSum(localPosition.X), AsSum(localPosition.Y), AsSum(localPosition.Z));
            Refresh();
            return localToWorld.Translation;
        }
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        // Takes the parent's turn out: under a parent yawed 90 degrees, a world yaw of 120 becomes
        // a local yaw of 30.
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>Euler angles in degrees, applied z, then x, then y.</summary>
    public Vector3 EulerAngles
    {
        get => MathUtil.ToEuler(Rotation);
        set => Rotation = MathUtil.FromEuler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEuler(localRotation);
        set => LocalRotation = MathUtil.FromEuler(value);
    }

    /// <summary>
    /// Multiplies local scales up the chain, axis by axis: 2 under 3 gives 6. Rotation is ignored,
    /// so the result is only approximate when a rotated child sits under an unevenly scaled parent.
    /// </summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = localScale;
            for (var p = Parent; p != null; p = p.Parent) s *= p.localScale;
            return s;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Matrix4x4 LocalToWorld
    {
        get { Refresh(); return localToWorld; }
    }

    /// <summary>
    /// The world matrix for a reader that wants only its values now (a collider's bounds). A stale transform at
    /// unit scale is not brought up to date for it: its own rotation and position are its local matrix (the values
    /// the scale and translation products give), so a spinning pickup nobody draws costs one matrix product, under
    /// its parent, instead of three.
    /// </summary>
    internal Matrix4x4 MatrixForBounds()
    {
        if (!worldDirty || localScale != Vector3.One) return LocalToWorld;
        var m = Matrix4x4.CreateFromQuaternion(localRotation);
        m.Translation = localPosition;
        return Parent == null ? m : m * Parent.LocalToWorld;
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            Refresh();
            if (inverseDirty)
            {
                Matrix4x4.Invert(localToWorld, out worldToLocal);
                inverseDirty = false;
            }
            return worldToLocal;
        }
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent != null) t = t.Parent;
            return t;
        }
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocal);

    /// <summary>
    /// Turns only; scale and position have no effect, unlike in TransformPoint.
    /// </summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) =>
        Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Rotates by Euler degrees, in the object's own frame (or the world's).</summary>
    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var q = MathUtil.FromEuler(eulerDegrees);
        if (worldSpace) Rotation = q * Rotation;
        else Rotate(q);
    }

    /// <summary>Rotates by a turn in the object's own frame: for a steady spin whose turn is worked out once.</summary>
    public void Rotate(Quaternion turn) => LocalRotation = localRotation * turn;

    /// <summary>Rotates about an axis through a world point; position and orientation both turn.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathUtil.Deg2Rad * degrees);
        // Around the origin, 90 degrees about +y takes (0, 0, 1) to (1, 0, 0).
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 target)
    {
        var dir = target - Position;
        // Within a millionth of a unit there is no usable direction to normalise, so the rotation
        // stays as it is.
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = MathUtil.LookRotation(Vector3.Normalize(dir), Vector3.UnitY);
    }

    /// <summary>Finds a descendant by name; "a/b" walks a path of child names.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        var start = 0;
        // Each part is compared exactly with direct children, first match in sibling order, so a
        // bare name does not reach grandchildren. For "a/b" start goes 0, 2, 4 and the loop ends;
        // the empty part after "a/" looks for a child with an empty name.
        while (start <= path.Length)
        {
            var end = path.IndexOf('/', start);
            if (end < 0) end = path.Length;
            var part = path.AsSpan(start, end - start);
            Transform? next = null;
            foreach (var child in current.children)
            {
                if (part.SequenceEqual(child.GameObject.Name)) { next = child; break; }
            }
            if (next == null) return null;
            current = next;
            start = end + 1;
        }
        return current;
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this) throw new InvalidOperationException("A transform cannot become its own ancestor.");
        }
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        Parent?.GameObject.TouchHierarchy();
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (parent != null) parent.childrenQuiet = false;
        if (mayHoldColliders) parent?.NoteCollider();
        PhysicsWorld.BodiesMayHaveChanged();
        if (worldPositionStays)
        {
            localPosition = parent == null ? pos : parent.InverseTransformPoint(pos);
            localRotation = parent == null ? rot : Quaternion.Inverse(parent.Rotation) * rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(SafeDiv(scale.X, ps.X), SafeDiv(scale.Y, ps.Y), SafeDiv(scale.Z, ps.Z));
        }
        MarkDirty();
        GameObject.TouchHierarchy();
        GameObject.OnParentChanged();
    }

    public int GetSiblingIndex() => Parent == null ? 0 : Parent.children.IndexOf(this);

    /// <summary>
    /// Sibling order does not affect the pose, so nothing is marked dirty; it decides child indexes
    /// and which of two equal names Find returns.
    /// </summary>
    public void SetAsLastSibling()
    {
        if (Parent == null) return;
        Parent.GameObject.TouchHierarchy();
        Parent.children.Remove(this);
        Parent.children.Add(this);
    }

    /// <summary>
    /// Removes only the list entry; the child's Parent still points here.
    /// </summary>
    internal void RemoveChildForDestroy(Transform child) => children.Remove(child);

    /// <summary>Notes that a collider lives here, on this transform and every ancestor, so that moving them tells it.</summary>
    internal void NoteCollider()
    {
        for (var t = this; t != null && !t.mayHoldColliders; t = t.Parent)
        {
            t.mayHoldColliders = true;
            if (t.Parent != null) t.Parent.childrenQuiet = false;
        }
    }

    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    // A sum with a +0 among its terms is +0 where the others cancel: the world matrix's position row is such a sum.
    private static float AsSum(float v) => v == 0f ? 0f : v;

    // A rotation that is not finite spoils the position row of the product too.
    private static bool IsFinite(Quaternion q) => float.IsFinite(q.X + q.Y + q.Z + q.W);

    /// <summary>
    /// Whether the world matrix is the identity bit for bit (no -0 in it), so that a child's world pose is its
    /// local one. Looked at once per pose: a pool's holder never moves.
    /// </summary>
    private bool IsWorldOrigin()
    {
        Refresh();
        if (originKnown) return atOrigin;
        var identity = Matrix4x4.Identity;
        atOrigin = MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in localToWorld)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in identity)));
        originKnown = true;
        return atOrigin;
    }

    /// <summary>
    /// The least and most the parent's matrix stretches a length (1 and 1 under no parent); false when it may flatten
    /// one. Bounds from the Gram matrix of its rows, so they hold for any matrix, exactly orthogonal or not.
    /// </summary>
    internal bool ParentStretch(out float least, out float most)
    {
        least = most = 1f;
        if (Parent == null) return true;
        var m = Parent.LocalToWorld;
        var r1 = new Vector3(m.M11, m.M12, m.M13);
        var r2 = new Vector3(m.M21, m.M22, m.M23);
        var r3 = new Vector3(m.M31, m.M32, m.M33);
        var d12 = MathF.Abs(Vector3.Dot(r1, r2));
        var d13 = MathF.Abs(Vector3.Dot(r1, r3));
        var d23 = MathF.Abs(Vector3.Dot(r2, r3));
        var low = MathF.Min(r1.LengthSquared() - d12 - d13, MathF.Min(r2.LengthSquared() - d12 - d23, r3.LengthSquared() - d13 - d23));
        var high = MathF.Max(r1.LengthSquared() + d12 + d13, MathF.Max(r2.LengthSquared() + d12 + d23, r3.LengthSquared() + d13 + d23));
        if (!(low > 0f) || !float.IsFinite(high)) return false;
        least = MathF.Sqrt(low) * (1f - 1e-4f);
        most = MathF.Sqrt(high) * (1f + 1e-4f);
        return true;
    }

    // A turn of its own leaves the origin where it is, which lets the colliders on this transform wait (see
    // PhysicsWorld.MarkTurned); the children's poses move either way.
    private void MarkDirty(bool turned = false)
    {
        Version++;
        DrawWatcher?.Touched();
        inverseDirty = true;
        worldDirty = true;
        originKnown = false;
        if (colliders != null)
        {
            for (var i = 0; i < colliders.Count; i++)
            {
                if (turned) PhysicsWorld.MarkTurned(colliders[i]);
                else PhysicsWorld.MarkMoved(colliders[i]);
            }
        }
        MarkChildrenDirty();
    }

    private void MarkChildrenDirty()
    {
        // A spinning coin's parts: looked at once, not at every turn.
        if (childrenQuiet) return;
        childrenQuiet = true;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.mayHoldColliders) childrenQuiet = false;
            // A stale transform has stale descendants only (a pose is worked out from its parent's), so a stale
            // subtree with no collider to tell has nothing left to mark: its poses are worked out afresh when next
            // read either way. Spares the parts of every moving object nobody looks at (a coin's, a train's, a
            // runner's limbs in a headless run).
            if (child.worldDirty && !child.mayHoldColliders) continue;
            child.MarkDirty();
        }
    }

    private void Refresh()
    {
        if (!worldDirty) return;
        var local = Matrix4x4.CreateScale(localScale)
                    * Matrix4x4.CreateFromQuaternion(localRotation)
                    * Matrix4x4.CreateTranslation(localPosition);
        if (Parent == null)
        {
            localToWorld = local;
            worldRotation = localRotation;
        }
        else
        {
            localToWorld = local * Parent.LocalToWorld;
            worldRotation = Parent.Rotation * localRotation;
            Parent.childrenQuiet = false;
        }
        worldDirty = false;
    }
}
