namespace Quorvale.Engine;

/// <summary>
/// Delayed and repeating calls keyed by (behaviour, method name), in game time.
/// A call fires in the first frame whose game time reaches its due time; calls due in one frame fire
/// in the order they were scheduled; a call scheduled from inside a callback waits for a later frame.
/// </summary>
internal static class DelayedCalls
{
    private struct Entry
    {
        public Behaviour Owner;
        public Action Method;
        public double Due;
        /// <summary>
        /// Game seconds between repeats; a negative value marks a one-time call.
        /// </summary>
        public float Period;
        public long Serial;
        public bool Alive;
    }

    // Room for every call a run keeps scheduled at once, so that a power's first timer minutes in allocates nothing.
    private static readonly List<Entry> Entries = new(256);
    private static long nextSerial;
    private static bool running;

    public static int Count => Entries.Count;

    public static void Schedule(Behaviour owner, Action method, float delay, float period)
    {
        if (owner.IsDestroyed) return;
        Entries.Add(new Entry
        {
            Owner = owner,
            Method = method,
            Due = Time.GameTime + Math.Max(0f, delay),
            Period = period,
            Serial = nextSerial++,
            Alive = true,
        });
    }

    /// <summary>Cancels the owner's pending calls to a method of the name of <paramref name="method"/>'s, or all of them when it is null.</summary>
    public static void Cancel(Behaviour owner, Action? method)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Entries);
        for (var i = 0; i < span.Length; i++)
        {
            ref var e = ref span[i];
            if (e.Alive && e.Owner == owner && (method == null || SameName(e.Method, method))) e.Alive = false;
        }
        if (!running) Compact();
    }

    public static bool IsPending(Behaviour owner, Action? method)
    {
        foreach (var e in Entries)
        {
            if (e.Alive && e.Owner == owner && (method == null || SameName(e.Method, method))) return true;
        }
        return false;
    }

    // A delegate's first Method read allocates (its reflection data), so names are read only when the
    // delegates alone cannot tell: equal delegates name one method, and on one object two methods that
    // fit Action have two names (a class has one parameterless method of a name).
    private static bool SameName(Action scheduled, Action asked)
    {
        if (ReferenceEquals(scheduled, asked) || scheduled.Equals(asked)) return true;
        if (scheduled.Target != null && ReferenceEquals(scheduled.Target, asked.Target)) return false;
        return scheduled.Method.Name == asked.Method.Name;
    }

    /// <summary>Fires what is due now, once per entry per frame.</summary>
    public static void RunDue()
    {
        running = true;
        // Entries added by callbacks get serials from limit up and lie beyond count, so even a
        // zero delay waits for the next run.
        var limit = nextSerial;
        var now = Time.GameTime;
        var count = Entries.Count;
        for (var i = 0; i < count; i++)
        {
            var e = Entries[i];
            if (!e.Alive || e.Serial >= limit || e.Due > now + 1e-9) continue;
            if (e.Owner.IsDestroyed)
            {
                Kill(i);
                continue;
            }
            // The entry is updated before the call, so a one-time method no longer counts as
            // pending inside itself. Repeats advance from the due time, not from now: due at 1.0
            // with period 0.5, a frame at 2.2 fires once and leaves 1.5, which fires next frame.
            if (e.Period < 0) Kill(i);
            else Reschedule(i, e.Due + e.Period);
            try
            {
                e.Method();
            }
            catch (Exception ex)
            {
                Log.Write($"{ex.GetType().Name} in {e.Owner.GetType().Name}.{e.Method.Method.Name}: {ex.Message}");
            }
        }
        running = false;
        Compact();
    }

    public static void RemoveOwner(Behaviour owner) => Cancel(owner, null);

    public static void Reset()
    {
        Entries.Clear();
        nextSerial = 0;
        running = false;
    }

    private static void Kill(int index)
    {
        // Entry is a struct, so the indexer returns a copy that must be written back.
        var e = Entries[index];
        e.Alive = false;
        Entries[index] = e;
    }

    private static void Reschedule(int index, double due)
    {
        var e = Entries[index];
        e.Due = due;
        Entries[index] = e;
    }

    private static void Compact()
    {
        var write = 0;
        for (var read = 0; read < Entries.Count; read++)
        {
            if (Entries[read].Alive) Entries[write++] = Entries[read];
        }
        Entries.RemoveRange(write, Entries.Count - write);
    }
}
