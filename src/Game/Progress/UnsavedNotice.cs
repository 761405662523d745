using Quorvale.Engine;
using Quorvale.Engine.Storage;
using Quorvale.Engine.UI;

namespace Quorvale.Game.Progress;

/// <summary>Tells the player once a session, in the menu, that nothing they earn is being saved and why.</summary>
public sealed class UnsavedNotice : Behaviour
{
    public const string Lead = "Progress cannot be saved: ";
    private const float ShownSeconds = 12f;

    private static bool told;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        told = default;
    }

    public GameObject? panel;
    public Text? message;

    protected override void Start()
    {
        var reason = Settings.UnsavedReason;
        if (reason == null || told || panel == null) return;
        told = true;
        if (message != null) message.Content = Lead + reason;
        panel.SetActive(true);
        Invoke(Hide, ShownSeconds);
    }

    private void Hide() => panel?.SetActive(false);
}
