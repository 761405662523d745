namespace Quorvale.Engine.UI;

/// <summary>
/// The popups shown. The topmost is the one drawn last (one opened since the last layout counts as
/// on top); it takes the back key before any behaviour's Update, which uses the key up so that the
/// screen beneath never acts on it too, and it hides the popups it covers, so that no title or
/// ribbon of one shows through another's shade.
/// </summary>
public static class PopupStack
{
    private static readonly List<Popup> Shown = new();

    /// <summary>The popup on top, or null.</summary>
    public static Popup? Top
    {
        get
        {
            Popup? top = null;
            for (var i = 0; i < Shown.Count; i++)
            {
                var p = Shown[i];
                if (!p.IsActiveAndEnabled || !p.OnDrawnCanvas) continue;
                if (p.DrawStart < 0) return p;
                if (top == null || p.DrawStart > top.DrawStart) top = p;
            }
            return top;
        }
    }

    public static bool BackPressed => Input.GetKeyDown(Key.Escape) || Input.GetKeyDown(Key.GamepadEast);

    internal static void Push(Popup popup)
    {
        Shown.Remove(popup);
        Shown.Add(popup);
    }

    internal static void Remove(Popup popup) => Shown.Remove(popup);

    /// <summary>The shown popup on that object, if any: few are ever shown at once.</summary>
    internal static Popup? ShownOn(GameObject go)
    {
        for (var i = 0; i < Shown.Count; i++)
        {
            if (Shown[i].GameObject == go) return Shown[i];
        }
        return null;
    }

    internal static void ForgetLayout()
    {
        for (var i = 0; i < Shown.Count; i++) Shown[i].DrawStart = Shown[i].DrawEnd = -1;
    }

    /// <summary>After a layout: drops from the drawing list the popups drawn beneath the top one, except those that hold it.</summary>
    internal static void HideCovered(List<Graphic> draw)
    {
        if (Shown.Count < 2) return;
        var top = Top;
        if (top == null || top.DrawStart < 0) return;
        // From the last in the list, so that removing one range leaves the earlier ones where they were.
        for (var start = top.DrawStart; ;)
        {
            Popup? below = null;
            for (var i = 0; i < Shown.Count; i++)
            {
                var p = Shown[i];
                if (p.DrawStart >= 0 && p.DrawEnd <= start && (below == null || p.DrawStart > below.DrawStart)) below = p;
            }
            if (below == null) return;
            draw.RemoveRange(below.DrawStart, below.DrawEnd - below.DrawStart);
            start = below.DrawStart;
        }
    }

    /// <summary>Step 3 of the frame, after the input events: the back key closes the top popup.</summary>
    internal static void HandleBackKey()
    {
        if (!BackPressed) return;
        UiWorld.Layout();
        var back = Top?.Back;
        if (back == null) return;
        Input.Consume(Key.Escape);
        Input.Consume(Key.GamepadEast);
        back();
    }

    internal static void Reset() => Shown.Clear();
}
