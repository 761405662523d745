using System.Numerics;
using Quorvale.Engine.Rendering;

namespace Quorvale.Engine.Physics;

/// <summary>
/// The registered colliders, contact detection once per fixed step, controller collision queries,
/// ray casts and pointer presses on colliders. Static colliders live in a grid; colliders of moving
/// bodies are few and kept in a list, each checked along the volume it swept since the last step.
/// </summary>
public static class PhysicsWorld
{
    private static readonly BroadphaseGrid Grid = new();
    // Sized ahead of a busy moment (a segment moved, a crowd of triggers touched at once), so that
    // its first coming, minutes into a run, allocates nothing.
    private const int ContactCapacity = 32;
    private static readonly List<Collider> Movers = new(ContactCapacity);
    private static readonly List<Collider> MoveQueue = new(1024);
    private static readonly List<Collider> Candidates = new(256);
    private static readonly List<ContactEvent> Events = new(ContactCapacity);
    private static readonly List<Behaviour> Receivers = new(ContactCapacity);
    private static bool delivering;

    // Flushes of moved colliders so far: a waiting collider turned since the latest one has moved since it.
    private static int flushes;

    /// <summary>Bumped by <see cref="Reset"/>, so that colliders registered before it count as unregistered.</summary>
    internal static int Epoch { get; private set; } = 1;

    /// <summary>
    /// Bumped whenever a collider's body could change: a transform given another parent, a body
    /// added or removed. A moved collider whose body was found since then keeps it without a search.
    /// </summary>
    internal static int BodyLayout { get; private set; }

    internal static void BodiesMayHaveChanged() => BodyLayout++;

    /// <summary>The nearest collider the ray hits within <paramref name="maxDistance"/>; a collider the ray starts inside is not hit.</summary>
    public static bool Raycast(Ray ray, float maxDistance, out RaycastHit hit, bool includeTriggers = false)
    {
        hit = default;
        var length = ray.Direction.Length();
        if (length < 1e-9f || !(maxDistance >= 0f)) return false;
        FlushMoved();
        var unit = new Ray(ray.Origin, ray.Direction / length);
        Collider? best = null;
        var bestDistance = maxDistance;
        for (var i = 0; i < Movers.Count; i++) TestRay(unit, Movers[i], includeTriggers, ref best, ref bestDistance);
        Grid.Raycast(unit, includeTriggers, ref best, ref bestDistance);
        if (best == null) return false;
        var point = unit.Origin + unit.Direction * bestDistance;
        hit = new RaycastHit(best, point, FaceNormal(best.bounds, point), bestDistance);
        return true;
    }

    public static bool Raycast(Ray ray, out RaycastHit hit, bool includeTriggers = false) =>
        Raycast(ray, float.PositiveInfinity, out hit, includeTriggers);

    internal static void Register(Collider c)
    {
        if (c.registered && c.epoch == Epoch) return;
        c.registered = true;
        c.epoch = Epoch;
        c.generation++;
        c.moverIndex = -1;
        c.inGrid = false;
        c.oversized = false;
        c.boundsStale = false;
        c.turnChecked = false;
        var own = c.Transform.colliders ??= new List<Collider>(1);
        if (!own.Contains(c)) own.Add(c);
        c.Transform.NoteCollider();
        c.body = Collider.FindBody(c.Transform);
        c.bodyLayout = BodyLayout;
        c.bounds = c.WorldBounds;
        Place(c);
        // Colliders below a controller added later now move with it.
        if (c is CharacterController) RefreshBodies(c.Transform);
    }

    internal static void Unregister(Collider c)
    {
        c.Transform.colliders?.Remove(c);
        if (!c.registered) return;
        c.registered = false;
        c.boundsStale = false;
        if (c.epoch != Epoch) return;
        c.generation++;
        Unplace(c);
    }

    /// <summary>Called by the transform when its world pose changed; the collider is re-filed at the next query.</summary>
    internal static void MarkMoved(Collider c)
    {
        // Moved, not only turned: whether it can turn in place is looked at afresh at its next turn.
        c.turnChecked = false;
        Queue(c);
    }

    private static void Queue(Collider c)
    {
        if (!c.registered || c.epoch != Epoch) return;
        // A controller moved by its transform with collisions off is a teleport: its path is not swept.
        if (c.body is CharacterController { DetectCollisions: false, moving: false }) c.resetSweep = true;
        if (c.moveQueued) return;
        c.moveQueued = true;
        MoveQueue.Add(c);
    }

