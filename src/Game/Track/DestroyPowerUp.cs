using Quorvale.Engine;
using Quorvale.Engine.Rendering;

namespace Quorvale.Game.Track;

/// <summary>On a child of each pickup: once the pickup is behind the run camera, it frees the slot and switches the pickup off for its pool.</summary>
public sealed class DestroyPowerUp : Behaviour
{
    // On waking, not on starting: a pooled pickup is made ahead of need, and its first placing then schedules nothing.
    protected override void Awake() => InvokeRepeating(CheckBehindCamera, 1f, 1f);

    public void CheckBehindCamera()
    {
        var camera = Camera.Main;
        var parent = Transform.Parent;
        // The check repeats while the pickup waits in its pool; a switched-off pickup frees nothing.
        if (camera == null || parent == null || !GameObject.ActiveInHierarchy) return;
        if (Transform.Position.Z >= camera.Transform.Position.Z) return;
        var generator = PowerUpGenerator.instance;
        if (generator != null) generator.isPowerOnScreen = false;
        parent.GameObject.SetActive(false);
    }
}
