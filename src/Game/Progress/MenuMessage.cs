using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Run;

namespace Quorvale.Game.Progress;

/// <summary>
/// A message over whatever the menu shows, with an OK: what a press did when it could not show
/// anything else (no page to open, say). It covers the popup it was opened from and goes back to it.
/// </summary>
public sealed class MenuMessage : Behaviour
{
    private const int LineLength = 58;

    private static MenuMessage? cached;

    public Text? title;
    public Text? titleFace;
    public Text? body;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState() => cached = default;

    /// <summary>The message of the loaded menu, looked up on first use; null outside the menu.</summary>
    public static MenuMessage? Instance
    {
        get
        {
            if (!Component.IsAlive(cached)) cached = World.FindObjectOfType<MenuMessage>(includeInactive: true);
            return cached;
        }
    }

    /// <summary>Shows a message in the loaded menu; with no menu it goes to the log.</summary>
    public static void Say(string heading, string text)
    {
        var message = Instance;
        if (message == null)
        {
            Log.Write(heading + ": " + text);
            return;
        }
        message.Show(heading, text);
    }

    public void Show(string heading, string text)
    {
        if (title != null) title.Content = heading;
        if (titleFace != null) titleFace.Content = heading;
        if (body != null) body.Content = Wrapped(text);
        UiTrace.Message(heading + ": " + text);
        GameObject.SetActive(true);
    }

    private static string Wrapped(string text)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n')) ScrollText.Wrap(paragraph, LineLength, lines);
        return string.Join('\n', lines);
    }

    public void Close()
    {
        SoundManager.instance?.PlayButtonClickSound();
        GameObject.SetActive(false);
    }
}