    /// <summary>
    /// Called by the transform when it turned about its own origin. A static box there whose cells and the grid's
    /// extent stay the same for any turn (a spinning coin) is not re-filed: its bounds are worked out when a
    /// query next visits its cells, and that query's flush would have given the same ones, as nothing moves
    /// during a query. Anything else is a move.
    /// </summary>
    internal static void MarkTurned(Collider c)
    {
        if (c.boundsStale)
        {
            c.turnedAt = flushes;
            return;
        }
        if (c.moveQueued || !c.registered || c.epoch != Epoch || c.moverIndex >= 0 || c.bodyLayout != BodyLayout || !Grid.TurnsInPlace(c))
        {
            Queue(c);
            return;
        }
        c.boundsStale = true;
        c.turnedAt = flushes;
    }

    /// <summary>The bounds of a collider that was left to wait after turning, as a flush now gives them.</summary>
    internal static void Settle(Collider c)
    {
        c.bounds = c.WorldBounds;
        c.boundsStale = false;
    }

    /// <summary>Brings every moved collider's bounds and broadphase cells up to date.</summary>
    internal static void FlushMoved()
    {
        flushes++;
        for (var i = 0; i < MoveQueue.Count; i++)
        {
            var c = MoveQueue[i];
            c.moveQueued = false;
            if (!c.registered || c.epoch != Epoch) continue;
            c.bounds = c.WorldBounds;
            c.boundsStale = false;
            var body = c.body;
            if (c.bodyLayout != BodyLayout)
            {
                body = Collider.FindBody(c.Transform);
                c.bodyLayout = BodyLayout;
            }
            if (body != c.body) Reclassify(c, body);
            else if (c.moverIndex < 0) Grid.Update(c);
            if (c.resetSweep)
            {
                c.previousBounds = c.bounds;
                c.resetSweep = false;
            }
        }
        MoveQueue.Clear();
    }

    /// <summary>Re-finds the body of every registered collider in a subtree, after a body was added or removed.</summary>
    internal static void RefreshBodies(Transform root)
    {
        var own = root.colliders;
        if (own != null)
        {
            for (var i = 0; i < own.Count; i++)
            {
                var c = own[i];
                if (!c.registered || c.epoch != Epoch) continue;
                var body = Collider.FindBody(c.Transform);
                c.bodyLayout = BodyLayout;
                if (body == c.body) continue;
                if (c.boundsStale) SettleBetweenQueries(c);
                Reclassify(c, body);
            }
        }
        for (var i = 0; i < root.ChildCount; i++) RefreshBodies(root.GetChild(i));
    }

    /// <summary>
    /// Finds the contacts of this step from each moving collider's swept volume, then tells both sides
    /// of every pair that began or ended. Pairs whose collider went away in between are dropped silently.
    /// </summary>
    internal static void Step()
    {
        if (delivering) return;
        FlushMoved();
        Events.Clear();
        for (var i = 0; i < Movers.Count; i++) FindContacts(Movers[i]);
        for (var i = 0; i < Movers.Count; i++)
        {
            var m = Movers[i];
            m.previousBounds = m.bounds;
            m.resetSweep = false;
        }
        Deliver();
    }

    /// <summary>Solid colliders touching <paramref name="area"/> that are not part of <paramref name="ownBody"/>.</summary>
    internal static void CollectSolids(in Bounds area, Behaviour ownBody, List<Collider> results)
    {
        var start = results.Count;
        Grid.Collect(area, results);
        var write = start;
        for (var i = start; i < results.Count; i++)
        {
            if (!results[i].IsTrigger) results[write++] = results[i];
        }
        results.RemoveRange(write, results.Count - write);
        for (var i = 0; i < Movers.Count; i++)
        {
            var m = Movers[i];
            if (m.IsTrigger || m.body == ownBody || !m.bounds.Intersects(area)) continue;
            if (m is CharacterController { DetectCollisions: false }) continue;
            results.Add(m);
        }
    }

    internal static void PointerPress(Vector2 screenPosition)
    {
        var camera = Camera.Main;
        if (camera == null || Screen.Width <= 0 || Screen.Height <= 0) return;
        if (!Raycast(camera.ScreenPointToRay(screenPosition), camera.FarClip, out var hit, includeTriggers: true)) return;
        var go = hit.Collider.GameObject;
        var start = Receivers.Count;
        GatherEnabled(go);
        var end = Receivers.Count;
        for (var i = start; i < end; i++)
        {
            var b = Receivers[i];
            if (!b.isOn) continue;
            try
            {
                b.OnMouseDown();
            }
            catch (Exception ex)
            {
                LogFailure(ex, b, nameof(Behaviour.OnMouseDown));
            }
        }
        Receivers.RemoveRange(start, end - start);
    }

