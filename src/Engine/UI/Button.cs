using System.Numerics;

namespace Quorvale.Engine.UI;

/// <summary>
/// Takes pointer presses on its object's rectangle: pointer-down and pointer-up carry the screen
/// position; a click is a release over the button after a press on it.
/// </summary>
public class Button : Behaviour
{
    public bool Interactable { get; set; } = true;

    /// <summary>A press makes no button sound: for the controls whose rules keep them quiet.</summary>
    public bool Silent { get; set; }

    public event Action? Click;

    /// <summary>A click while not clickable: where the screen says why.</summary>
    public event Action? DisabledClick;

    public event Action<Vector2>? PointerDown;

    public event Action<Vector2>? PointerUp;

    internal void RaiseDown(Vector2 position)
    {
        if (Interactable) PointerDown?.Invoke(position);
    }

    internal void RaiseUp(Vector2 position)
    {
        if (Interactable) PointerUp?.Invoke(position);
    }

    internal virtual void RaiseClick() => UiTrace.Press(this, Click, DisabledClick);

    /// <summary>Acts as if clicked: what keyboard shortcuts and scripted input use.</summary>
    public void SimulateClick() => RaiseClick();
}
