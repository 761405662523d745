using System.Numerics;
using Quorvale.Engine;
using Quorvale.Game.Run;

namespace Quorvale.Game.Content.Scenes;

/// <summary>
/// Temporary chase camera until the run camera arrives: trails the active runner at a set distance
/// and height and swings round after a turn with damping.
/// </summary>
public sealed class RunCameraFollow : Behaviour
{
    public float distance = 11f;
    public float height = 6f;
    public float lookHeight = 2.5f;
    public float rotationDamping = 4f;

    private float yaw;
    private bool placed;

    protected override void LateUpdate()
    {
        var runner = PlayerScript.instance;
        if (runner == null || runner.IsDestroyed || !runner.GameObject.ActiveInHierarchy) return;
        var target = runner.Transform;
        var heading = runner.Heading;
        yaw = placed ? LerpAngle(yaw, heading, rotationDamping * Time.DeltaTime) : heading;
        placed = true;
        var back = Vector3.Transform(-Vector3.UnitZ, MathUtil.Yaw(yaw));
        var focus = target.Position + new Vector3(0f, lookHeight, 0f);
        Transform.Position = target.Position + back * distance + new Vector3(0f, height, 0f);
        Transform.LookAt(focus);
    }

    private static float LerpAngle(float from, float to, float t) =>
        from + MathUtil.WrapSigned(to - from) * MathUtil.Clamp01(t);
}
