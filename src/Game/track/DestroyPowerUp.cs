using Quorvale.Engine;
using Quorvale.Engine.Rendering;

namespace Quorvale.Game.Track;

/// <summary>On a child of each pickup: once the pickup is behind the run camera, it frees the slot and removes the pickup.</summary>
public sealed class DestroyPowerUp : Behaviour
{
    protected override void Start() => InvokeRepeating(CheckBehindCamera, 1f, 1f);

    public void CheckBehindCamera()
    {
        var camera = Camera.Main;
        var parent = Transform.Parent;
        if (camera == null || parent == null) return;
        if (Transform.Position.Z >= camera.Transform.Position.Z) return;
        var generator = PowerUpGenerator.instance;
        if (generator != null) generator.isPowerOnScreen = false;
        GameObject.Destroy(parent.GameObject);
    }
}
