using Quorvale.Engine;
using Quorvale.Engine.Rendering;

namespace Quorvale.Game.Track;

/// <summary>On a child of an obstacle group: once the group is behind the run camera it is switched off for good.</summary>
public sealed class DestroyObstacle : Behaviour
{
    protected override void OnEnable()
    {
        // Delayed calls outlive a switch-off, so a second enable would stack a second check.
        CancelInvoke(CheckBehindCamera);
        InvokeRepeating(CheckBehindCamera, 1f, 1f);
    }

    public void CheckBehindCamera()
    {
        var camera = Camera.Main;
        var parent = Transform.Parent;
        if (camera == null || parent == null) return;
        if (Transform.Position.Z >= camera.Transform.Position.Z) return;
        parent.GameObject.SetActive(false);
        CancelInvoke(CheckBehindCamera);
    }
}
