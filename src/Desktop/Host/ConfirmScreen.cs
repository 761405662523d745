using Quorvale.Engine;

namespace Quorvale.Desktop.Host;

/// <summary>A yes-or-no question over the game; the answer runs once and the screen goes.</summary>
public sealed class ConfirmScreen : Behaviour
{
    public Action? onConfirmed;
    public Action? onClosed;

    private bool answered;

    public void Confirm() => Answer(true);

    public void Cancel() => Answer(false);

    private void Answer(bool yes)
    {
        if (answered) return;
        answered = true;
        GameObject.Destroy(GameObject);
        if (yes) onConfirmed?.Invoke();
        onClosed?.Invoke();
    }
}
