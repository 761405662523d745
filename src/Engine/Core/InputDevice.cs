namespace Quorvale.Engine;

/// <summary>What the player last pressed or moved: prompts name that device's controls.</summary>
public enum InputDevice
{
    Keyboard,
    Pointer,
    Gamepad,
}
