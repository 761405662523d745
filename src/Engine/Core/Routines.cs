using System.Collections;

namespace Quorvale.Engine;

/// <summary>Time-sliced routines: each step runs until its next wait.</summary>
internal static class Routines
{
    private enum WaitKind { NextFrame, GameTime, RealTime, EndOfFrame, Instruction, Routine }

    private const int MinGrowth = 16;

    private sealed class Slot
    {
        public Behaviour? Owner;
        // Sized up front: a slot made ahead of need would otherwise allocate on its first push.
        public readonly Stack<IEnumerator> Stack = new(4);
        public WaitKind Kind;
        public double WakeAt;
        public IYieldInstruction? Instruction;
        public Coroutine Awaited;
        // The last wait object yielded and what kind it was: most routines yield the same one every
        // step, so its type is looked at once, not on every step.
        public object? LastWait;
        public WaitKind LastKind;
        public int Generation = 1;
        public bool Alive;
        public long Serial;
        public int StepFrame;
        public int Index;
    }

    private static readonly List<Slot> Slots = new();
    private static readonly Stack<int> Free = new();
    /// <summary>
    /// Handles in start order, which is also the stepping order; ended ones stay until Run compacts
    /// the list.
    /// </summary>
    private static readonly List<Coroutine> Order = new();
    private static long nextSerial;

    // Routines waiting for the end of the frame, so that a frame with none skips that pass; and
    // whether one has finished since the order was last compacted.
    private static int endOfFrameWaits;
    private static bool finishedSince;

