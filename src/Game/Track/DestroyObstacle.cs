using Quorvale.Engine;
using Quorvale.Engine.Rendering;

namespace Quorvale.Game.Track;

/// <summary>On a child of an obstacle group: once the group is behind the run camera it is switched off for good.</summary>
public sealed class DestroyObstacle : Behaviour
{
    // Made once: a method group passed to Invoke or CancelInvoke is a new delegate on every call.
    private readonly Action check;

    public DestroyObstacle() => check = CheckBehindCamera;

    protected override void OnEnable()
    {
        // Delayed calls outlive a switch-off, so a second enable would stack a second check.
        CancelInvoke(check);
        InvokeRepeating(check, 1f, 1f);
    }

    public void CheckBehindCamera()
    {
        var camera = Camera.Main;
        var parent = Transform.Parent;
        if (camera == null || parent == null) return;
        if (Transform.Position.Z >= camera.Transform.Position.Z) return;
        parent.GameObject.SetActive(false);
        CancelInvoke(check);
    }
}
