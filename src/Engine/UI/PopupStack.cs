namespace Quorvale.Engine.UI;

/// <summary>
/// The popups shown, in the order they opened. The back key goes to the topmost one before any
/// behaviour's Update, and is used up there, so that the screen beneath never acts on it too.
/// </summary>
public static class PopupStack
{
    private static readonly List<Popup> Shown = new();

    /// <summary>The popup opened last among those still shown, or null.</summary>
    public static Popup? Top
    {
        get
        {
            for (var i = Shown.Count - 1; i >= 0; i--)
            {
                if (Shown[i].IsActiveAndEnabled) return Shown[i];
            }
            return null;
        }
    }

    public static bool BackPressed => Input.GetKeyDown(Key.Escape) || Input.GetKeyDown(Key.GamepadEast);

    internal static void Push(Popup popup)
    {
        Shown.Remove(popup);
        Shown.Add(popup);
    }

    internal static void Remove(Popup popup) => Shown.Remove(popup);

    /// <summary>Step 3 of the frame, after the input events: the back key closes the top popup.</summary>
    internal static void HandleBackKey()
    {
        if (!BackPressed) return;
        var back = Top?.Back;
        if (back == null) return;
        Input.Consume(Key.Escape);
        Input.Consume(Key.GamepadEast);
        back();
    }

    internal static void Reset() => Shown.Clear();
}
