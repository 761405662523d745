using System.Text;

namespace Quorvale.Engine.UI;

/// <summary>
/// The `ui` events of the trace: a popup opened or closed, a button pressed (and whether it acted
/// or was refused, and why) and every notice or message shown, so that menus can be checked
/// without looking at pixels.
/// </summary>
public static class UiTrace
{
    private static string? refusal;
    private static bool pressing;

    public static void Opened(GameObject popup) => Emit("open", popup);

    public static void Closed(GameObject popup) => Emit("close", popup);

    /// <summary>A popup has finished popping in: its controls stay where they are now.</summary>
    public static void Ready(GameObject popup) => Emit("ready", popup);

    /// <summary>A notice, toast or message the player can read now.</summary>
    public static void Message(string text)
    {
        if (Trace.Enabled) Trace.Emit("ui", TraceField.Of("kind", "message"), TraceField.Of("text", text));
    }

    /// <summary>
    /// Marks the press being handled as refused, with the reason a player is told; outside a press
    /// (a key shortcut, say) it does nothing.
    /// </summary>
    public static void Refuse(string reason)
    {
        if (pressing) refusal ??= reason;
    }

    /// <summary>
    /// Runs a button's handler, or while it is not clickable the handler that says why, and traces the
    /// press with its outcome.
    /// </summary>
    internal static void Press(Button button, Action? handler, Action? whenDisabled)
    {
        var outer = (pressing, refusal);
        pressing = true;
        refusal = null;
        try
        {
            if (button.Interactable)
            {
                if (handler != null) PressSound.Around(button, handler);
            }
            else
            {
                whenDisabled?.Invoke();
                refusal ??= "disabled";
            }
            EmitPress(button, refusal);
        }
        finally
        {
            (pressing, refusal) = outer;
        }
    }

    /// <summary>The object path from the scene root, as `click` in an input file takes it.</summary>
    public static string PathOf(GameObject go)
    {
        var path = new StringBuilder(go.Name);
        for (var t = go.Transform.Parent; t != null; t = t.Parent) path.Insert(0, '/').Insert(0, t.GameObject.Name);
        return path.ToString();
    }

    private static void EmitPress(Button button, string? refused)
    {
        if (!Trace.Enabled) return;
        var path = TraceField.Of("path", PathOf(button.GameObject));
        if (refused == null) Trace.Emit("ui", TraceField.Of("kind", "press"), path, TraceField.Of("result", "acted"));
        else Trace.Emit("ui", TraceField.Of("kind", "press"), path, TraceField.Of("result", "refused"), TraceField.Of("reason", refused));
    }

    private static void Emit(string kind, GameObject popup)
    {
        if (Trace.Enabled) Trace.Emit("ui", TraceField.Of("kind", kind), TraceField.Of("path", PathOf(popup)));
    }

    internal static void Reset()
    {
        refusal = null;
        pressing = false;
    }
}
