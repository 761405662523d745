using System.Text;

namespace Quorvale.Engine.UI;

/// <summary>A short-lived notice or toast: each time it is shown its text goes into the trace as a `ui` message.</summary>
public sealed class Notice : Behaviour
{
    protected internal override void OnEnable()
    {
        if (!Trace.Enabled) return;
        var text = new StringBuilder();
        Collect(Transform, text);
        UiTrace.Message(text.ToString());
    }

    /// <summary>The shown labels in drawing order; a title's face repeats its shadow's text and is left out.</summary>
    private static void Collect(Transform t, StringBuilder text)
    {
        if (!t.GameObject.ActiveSelf) return;
        var label = t.GameObject.GetComponent<Text>();
        var parent = t.Parent?.GameObject.GetComponent<Text>();
        if (label != null && label.Content.Length > 0 && parent?.Content != label.Content)
        {
            if (text.Length > 0) text.Append(' ');
            text.Append(label.Content);
        }
        for (var i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), text);
    }
}
