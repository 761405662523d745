/*
 * Pairs raylib's keyboard keys and gamepad buttons with engine keys in two fixed tables.
 * InputFeeder walks both tables by index on each poll, asks raylib about the left side of a row
 * and queues the right side, so a key without a row never reaches the engine through it. The two
 * lookup methods search the same tables for a single key, which keeps both uses in agreement when
 * a row is added or changed.
 */
using Quorvale.Engine;
using Raylib_cs;

namespace Quorvale.Desktop.Input;

/// <summary>Which raylib keys and gamepad buttons stand for which engine keys.</summary>
public static class KeyMap
{
    /// <summary>
    /// A row's index is also the key's slot in InputFeeder's tap flags and in KeyEdges, whose
    /// arrays are sized from this length when the feeder is made, so the table must not change
    /// while the program runs. Row order is also queue order: Escape and Enter pressed in the same
    /// poll are queued Escape first.
    /// </summary>
    public static readonly (KeyboardKey Raylib, Key Key)[] Keyboard =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.A, Key.A), (KeyboardKey.B, Key.B), (KeyboardKey.C, Key.C), (KeyboardKey.D, Key.D),
        (KeyboardKey.E, Key.E), (KeyboardKey.F, Key.F), (KeyboardKey.G, Key.G), (KeyboardKey.H, Key.H),
        (KeyboardKey.I, Key.I), (KeyboardKey.J, Key.J), (KeyboardKey.K, Key.K), (KeyboardKey.L, Key.L),
        (KeyboardKey.M, Key.M), (KeyboardKey.N, Key.N), (KeyboardKey.O, Key.O), (KeyboardKey.P, Key.P),
        (KeyboardKey.Q, Key.Q), (KeyboardKey.R, Key.R), (KeyboardKey.S, Key.S), (KeyboardKey.T, Key.T),
        (KeyboardKey.U, Key.U), (KeyboardKey.V, Key.V), (KeyboardKey.W, Key.W), (KeyboardKey.X, Key.X),
        (KeyboardKey.Y, Key.Y), (KeyboardKey.Z, Key.Z),
        (KeyboardKey.Zero, Key.Alpha0), (KeyboardKey.One, Key.Alpha1), (KeyboardKey.Two, Key.Alpha2),
        (KeyboardKey.Three, Key.Alpha3), (KeyboardKey.Four, Key.Alpha4), (KeyboardKey.Five, Key.Alpha5),
        (KeyboardKey.Six, Key.Alpha6), (KeyboardKey.Seven, Key.Alpha7), (KeyboardKey.Eight, Key.Alpha8),
        (KeyboardKey.Nine, Key.Alpha9),
        (KeyboardKey.F1, Key.F1), (KeyboardKey.F2, Key.F2), (KeyboardKey.F3, Key.F3), (KeyboardKey.F4, Key.F4),
        (KeyboardKey.F5, Key.F5), (KeyboardKey.F6, Key.F6), (KeyboardKey.F7, Key.F7), (KeyboardKey.F8, Key.F8),
        (KeyboardKey.F9, Key.F9), (KeyboardKey.F10, Key.F10), (KeyboardKey.F11, Key.F11), (KeyboardKey.F12, Key.F12),
        (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
        (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
    ];

    /// <summary>Face buttons by position (south = A on Xbox, cross on PlayStation).</summary>
    public static readonly (GamepadButton Raylib, Key Key)[] Gamepad =
    [
        (GamepadButton.RightFaceDown, Key.GamepadSouth), (GamepadButton.RightFaceRight, Key.GamepadEast),
        (GamepadButton.RightFaceLeft, Key.GamepadWest), (GamepadButton.RightFaceUp, Key.GamepadNorth),
        (GamepadButton.LeftFaceUp, Key.GamepadUp), (GamepadButton.LeftFaceDown, Key.GamepadDown),
        (GamepadButton.LeftFaceLeft, Key.GamepadLeft), (GamepadButton.LeftFaceRight, Key.GamepadRight),
        (GamepadButton.LeftTrigger1, Key.GamepadLeftShoulder), (GamepadButton.RightTrigger1, Key.GamepadRightShoulder),
        (GamepadButton.MiddleRight, Key.GamepadStart), (GamepadButton.MiddleLeft, Key.GamepadSelect),
    ];

    /// <summary>
    /// Scans the table from the top and returns the first match, so a raylib key should have one
    /// row only. KeyboardKey.Zero gives Key.Alpha0; a key without a row gives Key.None, which
    /// callers must expect.
    /// </summary>
    public static Key FromKeyboard(KeyboardKey key)
    {
        foreach (var (raylib, mapped) in Keyboard)
        {
            if (raylib == key) return mapped;
        }
        return Key.None;
    }

    /// <summary>
    /// Works as FromKeyboard does, over the gamepad table: MiddleRight gives Key.GamepadStart, and
    /// an unlisted button gives Key.None.
    /// </summary>
    public static Key FromGamepad(GamepadButton button)
    {
        foreach (var (raylib, mapped) in Gamepad)
        {
            if (raylib == button) return mapped;
        }
        return Key.None;
    }
}
