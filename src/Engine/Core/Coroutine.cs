namespace Quorvale.Engine;

/// <summary>A handle to a running routine; generation-checked, so a stale handle never touches a reused slot.</summary>
public readonly record struct Coroutine(int Slot, int Generation)
{
    public bool IsValid => Generation != 0;

    /// <summary>Whether the routine behind this handle is still running.</summary>
    public bool IsRunning => Routines.IsRunning(this);
}
