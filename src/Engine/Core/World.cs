using System.Diagnostics;

namespace Quorvale.Engine;

/// <summary>
/// Every live object and behaviour, the lifecycle rules and the frame order:
/// (1) time, (2) fixed steps then contacts, (3) host messages, pointer and key events,
/// (4) Update, (5) delayed calls and routines, (6) LateUpdate, (7) visibility, audio and render,
/// (8) end-of-frame handlers, (9) deferred destroys, then a requested scene load.
/// </summary>
public static class World
{
    /// <summary>
    /// DestroySceneObjects spares a root carrying this id unless told otherwise; a child's own id
    /// is not looked at.
    /// </summary>
    public const int PersistentScene = -1;
    private const int MaxFixedSteps = 5;

    private const int StartCapacity = 1024;
    private static readonly List<GameObject> Objects = new();
    private static readonly BehaviourList Updates = new(0);
    private static readonly BehaviourList LateUpdates = new(1);
    private static readonly BehaviourList FixedUpdates = new(2);
    private static readonly BehaviourList EndOfFrames = new(3);
    // Sized for a segment's worth of objects switched on in one frame, so that a new high later in a run allocates nothing.
    private static readonly List<Behaviour> PendingStarts = new(StartCapacity);
    private static readonly List<Behaviour> StartingNow = new(StartCapacity);
    private static readonly List<Behaviour> BatchBehaviours = new();
    private static readonly List<GameObject> DestroyQueue = new();
    private static readonly List<Component> ComponentDestroyQueue = new();
    private static int batchDepth;
    private static long serial;
    private static double fixedAccumulator;
    // The thread the engine first ran on since the last reset; the engine's lists are not thread-safe.
    private static int frameThread;

    /// <summary>Game time banked towards the next fixed step.</summary>
    internal static double FixedPhase
    {
        get => fixedAccumulator;
        set => fixedAccumulator = value;
    }

    /// <summary>Id of the current scene load; objects created now belong to it.</summary>
    internal static int CurrentScene { get; set; }

    /// <summary>Called during step 7 to draw the frame; the desktop sets it, headless leaves it empty.</summary>
    public static Action? RenderHook { get; set; }

    /// <summary>Called at the start of each frame, before host messages and input are taken: where a replay queues its input.</summary>
    public static Action? FrameStarting { get; set; }

    public static int ObjectCount => Objects.Count;

    /// <summary>Objects made since the last reset: with <see cref="ObjectCount"/>, tells objects that only went from new ones.</summary>
    public static long ObjectsMade => serial;

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds.</summary>
    public static void Frame(float realDelta)
    {
        AssertFrameThread();
        AdvanceTime(realDelta);
        FrameStarting?.Invoke();
        FlushStarts();
        RunFixedSteps();
        Bridge.HostBridge.DeliverPending();
        Input.ProcessQueued();
        UI.PopupStack.HandleBackKey();
        FlushStarts();
        Updates.Walk(static b => b.Update());
        DelayedCalls.RunDue();
        Routines.RunDue();
        LateUpdates.Walk(static b => b.LateUpdate());
        Present();
        RenderHook?.Invoke();
        Routines.RunEndOfFrame();
        EndOfFrames.Walk(static b => b.OnEndOfFrame());
        Input.EndFrame();
        ApplyDestroys();
        SceneManager.ApplyPendingLoad();
    }

    /// <summary>Step 7 before drawing: visibility, widget layout and, without a device, audio time.</summary>
    private static void Present()
    {
        Rendering.RenderWorld.CaptureView();
        UI.UiWorld.Layout();
        // Uses unscaled time, so sound keeps advancing when the time scale is 0.
        if (Audio.AudioMixer.AdvanceWithFrames) Audio.AudioMixer.Advance(Time.UnscaledDeltaTime);
    }

    /// <summary>
    /// RealTime adds the clamped delta, so it falls behind the wall clock after a long stall. With
    /// a time scale of 0, DeltaTime is 0 and GameTime stands still.
    /// </summary>
    private static void AdvanceTime(float realDelta)
    {
        Time.FrameCount++;
        var clamped = Math.Clamp(realDelta, 0f, Time.MaxFrameDelta);
        Time.UnscaledDeltaTime = clamped;
        Time.RealTime += clamped;
        Time.DeltaTime = clamped * Time.TimeScale;
        Time.GameTime += Time.DeltaTime;
    }

