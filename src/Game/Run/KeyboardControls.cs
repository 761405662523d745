using Quorvale.Engine;

namespace Quorvale.Game.Run;

/// <summary>
/// Keyboard and gamepad beside touch. Every key goes through the same operations as a swipe or a
/// steering control, so the same rules hold. The keys are the player's (<see cref="KeyBindings"/>,
/// by default up/W jump, down/S slide, left/right and Q/E turn, A/D held steer), and so are the pad's
/// buttons (by default the D-pad, South jumps); the stick steers.
/// </summary>
public sealed class KeyboardControls : Behaviour
{
    private const float StickThreshold = 0.5f;

    public SwipeControl? swipeControl;

    // -1, 0 or +1: which way the stick is steering, so that crossing the threshold acts once.
    private int stickSide;

    protected override void Start() => swipeControl ??= World.FindObjectOfType<SwipeControl>();

    protected override void Update()
    {
        ReadSwipes();
        ReadSteering();
    }

    private void ReadSwipes()
    {
        // Swipes count only once swipe recognition is on, as for touch.
        var swipes = swipeControl;
        if (swipes == null || !swipes.IsActiveAndEnabled) return;
        if (Input.AnyKeyDown) SwipeControl.PointerSwipes = false;
        if (KeyBindings.Pressed(KeyAction.Jump)) swipes.Swiped(SwipeDirection.Up);
        if (KeyBindings.Pressed(KeyAction.Slide)) swipes.Swiped(SwipeDirection.Down);
        if (KeyBindings.Pressed(KeyAction.TurnLeft)) swipes.Swiped(SwipeDirection.Left);
        if (KeyBindings.Pressed(KeyAction.TurnRight)) swipes.Swiped(SwipeDirection.Right);
    }

    private void ReadSteering()
    {
        var panel = ClickPanel.Ins;
        if (panel == null) return;
        // Like the on-screen controls: a press starts its ramp, releasing either one stops steering.
        if (KeyBindings.Pressed(KeyAction.SteerLeft)) panel.LeftMove();
        if (KeyBindings.Pressed(KeyAction.SteerRight)) panel.RightMove();
        if (KeyBindings.Released(KeyAction.SteerLeft) || KeyBindings.Released(KeyAction.SteerRight)) panel.MoveRelease();

        var x = Input.GamepadStick.X;
        var side = x < -StickThreshold ? -1 : x > StickThreshold ? 1 : 0;
        if (side == stickSide) return;
        if (side < 0) panel.LeftMove();
        else if (side > 0) panel.RightMove();
        else panel.MoveRelease();
        stickSide = side;
    }
}
