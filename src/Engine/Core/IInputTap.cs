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
}