    /// <summary>
    /// Consumes game time in whole steps and keeps the rest: with a step of 0.02, a frame of 0.05
    /// runs two steps and carries 0.01 over.
    /// </summary>
    private static void RunFixedSteps()
    {
        var frameDelta = Time.DeltaTime;
        fixedAccumulator += frameDelta;
        var steps = 0;
        // The small tolerance stops rounding error from delaying a step that is due; the
        // accumulator may then go a hair below zero.
        while (fixedAccumulator + 1e-7 >= Time.FixedDeltaTime && steps < MaxFixedSteps)
        {
            // Handlers read the step length through DeltaTime; the frame's own value is put back
            // after the loop for Update.
            Time.DeltaTime = Time.FixedDeltaTime;
            FixedUpdates.Walk(static b => b.FixedUpdate());
            Physics.PhysicsWorld.Step();
            fixedAccumulator -= Time.FixedDeltaTime;
            steps++;
        }
        // Drops the backlog when the step cap is hit with a whole step still owed, so slow frames
        // don't pile up work. With a step of 0.02 and 0.15 owed, five steps leave 0.05, which is
        // discarded.
        if (steps == MaxFixedSteps && fixedAccumulator >= Time.FixedDeltaTime) fixedAccumulator = 0;
        Time.DeltaTime = frameDelta;
    }

    internal static void Register(GameObject go)
    {
        AssertFrameThread();
        go.SceneId = CurrentScene;
        go.Serial = serial++;
        Objects.Add(go);
    }

    internal static void OnBehaviourAdded(Behaviour b)
    {
        b.handlers = HandlerTable.For(b.GetType());
        Bridge.HostBridge.Expect(b.GetType());
        if (batchDepth > 0)
        {
            b.held = true;
            BatchBehaviours.Add(b);
            return;
        }
        Sync(b);
    }

    internal static void OnObjectActivated(GameObject go) => SyncAll(go);

    internal static void OnObjectDeactivated(GameObject go)
    {
        // OnDisable runs before the routines are stopped. Sync alone does not stop them when just
        // the behaviour's own switch goes off.
        SyncAll(go);
        foreach (var c in go.components)
        {
            if (c is Behaviour b) Routines.StopAll(b);
        }
    }

    // Fragile: a handler called from here may add components, activate or destroy objects, so the
    // loop reads Count afresh and relies on components leaving only at the end of a frame.
    // Guarded by LifecycleTests (wake order, inactive and disabled behaviours).
    private static void SyncAll(GameObject go)
    {
        // Components are only removed at the end of a frame, so indices stay valid while handlers add more.
        for (var i = 0; i < go.components.Count; i++)
        {
            if (go.components[i] is Behaviour b) Sync(b);
        }
    }

    /// <summary>Brings a behaviour's lifecycle in line with its object's activity and its own switch.</summary>
    internal static void Sync(Behaviour b)
    {
        if (b.held || b.IsDestroyed) return;
        var go = b.GameObject;
        if (go.ActiveInHierarchy && !b.awoken)
        {
            // Set before the call, so that a Sync triggered from inside Awake cannot run it twice.
            // Awake needs only an active object, even if the behaviour is disabled.
            b.awoken = true;
            b.CallAwake();
        }
        // Evaluated after Awake, which may have deactivated, disabled or destroyed the behaviour.
        var shouldRun = go.ActiveInHierarchy && b.Enabled && !b.IsDestroyed && b.awoken;
        if (shouldRun && !b.isOn)
        {
            b.isOn = true;
            b.CallOnEnable();
            // OnEnable may have switched the behaviour off again through a nested Sync; going on
            // would list one that is off.
            if (!b.isOn) return;
            if (b.started) Join(b);
            else PendingStarts.Add(b);
        }
        else if (!shouldRun && b.isOn)
        {
            // Cleared and unlisted before OnDisable, so a nested Sync does not disable it a second
            // time.
            b.isOn = false;
            Leave(b);
            b.CallOnDisable();
        }
    }

    private static void Join(Behaviour b)
    {
        var h = b.handlers;
        if ((h & HandlerFlags.Update) != 0) Updates.Add(b);
        if ((h & HandlerFlags.LateUpdate) != 0) LateUpdates.Add(b);
        if ((h & HandlerFlags.FixedUpdate) != 0) FixedUpdates.Add(b);
        if ((h & HandlerFlags.EndOfFrame) != 0) EndOfFrames.Add(b);
    }

