using Quorvale.Engine;

namespace Quorvale.Game.Run;

/// <summary>How keys and actions are named to the player.</summary>
public static class KeyNames
{
    public static string Show(Key key) => key switch
    {
        Key.None => "-",
        >= Key.Alpha0 and <= Key.Alpha9 => ((char)('0' + (key - Key.Alpha0))).ToString(),
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        >= Key.GamepadSouth => PadGlyph(key),
        _ => key.ToString(),
    };

    /// <summary>
    /// Pad buttons as the common pads print them: face buttons by position with the Xbox letters
    /// (South is A, cross on a PlayStation pad), the D-pad with arrows.
    /// </summary>
    public static string PadGlyph(Key key) => key switch
    {
        Key.GamepadSouth => "(A)",
        Key.GamepadEast => "(B)",
        Key.GamepadWest => "(X)",
        Key.GamepadNorth => "(Y)",
        Key.GamepadUp => "D-pad ↑",
        Key.GamepadDown => "D-pad ↓",
        Key.GamepadLeft => "D-pad ←",
        Key.GamepadRight => "D-pad →",
        Key.GamepadLeftShoulder => "LB",
        Key.GamepadRightShoulder => "RB",
        Key.GamepadStart => "Start",
        _ => "Back",
    };

    /// <summary>
    /// What a prompt calls an action's control: its first bound pad button when a pad was the last
    /// device used, else its first bound key.
    /// </summary>
    public static string Control(KeyAction action)
    {
        var pad = Input.LastDevice == InputDevice.Gamepad;
        var first = pad ? KeyBindings.FirstPadSlot : 0;
        var count = pad ? KeyBindings.PadSlotsPerAction : KeyBindings.SlotsPerAction;
        for (var slot = first; slot < first + count; slot++)
        {
            var key = KeyBindings.Slot(action, slot);
            if (key != Key.None) return Show(key);
        }
        return pad ? "the stick" : Show(Key.None);
    }

    /// <summary>What a prompt calls the back control of the last device used.</summary>
    public static string Back => Input.LastDevice == InputDevice.Gamepad ? PadGlyph(Key.GamepadStart) : "Esc";

    /// <summary>
    /// Pause takes the default arm, as would any action without its own.
    /// </summary>
    public static string Show(KeyAction action) => action switch
    {
        KeyAction.Jump => "Jump",
        KeyAction.Slide => "Slide",
        KeyAction.TurnLeft => "Turn left",
        KeyAction.TurnRight => "Turn right",
        KeyAction.SteerLeft => "Steer left",
        KeyAction.SteerRight => "Steer right",
        _ => "Pause",
    };
}
