using System.Numerics;
using Quorvale.Engine;
using Raylib_cs;
using EngineInput = Quorvale.Engine.Input;

namespace Quorvale.Desktop.Input;

/// <summary>
/// Turns raylib's polled state into engine input events once a frame: key and button edges, the
/// primary mouse button as the pointer, and the connected gamepad used last. GLFW reports touches as
/// the mouse, so the pointer path covers touch screens too.
/// </summary>
public sealed class InputFeeder
{
    private const float StickDeadZone = 0.2f;
    private readonly KeyEdges keyEdges = new(KeyMap.Keyboard.Length);
    private readonly bool[] tapped = new bool[KeyMap.Keyboard.Length];
    private readonly bool[] buttonsDown = new bool[KeyMap.Gamepad.Length];
    private readonly ActivePad activePad = new();
    private readonly bool[] padConnected = new bool[ActivePad.MaxPads];
    private readonly bool[] padBusy = new bool[ActivePad.MaxPads];
    private bool pointerDown;
    private Vector2 lastPointer = new(float.NaN);

    /// <summary>Raised on the press edge of a keyboard key, before the engine sees it (F11, F12).</summary>
    public event Action<Key>? KeyPressed;

    /// <summary>Raised on a pointer press that the game does not get (see <see cref="ToEngine"/>).</summary>
    public event Action<Vector2>? PointerPressed;

    /// <summary>
    /// Whether the game gets the player's input. Off while a recorded run plays: the recording is the
    /// run's input, and the player's keys and clicks only steer the viewer.
    /// </summary>
    public bool ToEngine { get; set; } = true;

    public void Poll()
    {
        var keys = KeyMap.Keyboard;
        CollectTaps(keys);
        for (var i = 0; i < keys.Length; i++)
        {
            var edge = keyEdges.Step(i, Raylib.IsKeyDown(keys[i].Raylib), tapped[i]);
            if (edge == KeyEdge.None) continue;
            if (edge == KeyEdge.Press) KeyPressed?.Invoke(keys[i].Key);
            QueueKey(keys[i].Key, edge == KeyEdge.Press);
        }
        PollPointer();
        EngineInput.ScrollWheel = ToEngine ? Raylib.GetMouseWheelMove() : 0f;
        PollGamepad();
    }

    /// <summary>Raylib's queue of presses since the last poll, which keeps taps its key states miss.</summary>
    private void CollectTaps((KeyboardKey Raylib, Key Key)[] keys)
    {
        Array.Clear(tapped);
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            for (var i = 0; i < keys.Length; i++)
            {
                if ((int)keys[i].Raylib == code) tapped[i] = true;
            }
        }
    }

    private void PollPointer()
    {
        var position = Raylib.GetMousePosition();
        // Mouse coordinates are logical window units; the engine works in rendered pixels.
        var logicalWidth = Raylib.GetScreenWidth();
        if (logicalWidth > 0) position *= Raylib.GetRenderWidth() / (float)logicalWidth;
        if (position != lastPointer)
        {
            lastPointer = position;
            QueuePointer(PointerPhase.Move, position);
        }
        if (MouseButtonHook.Installed)
        {
            while (MouseButtonHook.TryTake(out var edge)) QueueButton(edge, position);
        }
        else
        {
            QueueButton(Raylib.IsMouseButtonDown(MouseButton.Left), position);
        }
    }

    private void QueueButton(bool down, Vector2 position)
    {
        if (down == pointerDown) return;
        pointerDown = down;
        QueuePointer(down ? PointerPhase.Down : PointerPhase.Up, position);
    }

    private void QueueKey(Key key, bool down)
    {
        if (ToEngine) EngineInput.QueueKey(key, down);
    }

    private void QueuePointer(PointerPhase phase, Vector2 position)
    {
        if (ToEngine) EngineInput.QueuePointer(phase, position);
        else if (phase == PointerPhase.Down) PointerPressed?.Invoke(position);
    }

    private void PollGamepad()
    {
        for (var pad = 0; pad < ActivePad.MaxPads; pad++)
        {
            padConnected[pad] = Raylib.IsGamepadAvailable(pad);
            padBusy[pad] = padConnected[pad] && (AnyButtonDown(pad) || Stick(pad) != Vector2.Zero);
        }
        var current = activePad.Update(padConnected, padBusy);
        var buttons = KeyMap.Gamepad;
        for (var i = 0; i < buttons.Length; i++)
        {
            var down = current >= 0 && Raylib.IsGamepadButtonDown(current, buttons[i].Raylib);
            if (down == buttonsDown[i]) continue;
            buttonsDown[i] = down;
            // Start is the pad's back key, as Escape is the keyboard's; queued first, so the pad stays the last device.
            if (buttons[i].Key == Key.GamepadStart) QueueKey(Key.Escape, down);
            QueueKey(buttons[i].Key, down);
        }
        // While a recorded run plays, the stick is the recording's.
        if (ToEngine) EngineInput.GamepadStick = current >= 0 ? Stick(current) : Vector2.Zero;
    }

    private static bool AnyButtonDown(int pad)
    {
        foreach (var (button, _) in KeyMap.Gamepad)
        {
            if (Raylib.IsGamepadButtonDown(pad, button)) return true;
        }
        return false;
    }

    private static Vector2 Stick(int pad)
    {
        var x = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX);
        // Raylib's stick y grows downwards; the engine's up is positive.
        var y = -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY);
        var stick = new Vector2(x, y);
        if (stick.LengthSquared() < StickDeadZone * StickDeadZone) return Vector2.Zero;
        // Hundredths: the stick a run is steered with is the stick its recording writes down, to the digit.
        var hundredths = new Vector2(MathF.Round(stick.X * 100f) / 100f, MathF.Round(stick.Y * 100f) / 100f);
        return Vector2.Clamp(hundredths, -Vector2.One, Vector2.One);
    }
}
