using Quorvale.Engine;

namespace Quorvale.Game.Run;

/// <summary>
/// Keyboard and gamepad beside touch. Every key goes through the same operations as a swipe or a
/// steering control, so the same rules hold: up/W and the gamepad's South button jump, down/S
/// slides, left/right arrows and Q/E swipe a pending turn, A/D held (or the stick) steer.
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
        if (Pressed(Key.Up, Key.W, Key.GamepadUp, Key.GamepadSouth)) swipes.Swiped(SwipeDirection.Up);
        if (Pressed(Key.Down, Key.S, Key.GamepadDown, Key.None)) swipes.Swiped(SwipeDirection.Down);
        if (Pressed(Key.Left, Key.Q, Key.GamepadLeft, Key.None)) swipes.Swiped(SwipeDirection.Left);
        if (Pressed(Key.Right, Key.E, Key.GamepadRight, Key.None)) swipes.Swiped(SwipeDirection.Right);
    }

    private void ReadSteering()
    {
        var panel = ClickPanel.Ins;
        if (panel == null) return;
        // Like the on-screen controls: a press starts its ramp, releasing either one stops steering.
        if (Input.GetKeyDown(Key.A)) panel.LeftMove();
        if (Input.GetKeyDown(Key.D)) panel.RightMove();
        if (Input.GetKeyUp(Key.A) || Input.GetKeyUp(Key.D)) panel.MoveRelease();

        var x = Input.GamepadStick.X;
        var side = x < -StickThreshold ? -1 : x > StickThreshold ? 1 : 0;
        if (side == stickSide) return;
        if (side < 0) panel.LeftMove();
        else if (side > 0) panel.RightMove();
        else panel.MoveRelease();
        stickSide = side;
    }

    private static bool Pressed(Key a, Key b, Key c, Key d) =>
        Input.GetKeyDown(a) || Input.GetKeyDown(b) || Input.GetKeyDown(c) || (d != Key.None && Input.GetKeyDown(d));
}
