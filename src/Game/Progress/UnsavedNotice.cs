using Quorvale.Engine;
using Quorvale.Engine.Storage;
using Quorvale.Engine.UI;

namespace Quorvale.Game.Progress;

/// <summary>
/// Tells the player, in the menu and during a run, that nothing they earn is being saved and why:
/// once a session for a store that could not be opened, and again each time saving stops during play
/// (a full disk). The bar goes as soon as saving works again.
/// </summary>
public sealed class UnsavedNotice : Behaviour
{
    // Made once: a method group passed to Invoke or CancelInvoke is a new delegate on every call.
    private readonly Action hide;

    public UnsavedNotice() => hide = Hide;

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

    protected override void OnEnable() => Settings.SavingChanged += Refresh;

    protected override void OnDisable() => Settings.SavingChanged -= Refresh;

    protected override void Start() => Refresh();

    private void Refresh()
    {
        var reason = Settings.UnsavedReason;
        if (reason == null)
        {
            // Saving works again: a later stop is news again.
            told = false;
            CancelInvoke(hide);
            Hide();
            return;
        }
        if (told || panel == null) return;
        told = true;
        if (message != null) message.Content = Lead + reason;
        panel.SetActive(true);
        Invoke(hide, ShownSeconds);
    }

    private void Hide() => panel?.SetActive(false);
}
