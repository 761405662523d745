using System.Numerics;
using Quorvale.Engine;

namespace Quorvale.Game.Track;

/// <summary>
/// For looking at the scenery during development, not part of a run: Q and W put the camera on
/// one of two fixed views, A starts a slow forward drift and S stops it.
/// </summary>
public sealed class DevelopmentCameraMover : Behaviour
{
    public Vector3 firstViewPosition = new(0f, 12f, -20f);
    public Vector3 firstViewAngles = new(20f, 0f, 0f);
    public Vector3 secondViewPosition = new(40f, 40f, 60f);
    public Vector3 secondViewAngles = new(35f, -60f, 0f);
    public float driftSpeed = 5f;
    public bool drifting;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Q)) Transform.SetPositionAndRotation(firstViewPosition, MathUtil.FromEuler(firstViewAngles));
        if (Input.GetKeyDown(Key.W)) Transform.SetPositionAndRotation(secondViewPosition, MathUtil.FromEuler(secondViewAngles));
        if (Input.GetKeyDown(Key.A)) drifting = true;
        if (Input.GetKeyDown(Key.S)) drifting = false;
        if (drifting) Transform.Position += Transform.Forward * (driftSpeed * Time.DeltaTime);
    }
}