    /// <summary>
    /// The first step runs before the handle is returned, so a routine that never waits has already
    /// ended when the caller gets it.
    /// </summary>
    public static Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        if (Free.Count == 0) Grow();
        var index = Free.Pop();
        var slot = Slots[index];
        slot.Owner = owner;
        owner.routineCount++;
        slot.Alive = true;
        slot.Serial = nextSerial++;
        slot.Stack.Clear();
        slot.Stack.Push(routine);
        var handle = new Coroutine(index, slot.Generation);
        Order.Add(handle);
        Step(slot);
        return handle;
    }

    public static bool IsRunning(Coroutine handle) =>
        handle.Generation != 0 && handle.Slot < Slots.Count && Slots[handle.Slot].Generation == handle.Generation &&
        Slots[handle.Slot].Alive;

    public static void Stop(Coroutine handle)
    {
        if (IsRunning(handle)) Finish(Slots[handle.Slot]);
    }

    public static void StopAll(Behaviour owner)
    {
        for (var i = 0; i < Slots.Count && owner.routineCount > 0; i++)
        {
            var slot = Slots[i];
            if (slot.Alive && slot.Owner == owner) Finish(slot);
        }
    }

    /// <summary>Steps every routine whose wait is over (all kinds except end-of-frame).</summary>
    public static void RunDue() => Run(false);

    public static void RunEndOfFrame()
    {
        if (endOfFrameWaits > 0) Run(true);
    }

    public static void Reset()
    {
        Slots.Clear();
        Free.Clear();
        Order.Clear();
        nextSerial = 0;
        endOfFrameWaits = 0;
        finishedSince = false;
    }

    private static void Run(bool endOfFrame)
    {
        var limit = nextSerial;
        var count = Order.Count;
        for (var i = 0; i < count; i++)
        {
            var handle = Order[i];
            var index = handle.Slot;
            var slot = Slots[index];
            if (!slot.Alive || slot.Generation != handle.Generation || slot.Serial >= limit) continue;
            if ((slot.Kind == WaitKind.EndOfFrame) != endOfFrame || !Ready(slot)) continue;
            Step(slot);
        }
        if (!finishedSince) return;
        finishedSince = false;
        var write = 0;
        for (var read = 0; read < Order.Count; read++)
        {
            if (IsRunning(Order[read])) Order[write++] = Order[read];
        }
        Order.RemoveRange(write, Order.Count - write);
    }

    /// <summary>
    /// The 1e-9 margin keeps rounding in the time sums from delaying a wait by a frame. A routine
    /// awaiting one that comes later in Order resumes a pass after that one ends, since its own
    /// turn has gone by.
    /// </summary>
    private static bool Ready(Slot slot) => slot.Kind switch
    {
        WaitKind.NextFrame => slot.StepFrame < Time.FrameCount,
        WaitKind.GameTime => Time.GameTime + 1e-9 >= slot.WakeAt,
        WaitKind.RealTime => Time.RealTime + 1e-9 >= slot.WakeAt,
        WaitKind.Instruction => slot.Instruction == null || !slot.Instruction.KeepWaiting,
        WaitKind.Routine => !IsRunning(slot.Awaited),
        _ => true,
    };

    private static void Step(Slot slot)
    {
        while (slot.Alive)
        {
            var owner = slot.Owner!;
            if (owner.IsDestroyed)
            {
                Finish(slot);
                return;
            }
            var top = slot.Stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception ex)
            {
                Log.Write($"{ex.GetType().Name} in a routine of {owner.GetType().Name}: {ex.Message}");
                Finish(slot);
                return;
            }
            if (!slot.Alive) return;
            if (!more)
            {
                slot.Stack.Pop();
                if (slot.Stack.Count == 0)
                {
                    Finish(slot);
                    return;
                }
                continue;
            }
            var current = top.Current;
            if (current == null || current != slot.LastWait)
            {
                if (current is IEnumerator nested)
                {
                    slot.Stack.Push(nested);
                    continue;
                }
                slot.LastWait = current;
                slot.LastKind = KindOf(current);
            }
            Arm(slot, current, slot.LastKind);
            return;
        }
    }

    private static WaitKind KindOf(object? wait) => wait switch
    {
        WaitForSeconds => WaitKind.GameTime,
        WaitForSecondsRealtime => WaitKind.RealTime,
        WaitForEndOfFrame => WaitKind.EndOfFrame,
        IYieldInstruction => WaitKind.Instruction,
        Coroutine => WaitKind.Routine,
        _ => WaitKind.NextFrame,
    };

    private static void Arm(Slot slot, object? wait, WaitKind kind)
    {
        if (slot.Kind == WaitKind.EndOfFrame) endOfFrameWaits--;
        slot.StepFrame = Time.FrameCount;
        slot.Instruction = null;
        slot.Kind = kind;
        switch (kind)
        {
            case WaitKind.GameTime:
                slot.WakeAt = Time.GameTime + ((WaitForSeconds)wait!).Seconds;
                break;
            case WaitKind.RealTime:
                slot.WakeAt = Time.RealTime + ((WaitForSecondsRealtime)wait!).Seconds;
                break;
            case WaitKind.EndOfFrame:
                endOfFrameWaits++;
                break;
            case WaitKind.Instruction:
                slot.Instruction = (IYieldInstruction)wait!;
                break;
            case WaitKind.Routine:
                slot.Awaited = (Coroutine)wait!;
                break;
        }
    }

    private static void Finish(Slot slot)
    {
        if (!slot.Alive) return;
        slot.Alive = false;
        finishedSince = true;
        if (slot.Kind == WaitKind.EndOfFrame) endOfFrameWaits--;
        // Not a wait any more: the slot's next routine starts counted afresh.
        slot.Kind = WaitKind.NextFrame;
        slot.Owner!.routineCount--;
        slot.Owner = null;
        slot.Instruction = null;
        slot.LastWait = null;
        // A stopped routine still runs its finally blocks, so what it holds (a web request) is released.
        while (slot.Stack.Count > 0)
        {
            if (slot.Stack.Pop() is IDisposable step) step.Dispose();
        }
        slot.Generation++;
        Free.Push(slot.Index);
    }

    /// <summary>Doubles the table, so that a new high of routines running at once allocates only when it doubles the old one.</summary>
    private static void Grow()
    {
        var first = Slots.Count;
        // Fourfold, so that a new high of routines late in a run (a pool grown) seldom allocates.
        var added = Math.Max(MinGrowth, 3 * first);
        for (var i = 0; i < added; i++) Slots.Add(new Slot { Index = first + i });
        Order.EnsureCapacity(Slots.Count);
        // The lowest index on top: slots are handed out in table order.
        for (var i = first + added - 1; i >= first; i--) Free.Push(i);
    }
}
