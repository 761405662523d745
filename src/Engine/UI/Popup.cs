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

    // Whether its pop-in has finished since it opened, as the trace has said.
    private bool readyTold;

    protected internal override void OnEnable()
    {
        DrawStart = DrawEnd = -1;
        readyTold = false;
        PopupStack.Push(this);
        UiTrace.Opened(GameObject);
    }

    /// <summary>Tells the trace once the pop-in has finished, so that a script presses its controls where they stay.</summary>
    protected internal override void LateUpdate()
    {
        if (readyTold || !Trace.Enabled || !AtFullSize(Transform)) return;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (!AtFullSize(Transform.GetChild(i))) return;
        }
        readyTold = true;
        UiTrace.Ready(GameObject);
    }

    /// <summary>
    /// Whether its canvas is drawn: a popup left open on a canvas switched off (an overlay that
    /// outlives its scene) is out of sight and must not take the back key.
    /// </summary>
    internal bool OnDrawnCanvas
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                var canvas = t.GameObject.GetComponent<Canvas>();
                if (canvas != null) return canvas.IsActiveAndEnabled;
            }
            return true;
        }
    }

    // The pop-ins scale the popup or its panel from nothing up to one.
    private static bool AtFullSize(Transform t) => !t.GameObject.ActiveSelf || t.LocalScale == System.Numerics.Vector3.One;

    protected internal override void OnDisable()
    {
        PopupStack.Remove(this);
        UiTrace.Closed(GameObject);
    }
}
