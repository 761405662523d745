using System.Diagnostics;

namespace Quorvale.Engine;

/// <summary>
/// The behaviours that take one per-frame handler. Members added or removed while the list is
/// being walked join or leave at the end of the walk; nothing allocates once it has grown.
/// </summary>
internal sealed class BehaviourList(int slot)
{
    private const int Pending = -2;
    // Room for a run scene's behaviours and more, so that a segment's first showing minutes in allocates nothing.
    private readonly List<Behaviour?> items = new(1024);
    private readonly List<Behaviour> pendingAdds = new();
    private bool walking;
    private bool holes;

    public int Count => items.Count;

    public void Add(Behaviour b)
    {
        if (b.listSlots[slot] != -1) return;
        if (walking)
        {
            b.listSlots[slot] = Pending;
            pendingAdds.Add(b);
            return;
        }
        b.listSlots[slot] = items.Count;
        items.Add(b);
    }

    public void Remove(Behaviour b)
    {
        var index = b.listSlots[slot];
        if (index == -1) return;
        Debug.Assert(index == Pending ? pendingAdds.Contains(b) : index >= 0 && index < items.Count && ReferenceEquals(items[index], b),
            $"{b.GetType().Name}'s slot {index} in behaviour list {slot} does not hold it.");
        b.listSlots[slot] = -1;
        if (index == Pending)
        {
            pendingAdds.Remove(b);
            return;
        }
        items[index] = null;
        holes = true;
        if (!walking) Compact();
    }

    public void Walk(Action<Behaviour> handler)
    {
        Debug.Assert(!walking, $"Behaviour list {slot} is walked inside its own walk (a frame run from a handler?).");
        walking = true;
        var count = items.Count;
        for (var i = 0; i < count; i++)
        {
            var b = items[i];
            if (b != null) World.Guard(b, handler);
        }
        walking = false;
        if (holes) Compact();
        foreach (var b in pendingAdds)
        {
            b.listSlots[slot] = items.Count;
            items.Add(b);
        }
        pendingAdds.Clear();
    }

    public void Clear()
    {
        foreach (var b in items)
        {
            if (b != null) b.listSlots[slot] = -1;
        }
        foreach (var b in pendingAdds) b.listSlots[slot] = -1;
        items.Clear();
        pendingAdds.Clear();
        holes = false;
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < items.Count; read++)
        {
            var b = items[read];
            if (b == null) continue;
            b.listSlots[slot] = write;
            items[write++] = b;
        }
        items.RemoveRange(write, items.Count - write);
        holes = false;
    }
}
