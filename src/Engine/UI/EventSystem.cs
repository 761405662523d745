using System.Numerics;

namespace Quorvale.Engine.UI;

/// <summary>
/// Routes pointer events to the topmost active widget under the pointer. The button pressed keeps
/// the pointer until release, like a finger on a touch screen.
/// </summary>
public static class EventSystem
{
    private static Button? pressed;
    private static Graphic? pressedGraphic;

    /// <summary>Returns true when a widget took the event.</summary>
    internal static bool Dispatch(PointerPhase phase, Vector2 position)
    {
        UiWorld.Layout();
        switch (phase)
        {
            case PointerPhase.Down:
            {
                var hit = HitTest(position);
                if (hit == null) return false;
                pressed = HandlerOf(hit);
                pressedGraphic = hit;
                hit.Pressed = pressed != null;
                pressed?.RaiseDown(position);
                return true;
            }
            case PointerPhase.Up:
            {
                var hit = HitTest(position);
                var button = pressed;
                pressed = null;
                if (pressedGraphic != null) pressedGraphic.Pressed = false;
                pressedGraphic = null;
                if (button == null || button.IsDestroyed) return hit != null;
                button.RaiseUp(position);
                if (hit != null && HandlerOf(hit) == button && button.IsActiveAndEnabled) button.RaiseClick();
                return true;
            }
            default:
                return false;
        }
    }

    /// <summary>The topmost raycast-target graphic containing the point.</summary>
    public static Graphic? HitTest(Vector2 position)
    {
        var list = UiWorld.DrawList;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var g = list[i];
            if (g.RaycastTarget && g.IsActiveAndEnabled && g.ScreenRect.Contains(position)) return g;
        }
        return null;
    }

    private static Button? HandlerOf(Graphic graphic)
    {
        for (var t = graphic.Transform; t != null; t = t.Parent)
        {
            var b = t.GameObject.GetComponent<Button>();
            if (b != null && b.IsActiveAndEnabled) return b;
        }
        return null;
    }

    internal static void Reset()
    {
        pressed = null;
        pressedGraphic = null;
    }
}
