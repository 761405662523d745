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
    private static Graphic? hovered;

    /// <summary>Returns true when a widget took the event.</summary>
    internal static bool Dispatch(PointerPhase phase, Vector2 position)
    {
        UiWorld.Layout();
        if (phase == PointerPhase.Move) Hover(position);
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

    /// <summary>Lights the face of the clickable button under the pointer, while no other button is held.</summary>
    private static void Hover(Vector2 position)
    {
        var hit = HitTest(position);
        var button = hit != null ? HandlerOf(hit) : null;
        var target = button != null && button.Interactable && (pressed == null || pressed == button) ? hit : null;
        if (target == hovered) return;
        if (hovered != null) hovered.Hovered = false;
        hovered = target;
        if (hovered != null) hovered.Hovered = true;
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
        hovered = null;
    }
}
