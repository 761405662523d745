using System.Numerics;
using Quorvale.Engine;
using Quorvale.Game.Progress;
using Quorvale.Game.Run;

namespace Quorvale.Game.Track;

/// <summary>
/// The run camera: fixed, smooth follow (the default) or orbit, cycled with a key. The run flow
/// switches it on at the start and on a continue, and off at a fatal hit, so that the view stops
/// where it is. Every switch-on resets its smoothing. Every mode keeps out of level geometry
/// (<see cref="CameraKeepOut"/>), and is exactly as described where nothing is in the way.
/// </summary>
public sealed class PlayerFollowCamera : Behaviour
{
    // Pointer pixels and wheel notches to the units of the engine's "Mouse X"/"Mouse Y"/"Mouse ScrollWheel" axes.
    private const float PointerAxisScale = 0.1f;
    private const float ScrollAxisScale = 0.1f;

    // Under "Reduced motion" the follow eases in more slowly, so jumps and corners move the view less abruptly.
    private const float CalmDamping = 0.5f;

    public GameObject?[] playersList = [];
    public Mode mode = Mode.SmoothFollow;
    public Transform? target;
    public Transform? targetFixedPosition;
    public Key changeCameraKey = Key.C;
    public CameraOrbitSettings orbitSettings = new();
    public CameraSmoothFollowSettings smoothFollowSettings = new();

    private Mode previousMode = Mode.SmoothFollow;
    private float smoothedTargetYaw;
    private float orbitYaw;
    private float orbitPitch;
    private float orbitDistance;
    private Transform own = null!;

    /// <summary>The yaw the smooth follow is heading for (held at the last reset while following velocity).</summary>
    public float SmoothedTargetYaw => smoothedTargetYaw;

    protected override void OnEnable()
    {
        own = Transform;
        orbitDistance = orbitSettings.distance;
        var euler = own.EulerAngles;
        orbitYaw = euler.Y;
        orbitPitch = MathUtil.WrapSigned(euler.X);
        ResetCamera();
    }

    protected override void Start()
    {
        var index = GameManager.HasInstance ? GameManager.instance.selectedCharacter : 0;
        if (index < 0 || index >= playersList.Length) return;
        var runner = playersList[index];
        if (runner == null) return;
        runner.SetActive(true);
        target = runner.Transform;
        ResetCamera();
    }

    protected override void LateUpdate()
    {
        if (Input.GetKeyDown(changeCameraKey)) mode = Next(mode);
        if (mode != previousMode)
        {
            ResetCamera();
            previousMode = mode;
        }
        StepMode();
    }

    /// <summary>For a screen button: next mode, applied at once.</summary>
    public void OnCameraChangeButtonClicked()
    {
        mode = Next(mode);
        if (mode != previousMode)
        {
            ResetCamera();
            previousMode = mode;
        }
        StepMode();
    }

    /// <summary>Follows the object tagged "Follow".</summary>
    public void SetPlayerCamera() => target = GameObject.FindWithTag("Follow")?.Transform;

    public void UpdateTarget() => SetPlayerCamera();

    /// <summary>The smoothing reset: the yaw to follow becomes the target's current yaw.</summary>
    public void ResetCamera()
    {
        if (target != null) smoothedTargetYaw = target.EulerAngles.Y;
    }

    private static Mode Next(Mode m) => m switch
    {
        Mode.Fixed => Mode.SmoothFollow,
        Mode.SmoothFollow => Mode.MouseOrbit,
        _ => Mode.Fixed,
    };

    private void StepMode()
    {
        switch (mode)
        {
            case Mode.Fixed: FixedStep(); break;
            case Mode.SmoothFollow: SmoothFollowStep(); break;
            case Mode.MouseOrbit: OrbitStep(); break;
        }
    }

    private void FixedStep()
    {
        var source = targetFixedPosition ?? target;
        if (source == null) return;
        var at = source.Position;
        own.SetPositionAndRotation(CameraKeepOut.Clear(at, at), source.Rotation);
    }

    private void SmoothFollowStep()
    {
        if (target == null) return;
        var s = smoothFollowSettings;
        var d = Time.DeltaTime * (ComfortSettings.ReducedMotion ? CalmDamping : 1f);
        if (!s.followVelocity) smoothedTargetYaw = target.EulerAngles.Y;
        var yaw = LerpAngle(own.EulerAngles.Y, smoothedTargetYaw, s.rotationDamping * d);
        var targetPosition = target.Position;
        var h = MathUtil.Lerp(own.Position.Y, targetPosition.Y + s.height, s.heightDamping * d);
        var back = Vector3.Transform(Vector3.UnitZ, MathUtil.Yaw(yaw)) * s.distance;
        var position = targetPosition - back;
        position.Y = h;
        var look = targetPosition + new Vector3(0f, s.height * s.viewHeightRatio, 0f);
        own.Position = CameraKeepOut.Clear(position, look);
        own.LookAt(look);
    }

    private void OrbitStep()
    {
        if (target == null) return;
        var o = orbitSettings;
        var d = Time.DeltaTime;
        var pointer = Input.PointerDelta;
        orbitYaw += pointer.X * PointerAxisScale * o.horizontalSpeed;
        // Screen y grows downwards; the "Mouse Y" axis grows upwards.
        orbitPitch -= -pointer.Y * PointerAxisScale * o.verticalSpeed;
        o.distance -= Input.ScrollWheel * ScrollAxisScale * o.distanceSpeed;
        orbitPitch = Math.Clamp(orbitPitch, o.minVerticalAngle, o.maxVerticalAngle);
        o.distance = Math.Clamp(o.distance, o.minDistance, o.maxDistance);
        orbitDistance = MathUtil.Lerp(orbitDistance, o.distance, o.distanceDamping * d);
        var rotation = Quaternion.Slerp(own.Rotation, MathUtil.FromEuler(orbitPitch, orbitYaw, 0f), MathUtil.Clamp01(d * o.orbitDamping));
        own.Rotation = rotation;
        var focus = target.Position;
        own.Position = CameraKeepOut.Clear(focus + Vector3.Transform(new Vector3(0f, 0f, -orbitDistance), rotation), focus);
    }

    /// <summary>Moves an angle the fraction t of the way to another, the shorter way round.</summary>
    private static float LerpAngle(float from, float to, float t)
    {
        var delta = MathUtil.WrapSigned(to - from);
        return from + delta * MathUtil.Clamp01(t);
    }
}
