using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Animation;
using Quorvale.Engine.Physics;

namespace Quorvale.Game.Run;

/// <summary>
/// The runner: runs along its heading at a constant speed, steers sideways while a steering
/// control is held, and performs the jump, slide and quarter turns that the input asks for.
/// </summary>
public sealed class PlayerScript : Behaviour
{
    private const float SteerFactor = 1.2f;
    private const float AirSlideGravity = 1000f;
    private const float MaxFallSpeed = 80f;

    // Used when a scene has no tuning record, so the runner still behaves instead of failing.
    private static readonly PlayerConstants FallbackTuning = new();

    public static PlayerScript? instance;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        instance = default;
    }

    public GameObject? playerFBX;
    public GameObject? magnetObject;
    public GameObject? powerUpPick;
    public CharacterController? controller;
    public float speed;
    public bool isGrounded;
    public bool isRolling;
    public float gravity;
    public Vector3 moveDirection;
    public bool hasJumpedFromGround;
    public bool jumpJustPressed;

    /// <summary>Distance run along the path since the run started; the run's score.</summary>
    public float distanceRun;

    private Transform myTransform = null!;
    private ClipPlayer? model;

    // Made once: a method group passed to Invoke is a new delegate on every pickup.
    private readonly Action hideParticle;

    public PlayerScript() => hideParticle = HideParticle;

    private static PlayerConstants Tuning => PlayerConstants.instance ?? FallbackTuning;

    private ClipPlayer? Model => model ??= playerFBX?.GetComponent<ClipPlayer>();

    /// <summary>The current heading in degrees: -90, 0 or +90.</summary>
    public float Heading => HeadingOf(Transform.Rotation);

    protected override void Awake()
    {
        instance = this;
        myTransform = Transform;
        controller ??= GetComponent<CharacterController>();
    }

    protected override void Start()
    {
        magnetObject?.SetActive(false);
        gravity = Tuning.gravity;
        speed = Tuning.playerStartSpeed;
    }

    protected override void Update()
    {
        if (GameManager.gameState != GameState.Playing || controller == null) return;
        var dt = Time.DeltaTime;
        isGrounded = controller.IsGrounded;
        if (isGrounded && !jumpJustPressed)
        {
            var local = SteeringOff() ? Vector3.UnitZ : new Vector3(SteerFactor * Steer(), 0f, 1f);
            moveDirection = Vector3.Transform(local, myTransform.Rotation) * speed;
        }
        jumpJustPressed = false;
        moveDirection.Y -= gravity * dt;
        moveDirection.Y = MathF.Max(-MaxFallSpeed, moveDirection.Y);
        var before = myTransform.Position;
        controller.Move(moveDirection * dt);
        CountDistance(myTransform.Position - before);
        if (hasJumpedFromGround && controller.IsGrounded)
        {
            hasJumpedFromGround = false;
            // After a slide begun in the air the roll clip runs on instead.
            if (gravity == Tuning.gravity) PlayerAnimationController.instance?.PlayRunAnimation();
            gravity = Tuning.gravity;
        }
    }

    /// <summary>Jump: only from the ground.</summary>
    public void UpSwiped()
    {
        if (controller == null || !controller.IsGrounded || GameManager.gameState == GameState.GameOver) return;
        var sound = SoundManager.instance;
        sound?.PlayJumpSound();
        sound?.otherloop?.Stop();
        // Survives the next recomputation of the move vector, whichever comes first in the frame.
        jumpJustPressed = true;
        moveDirection.Y = Tuning.jumpHeight;
        ScheduleResume(0.6f, cancelPending: true);
        Model?.Play("Jump");
        hasJumpedFromGround = true;
        Trace.Emit("jump");
    }

    /// <summary>Slide: also in the air, where it drops the runner fast.</summary>
    public void DownSwiped()
    {
        if (Model?.IsPlaying("Flying") == true || GameManager.gameState == GameState.GameOver) return;
        var sound = SoundManager.instance;
        sound?.PlaySlideSound();
        // The tuning gravity returns only on the next landing from a jump.
        if (controller == null || !controller.IsGrounded) gravity = AirSlideGravity;
        sound?.otherloop?.Stop();
        isRolling = true;
        Model?.Play("Roll");
        ScheduleResume(0.8f, cancelPending: true);
        Trace.Emit("slide");
    }

    public void RightSwiped()
    {
        if (GameManager.gameState == GameState.GameOver) return;
        // The sound answers the swipe even when the turn itself is refused.
        SoundManager.instance?.PlaySwipeSound();
        if (!isGrounded) return;
        ScheduleResume(0.2f, cancelPending: false);
        TurnTo(myTransform.Rotation.Y < 0f ? 0f : 90f);
    }

    public void LeftSwiped()
    {
        if (GameManager.gameState == GameState.GameOver) return;
        SoundManager.instance?.PlaySwipeSound();
        if (!isGrounded) return;
        TurnTo(myTransform.Rotation.Y > 0f ? 0f : -90f);
        ScheduleResume(0.2f, cancelPending: false);
    }

    /// <summary>The pickup flash, shown for half a second.</summary>
    public void ParticleFunc()
    {
        if (powerUpPick == null) return;
        powerUpPick.SetActive(true);
        Invoke(hideParticle, 0.5f);
    }

    public void HideParticle() => powerUpPick?.SetActive(false);

    /// <summary>Heading in degrees of a rotation about the vertical axis, rounded to the nearest of -90, 0, +90.</summary>
    public static float HeadingOf(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var degrees = MathF.Atan2(forward.X, forward.Z) * MathUtil.Rad2Deg;
        return MathF.Round(degrees / 90f) * 90f;
    }

    /// <summary>Only the part of a move along the heading counts: steering and falling add nothing, and no heading lowers it.</summary>
    private void CountDistance(Vector3 moved)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, myTransform.Rotation);
        distanceRun += MathF.Max(0f, moved.X * forward.X + moved.Z * forward.Z);
    }

    private void TurnTo(float heading)
    {
        // Absolute, not added to the old heading: a pure rotation about the vertical axis.
        myTransform.Rotation = MathUtil.Yaw(heading);
        Trace.Emit("turn", TraceField.Of("heading", heading));
    }

    private static void ScheduleResume(float seconds, bool cancelPending)
    {
        var animation = PlayerAnimationController.instance;
        if (animation == null) return;
        if (cancelPending) animation.CancelInvoke(animation.Resume);
        animation.Invoke(animation.Resume, seconds);
    }

    private static bool SteeringOff()
    {
        var manager = GameManager.instance;
        return manager != null && manager.playercheck;
    }

    private static float Steer() => ClickPanel.Ins?.getDeltaX() ?? 0f;
}
