/*
 * Maps keys and actions to display text through fixed switches; the stored bindings use the enum
 * names instead.
 */
using Quorvale.Engine;

namespace Quorvale.Game.Run;

/// <summary>How keys and actions are named to the player.</summary>
public static class KeyNames
{
    /// <summary>
    /// Digits go by offset: the key 7 above Alpha0 gives '0' + 7, shown as 7.
    /// </summary>
    public static string Show(Key key) => key switch
    {
        Key.None => "-",
        >= Key.Alpha0 and <= Key.Alpha9 => ((char)('0' + (key - Key.Alpha0))).ToString(),
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        _ => key.ToString(),
    };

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
