namespace Quorvale.Engine.UI;

/// <summary>
/// Marks a popup or a screen laid over others. While it is shown it is on the popup stack, so the
/// back key (Escape, or a pad's East button) goes to the topmost one first, and its opening and
/// closing are traced.
/// </summary>
public sealed class Popup : Behaviour
{
    /// <summary>
    /// What the back key does while this popup is on top: usually what its close control does. Left
    /// empty, the popup's own code reads the key (a popup whose back key is part of its rules).
    /// </summary>
    public Action? Back { get; set; }

    /// <summary>Where its widgets lie in the last layout's drawing list (-1 before its first layout).</summary>
    internal int DrawStart { get; set; } = -1;

    internal int DrawEnd { get; set; } = -1;

    protected internal override void OnEnable()
    {
        DrawStart = DrawEnd = -1;
        PopupStack.Push(this);
        UiTrace.Opened(GameObject);
    }

    protected internal override void OnDisable()
    {
        PopupStack.Remove(this);
        UiTrace.Closed(GameObject);
    }
}