    /// <summary>Forgets every collider and pair, as in a fresh process.</summary>
    internal static void Reset()
    {
        for (var i = 0; i < MoveQueue.Count; i++) MoveQueue[i].moveQueued = false;
        MoveQueue.Clear();
        for (var i = 0; i < Movers.Count; i++)
        {
            Movers[i].moverIndex = -1;
            Movers[i].contacts?.Clear();
        }
        Movers.Clear();
        Grid.Clear();
        Candidates.Clear();
        Events.Clear();
        Receivers.Clear();
        delivering = false;
        flushes = 0;
        Epoch++;
        // Every collider of the new epoch finds its body when it registers.
        BodyLayout = 0;
    }

    internal static void TestRay(in Ray ray, Collider c, bool includeTriggers, ref Collider? best, ref float bestDistance)
    {
        if (c.IsTrigger && !includeTriggers) return;
        var box = c.bounds;
        var o = ray.Origin;
        if (o.X > box.Min.X && o.X < box.Max.X && o.Y > box.Min.Y && o.Y < box.Max.Y && o.Z > box.Min.Z && o.Z < box.Max.Z) return;
        var t = ray.Intersect(box);
        if (t < 0f || t > bestDistance || (best != null && t == bestDistance)) return;
        best = c;
        bestDistance = t;
    }

    /// <summary>
    /// A waiting collider read outside a query: turned since the latest flush, it is queued, as the flush it
    /// waits for would have found it moved; otherwise its pose is the one that flush saw.
    /// </summary>
    private static void SettleBetweenQueries(Collider c)
    {
        var turnedSince = c.turnedAt == flushes;
        Settle(c);
        if (turnedSince) Queue(c);
    }

    /// <summary>Files a collider; a newcomer's sweep starts wherever it is at its first check.</summary>
    private static void Place(Collider c)
    {
        c.previousBounds = c.bounds;
        c.resetSweep = true;
        if (c.body != null)
        {
            c.moverIndex = Movers.Count;
            Movers.Add(c);
            // Room for a magnet's reach over a whole row of coin groups, so that touching many at once grows nothing.
            c.contacts ??= new List<ContactEntry>(64);
            c.found ??= new List<ContactEntry>(64);
            c.contacts.Clear();
        }
        else
        {
            Grid.Insert(c);
        }
    }

    private static void Unplace(Collider c)
    {
        if (c.moverIndex >= 0)
        {
            var last = Movers.Count - 1;
            var moved = Movers[last];
            Movers[c.moverIndex] = moved;
            moved.moverIndex = c.moverIndex;
            Movers.RemoveAt(last);
            c.moverIndex = -1;
            c.contacts?.Clear();
        }
        else
        {
            Grid.Remove(c);
        }
    }

    /// <summary>A collider that changed between static and moving starts afresh: its pairs are dropped silently.</summary>
    private static void Reclassify(Collider c, Behaviour? body)
    {
        Unplace(c);
        c.generation++;
        c.body = body;
        Place(c);
    }

    private static void FindContacts(Collider m)
    {
        var found = m.found!;
        found.Clear();
        var prior = m.previousBounds;
        var swept = prior.Union(m.bounds);
        var still = prior == m.bounds;
        Candidates.Clear();
        Grid.Collect(swept, Candidates);
        for (var i = 0; i < Candidates.Count; i++)
        {
            var s = Candidates[i];
            if (s.IsTrigger && Overlap(m, swept, still, s, s.bounds, true)) found.Add(new ContactEntry(s, s.generation));
        }
        Candidates.Clear();
        for (var i = 0; i < Movers.Count; i++)
        {
            var o = Movers[i];
            if (!o.IsTrigger || o.body == m.body) continue;
            // Two triggers of different bodies see each other; the one with the lower id owns the pair.
            if (m.IsTrigger && m.id > o.id) continue;
            var otherPrior = o.previousBounds;
            if (Overlap(m, swept, still, o, otherPrior.Union(o.bounds), otherPrior == o.bounds))
                found.Add(new ContactEntry(o, o.generation));
        }
        var contacts = m.contacts!;
        for (var i = 0; i < found.Count; i++)
        {
            var f = found[i];
            if (IndexOf(contacts, f) < 0) Events.Add(new ContactEvent(m, m.generation, f.Other, f.Generation, true));
        }
        for (var i = 0; i < contacts.Count; i++)
        {
            var p = contacts[i];
            if (p.IsCurrent && IndexOf(found, p) < 0) Events.Add(new ContactEvent(m, m.generation, p.Other, p.Generation, false));
        }
        m.contacts = found;
        m.found = contacts;
    }

