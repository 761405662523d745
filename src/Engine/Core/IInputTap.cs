using System.Numerics;

namespace Quorvale.Engine;

/// <summary>
/// Hears every input event as the frame takes it (keys, pointer, messages from the host), so that a
/// run's input can be written down and played again.
/// </summary>
public interface IInputTap
{
    void Key(Key key, bool down);

    void Pointer(PointerPhase phase, Vector2 screenPosition);

    void HostMessage(string objectName, string methodName, string argument);

    /// <summary>The gamepad stick moved to <paramref name="value"/> since the last frame.</summary>
    void Stick(Vector2 value);
}
