/*
 * Pins the tables that translate Raylib keys and gamepad buttons into engine keys. The two
 * theories spot-check single lookups, while the last test walks the whole Key enum against
 * KeyMap.Keyboard and KeyMap.Gamepad, so adding an engine key without a source for it fails here.
 */
using Quorvale.Desktop.Input;
using Quorvale.Engine;
using Raylib_cs;
using Xunit;

namespace Quorvale.Tests.Desktop;

public class KeyMapTests
{
    /// <summary>
    /// The KpEnter case shows what an untranslated key gives: Key.None, and not the Enter of the
    /// main block.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.Escape, Key.Escape)]
    [InlineData(KeyboardKey.Enter, Key.Enter)]
    [InlineData(KeyboardKey.Space, Key.Space)]
    [InlineData(KeyboardKey.Left, Key.Left)]
    [InlineData(KeyboardKey.Right, Key.Right)]
    [InlineData(KeyboardKey.Up, Key.Up)]
    [InlineData(KeyboardKey.Down, Key.Down)]
    [InlineData(KeyboardKey.W, Key.W)]
    [InlineData(KeyboardKey.A, Key.A)]
    [InlineData(KeyboardKey.S, Key.S)]
    [InlineData(KeyboardKey.D, Key.D)]
    [InlineData(KeyboardKey.Zero, Key.Alpha0)]
    [InlineData(KeyboardKey.Nine, Key.Alpha9)]
    [InlineData(KeyboardKey.F11, Key.F11)]
    [InlineData(KeyboardKey.F12, Key.F12)]
    [InlineData(KeyboardKey.RightControl, Key.RightControl)]
    [InlineData(KeyboardKey.KpEnter, Key.None)]
    public void KeyboardKeysMapToEngineKeys(KeyboardKey raylib, Key expected) =>
        Assert.Equal(expected, KeyMap.FromKeyboard(raylib));

    [Theory]
    [InlineData(GamepadButton.RightFaceDown, Key.GamepadSouth)]
    [InlineData(GamepadButton.RightFaceRight, Key.GamepadEast)]
    [InlineData(GamepadButton.RightFaceLeft, Key.GamepadWest)]
    [InlineData(GamepadButton.RightFaceUp, Key.GamepadNorth)]
    [InlineData(GamepadButton.LeftFaceLeft, Key.GamepadLeft)]
    [InlineData(GamepadButton.LeftTrigger1, Key.GamepadLeftShoulder)]
    [InlineData(GamepadButton.MiddleRight, Key.GamepadStart)]
    public void GamepadButtonsMapToEngineKeys(GamepadButton raylib, Key expected) =>
        Assert.Equal(expected, KeyMap.FromGamepad(raylib));

    [Fact]
    public void EveryEngineKeyHasExactlyOneSource()
    {
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key == Key.None) continue;
            var fromKeyboard = KeyMap.Keyboard.Count(e => e.Key == key);
            var fromGamepad = KeyMap.Gamepad.Count(e => e.Key == key);
            // The enum name decides which table must hold the key, so a new gamepad key has to
            // start with "Gamepad" or it is looked for among the keyboard entries.
            var isGamepad = key.ToString().StartsWith("Gamepad", StringComparison.Ordinal);
            Assert.True((isGamepad ? fromGamepad : fromKeyboard) == 1 && (isGamepad ? fromKeyboard : fromGamepad) == 0,
                $"{key}: {fromKeyboard} keyboard and {fromGamepad} gamepad sources");
        }
        // The loop counts sources per engine key; this checks the other direction, that no Raylib
        // key or button is listed twice and so could stand for two engine keys.
        Assert.Equal(KeyMap.Keyboard.Length, KeyMap.Keyboard.Select(e => e.Raylib).Distinct().Count());
        Assert.Equal(KeyMap.Gamepad.Length, KeyMap.Gamepad.Select(e => e.Raylib).Distinct().Count());
    }
}