    /// <summary>Boxes overlap by their bounds; a sphere that did not move is tested as a sphere.</summary>
    private static bool Overlap(Collider a, in Bounds aVolume, bool aStill, Collider b, in Bounds bVolume, bool bStill)
    {
        if (!aVolume.Intersects(bVolume)) return false;
        var aSphere = aStill && a is SphereCollider;
        var bSphere = bStill && b is SphereCollider;
        if (aSphere && bSphere)
        {
            var r = (aVolume.Size.X + bVolume.Size.X) * 0.5f;
            return Vector3.DistanceSquared(aVolume.Center, bVolume.Center) <= r * r;
        }
        if (aSphere) return SphereTouchesBox(aVolume, bVolume);
        if (bSphere) return SphereTouchesBox(bVolume, aVolume);
        return true;
    }

    private static bool SphereTouchesBox(in Bounds sphereBounds, in Bounds box)
    {
        var center = sphereBounds.Center;
        var r = sphereBounds.Size.X * 0.5f;
        var closest = Vector3.Clamp(center, box.Min, box.Max);
        return Vector3.DistanceSquared(center, closest) <= r * r;
    }

    private static int IndexOf(List<ContactEntry> list, ContactEntry e)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Other == e.Other && list[i].Generation == e.Generation) return i;
        }
        return -1;
    }

    private static void Deliver()
    {
        if (Events.Count == 0) return;
        delivering = true;
        try
        {
            for (var i = 0; i < Events.Count; i++)
            {
                var e = Events[i];
                if (!e.StillValid) continue;
                Notify(e.A, e.B, e.Enter);
                // The first side's handlers may have switched off the second.
                if (!e.StillValid) continue;
                Notify(e.B, e.A, e.Enter);
            }
        }
        finally
        {
            Events.Clear();
            delivering = false;
        }
    }

    /// <summary>Tells the collider's own object and, if different, its body's object.</summary>
    private static void Notify(Collider self, Collider other, bool enter)
    {
        var go = self.GameObject;
        Tell(go, other, enter);
        var body = self.body;
        if (body != null && !body.IsDestroyed && body.GameObject != go) Tell(body.GameObject, other, enter);
    }

    private static void Tell(GameObject go, Collider other, bool enter)
    {
        var start = Receivers.Count;
        GatherEnabled(go);
        var end = Receivers.Count;
        for (var i = start; i < end; i++)
        {
            var b = Receivers[i];
            if (!b.isOn) continue;
            try
            {
                if (enter) b.OnTriggerEnter(other);
                else b.OnTriggerExit(other);
            }
            catch (Exception ex)
            {
                LogFailure(ex, b, enter ? nameof(Behaviour.OnTriggerEnter) : nameof(Behaviour.OnTriggerExit));
            }
        }
        Receivers.RemoveRange(start, end - start);
    }

    /// <summary>Snapshots the object's enabled behaviours, so that handlers may add or switch off components.</summary>
    private static void GatherEnabled(GameObject go)
    {
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { isOn: true } b) Receivers.Add(b);
        }
    }

    private static void LogFailure(Exception ex, Behaviour b, string handler)
    {
        string name;
        try { name = b.Name; }
        catch (InvalidOperationException) { name = "?"; }
        Log.Write($"{ex.GetType().Name} in {b.GetType().Name}.{handler} on '{name}': {ex.Message}");
    }

    private static Vector3 FaceNormal(in Bounds box, Vector3 p)
    {
        var best = MathF.Abs(p.X - box.Min.X);
        var normal = -Vector3.UnitX;
        Consider(MathF.Abs(p.X - box.Max.X), Vector3.UnitX, ref best, ref normal);
        Consider(MathF.Abs(p.Y - box.Min.Y), -Vector3.UnitY, ref best, ref normal);
        Consider(MathF.Abs(p.Y - box.Max.Y), Vector3.UnitY, ref best, ref normal);
        Consider(MathF.Abs(p.Z - box.Min.Z), -Vector3.UnitZ, ref best, ref normal);
        Consider(MathF.Abs(p.Z - box.Max.Z), Vector3.UnitZ, ref best, ref normal);
        return normal;
    }

    private static void Consider(float distance, Vector3 candidate, ref float best, ref Vector3 normal)
    {
        if (distance >= best) return;
        best = distance;
        normal = candidate;
    }
}
