/*
 * Start records the prop's placed position and rotation, and each Update turns and bobs it
 * relative to those, so moving the prop elsewhere after Start is overwritten while it bobs.
 */
using System.Numerics;
using Quorvale.Engine;

namespace Quorvale.Game.Content.Menu;

/// <summary>Turns a backdrop prop about the vertical and lets it bob, so the menu scene is never still.</summary>
public sealed class MenuSpinner : Behaviour
{
    public float DegreesPerSecond = 90f;
    public float BobHeight;
    public float BobPeriod = 2f;

    private Vector3 home;
    private float yaw;
    private float elapsed;
    private Quaternion tilt = Quaternion.Identity;

    protected override void Start()
    {
        home = Transform.LocalPosition;
        tilt = Transform.LocalRotation;
        // Seeds the bob phase from the x position, so props placed at different x move out of
        // step.
        elapsed = home.X * 0.7f;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        yaw = MathUtil.Wrap360(yaw + DegreesPerSecond * dt);
        elapsed += dt;
        // The yaw is applied after the tilt, so a leaning prop keeps its lean while turning.
        Transform.LocalRotation = MathUtil.Yaw(yaw) * tilt;
        if (BobHeight > 0f) Transform.LocalPosition = home + new Vector3(0f, BobHeight * MathF.Sin(elapsed * MathF.Tau / BobPeriod), 0f);
    }
}
