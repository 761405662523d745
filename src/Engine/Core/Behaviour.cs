using System.Collections;
using Quorvale.Engine.Physics;

namespace Quorvale.Engine;

/// <summary>
/// A script on an object. Handlers run at fixed moments of the frame (see <see cref="World"/>);
/// a handler the subclass does not override costs nothing per frame. Its life, in order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when its object is first active (even while the behaviour is disabled);</item>
/// <item><see cref="OnEnable"/> each time it becomes enabled and active, <see cref="OnDisable"/> the reverse;</item>
/// <item><see cref="Start"/> once before its first frame, after everything of the same scene load has woken;</item>
/// <item>per frame Update then LateUpdate, per fixed step FixedUpdate, and contact and pointer callbacks;</item>
/// <item><see cref="OnDestroy"/> at the end of the frame it is destroyed in.</item>
/// </list>
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;
    internal readonly int[] listSlots = [-1, -1, -1, -1];
    internal HandlerFlags handlers;
    internal bool awoken;
    internal bool started;
    internal bool isOn;
    internal bool held;
    // Routines this behaviour owns now, so that switching off one that owns none skips the routine table.
    internal int routineCount;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            World.Sync(this);
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => isOn;

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void FixedUpdate() { }

    /// <summary>After the frame has been drawn, before destroys and scene loads.</summary>
    protected internal virtual void OnEndOfFrame() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>The pointer went down on a collider of this object.</summary>
    protected internal virtual void OnMouseDown() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>Calls <paramref name="method"/> once after <paramref name="seconds"/> of game time.</summary>
    public void Invoke(Action method, float seconds) => DelayedCalls.Schedule(this, method, seconds, -1f);

    /// <summary>Calls <paramref name="method"/> after <paramref name="first"/> seconds, then every <paramref name="period"/>.</summary>
    public void InvokeRepeating(Action method, float first, float period) =>
        DelayedCalls.Schedule(this, method, first, MathF.Max(period, 0.0001f));

    /// <summary>Cancels every pending call of this behaviour to a method of that name.</summary>
    public void CancelInvoke(Action method) => DelayedCalls.Cancel(this, method);

    public void CancelInvoke() => DelayedCalls.Cancel(this, null);

    public bool IsInvoking(Action method) => DelayedCalls.IsPending(this, method);

    public bool IsInvoking() => DelayedCalls.IsPending(this, null);

    /// <summary>Starts a routine; its first step runs now. Refused on an inactive object.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        if (!GameObject.ActiveInHierarchy || IsDestroyed)
        {
            Log.Write($"Coroutine couldn't be started because the game object '{Name}' is inactive!");
            return default;
        }
        return Routines.Start(this, routine);
    }

    public void StopCoroutine(Coroutine handle) => Routines.Stop(handle);

    public void StopAllCoroutines() => Routines.StopAll(this);

    internal void CallAwake() => World.Guard(this, static b => b.Awake());

    internal void CallOnEnable() => World.Guard(this, static b => b.OnEnable());

    internal void CallOnDisable() => World.Guard(this, static b => b.OnDisable());

    internal void CallStart() => World.Guard(this, static b => b.Start());

    internal void CallOnDestroy() => World.Guard(this, static b => b.OnDestroy());
}
