using System.Numerics;

namespace Quorvale.Engine.UI;

public static class EventSystem
{
    internal static bool Dispatch(PointerPhase phase, Vector2 position) => false;
}