    /// <summary>
    /// Also reached by behaviours that were enabled but never started, and so are in no list yet.
    /// </summary>
    private static void Leave(Behaviour b)
    {
        Updates.Remove(b);
        LateUpdates.Remove(b);
        FixedUpdates.Remove(b);
        EndOfFrames.Remove(b);
    }

    // Fragile: Start may enable, disable or create behaviours, which queue more starts; the loop
    // drains in rounds through a second list so the one being read is never changed, and checks
    // isOn again because an earlier Start may have switched a later one off. It runs twice a frame
    // (before the fixed steps and before Update) so that a behaviour made by input starts in time.
    // Guarded by LifecycleTests.EveryObjectOfASceneLoadWakesBeforeAnyStarts and the run-flow tests.
    private static void FlushStarts()
    {
        // Repeats until no Start handler has enabled anything new, so a chain of behaviours starts
        // within one flush.
        while (PendingStarts.Count > 0)
        {
            StartingNow.Clear();
            StartingNow.AddRange(PendingStarts);
            PendingStarts.Clear();
            foreach (var b in StartingNow)
            {
                // An entry may have been switched off since it was queued, or queued twice by
                // off-and-on toggling. A skipped one is queued again when next enabled.
                if (!b.isOn || b.started) continue;
                b.started = true;
                b.CallStart();
                if (b.isOn) Join(b);
            }
        }
        StartingNow.Clear();
    }

    /// <summary>
    /// Batches nest, and each call needs a matching EndBatch, or the behaviours added stay held.
    /// </summary>
    internal static void BeginBatch() => batchDepth++;

    // Fragile: batches nest (a scene recipe instantiates prefabs), and only the outermost end wakes
    // anything; every behaviour is released from hold before the first Sync, so an Awake that looks up
    // another object of the same batch finds it ready. Guarded by LifecycleTests and the scene-load tests.
    /// <summary>Wakes everything built in the batch, in the order it was added: all Awakes before any Start.</summary>
    internal static void EndBatch()
    {
        if (--batchDepth > 0) return;
        // Copied because handlers run by Sync may open a batch of their own and refill the list.
        var woken = BatchBehaviours.ToArray();
        BatchBehaviours.Clear();
        // All are released before the first Awake, so an Awake that activates another object of
        // the batch can wake its behaviours too.
        foreach (var b in woken) b.held = false;
        foreach (var b in woken) Sync(b);
    }

    [Conditional("DEBUG")]
    private static void AssertFrameThread()
    {
        var current = Environment.CurrentManagedThreadId;
        if (frameThread == 0) frameThread = current;
        Debug.Assert(frameThread == current, $"The engine was called from thread {current}, not its frame thread {frameThread}.");
    }

    /// <summary>
    /// A throwing handler is logged and swallowed, so the caller can carry on with other
    /// behaviours.
    /// </summary>
    internal static void Guard(Behaviour b, Action<Behaviour> handler)
    {
        try
        {
            handler(b);
        }
        catch (Exception ex)
        {
            Log.Write($"{ex.GetType().Name} in {b.GetType().Name} on '{SafeName(b)}': {ex.Message}");
        }
    }

    private static string SafeName(Behaviour b)
    {
        try { return b.Name; }
        catch (InvalidOperationException) { return "?"; }
    }

    internal static void QueueDestroy(GameObject go)
    {
        AssertFrameThread();
        if (go.IsDestroyed || go.PendingDestroy) return;
        go.PendingDestroy = true;
        DestroyQueue.Add(go);
    }

    internal static void QueueDestroy(Component c)
    {
        AssertFrameThread();
        if (!c.IsDestroyed) ComponentDestroyQueue.Add(c);
    }

    private static void ApplyDestroys()
    {
        // Indexed loop, because OnDisable and OnDestroy may queue more, which are then handled in
        // this same pass.
        for (var i = 0; i < ComponentDestroyQueue.Count; i++) DestroyComponentNow(ComponentDestroyQueue[i]);
        ComponentDestroyQueue.Clear();
        if (DestroyQueue.Count == 0) return;
        for (var i = 0; i < DestroyQueue.Count; i++) DestroyNow(DestroyQueue[i]);
        DestroyQueue.Clear();
        Objects.RemoveAll(static g => g.IsDestroyed);
    }

    /// <summary>Destroys an object tree at once: OnDisable, then OnDestroy, children first.</summary>
    internal static void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        go.TouchHierarchy();
        go.ForceInactiveForDestroy();
        // Counts down because each child detaches itself from this transform as it is destroyed.
        for (var i = go.Transform.ChildCount - 1; i >= 0; i--) DestroyNow(go.Transform.GetChild(i).GameObject);
        foreach (var c in go.components) FinishComponent(c);
        // Only marks the object; the caller must prune Objects afterwards.
        go.IsDestroyed = true;
        go.Transform.Parent?.RemoveChildForDestroy(go.Transform);
    }

    private static void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b && b.isOn)
        {
            b.isOn = false;
            Leave(b);
            b.CallOnDisable();
        }
        FinishComponent(c);
        // Done here and not in FinishComponent, which DestroyNow calls while enumerating this same
        // list.
        c.GameObject.components.Remove(c);
        c.GameObject.TouchHierarchy();
    }

    private static void FinishComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            if (b.isOn)
            {
                b.isOn = false;
                Leave(b);
                b.CallOnDisable();
            }
            if (b.awoken) b.CallOnDestroy();
            DelayedCalls.RemoveOwner(b);
            Routines.StopAll(b);
            PendingStarts.Remove(b);
        }
        c.IsDestroyed = true;
        if (c is Physics.MovingBody or Physics.CharacterController) Physics.PhysicsWorld.BodiesMayHaveChanged();
        c.GameObject.TouchHierarchy();
        c.OnDetached();
    }

    /// <summary>Destroys every object that does not survive scene loads; with <paramref name="keptToo"/>, those as well.</summary>
    internal static void DestroySceneObjects(bool keptToo = false)
    {
        // Roots are gathered first, since destroy handlers may create objects and change Objects
        // during enumeration.
        var roots = new List<GameObject>();
        foreach (var go in Objects)
        {
            if (go.Transform.Parent == null && (keptToo || go.SceneId != PersistentScene)) roots.Add(go);
        }
        foreach (var go in roots) DestroyNow(go);
        DestroyQueue.RemoveAll(static g => g.IsDestroyed);
        Objects.RemoveAll(static g => g.IsDestroyed);
    }

    internal static GameObject? FindByName(string name)
    {
        foreach (var go in Objects)
        {
            if (go.ActiveInHierarchy && !go.IsDestroyed && go.Name == name) return go;
        }
        return null;
    }

    internal static GameObject? FindByTag(string tag)
    {
        foreach (var go in Objects)
        {
            if (go.ActiveInHierarchy && go.Tag == tag) return go;
        }
        return null;
    }

    /// <summary>
    /// Does not clear the results, so a caller reusing a list must empty it first.
    /// </summary>
    internal static void FindAllByTag(string tag, List<GameObject> results)
    {
        foreach (var go in Objects)
        {
            if (go.ActiveInHierarchy && go.Tag == tag) results.Add(go);
        }
    }

    /// <summary>The first component of a type on any live object (active ones only unless asked).</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in Objects)
        {
            if (go.IsDestroyed || (!includeInactive && !go.ActiveInHierarchy)) continue;
            var found = go.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public static void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var go in Objects)
        {
            if (go.IsDestroyed || (!includeInactive && !go.ActiveInHierarchy)) continue;
            go.GetComponents(results);
        }
    }

    /// <summary>Finds an object by a path of names from a root, e.g. "GamePlayUI/pauseButton"; inactive ones too.</summary>
    public static GameObject? FindByPath(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var go in Objects)
        {
            if (go.Transform.Parent != null || go.IsDestroyed || go.Name != rootName) continue;
            if (slash < 0) return go;
            // Passes on everything after the first slash: "A/B/C" looks for "B/C" under root "A".
            // If that fails, the search moves on to other roots of the same name.
            var t = go.Transform.Find(path[(slash + 1)..]);
            if (t != null) return t.GameObject;
        }
        return null;
    }

    /// <summary>Puts the whole world back to the state of a fresh process (the headless host's reset).</summary>
    public static void Reset()
    {
        foreach (var go in Objects.ToArray())
        {
            if (go.Transform.Parent == null) DestroyNow(go);
        }
        Objects.Clear();
        Updates.Clear();
        LateUpdates.Clear();
        FixedUpdates.Clear();
        EndOfFrames.Clear();
        PendingStarts.Clear();
        BatchBehaviours.Clear();
        DestroyQueue.Clear();
        ComponentDestroyQueue.Clear();
        batchDepth = 0;
        frameThread = 0;
        serial = 0;
        fixedAccumulator = 0;
        CurrentScene = 0;
        RenderHook = null;
        FrameStarting = null;
        DelayedCalls.Reset();
        Routines.Reset();
        Time.Reset();
    }
}
