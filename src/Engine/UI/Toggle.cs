namespace Quorvale.Engine.UI;

/// <summary>A pressable switch; a click flips it and shows or hides its checkmark.</summary>
public sealed class Toggle : Button
{
    private bool switchedOn;

    public GameObject? Checkmark { get; set; }

    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => switchedOn;
        set
        {
            if (switchedOn == value) return;
            switchedOn = value;
            Checkmark?.SetActive(value);
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Sets the state without telling listeners (for restoring a stored value).</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        switchedOn = value;
        Checkmark?.SetActive(value);
    }

    internal override void RaiseClick()
    {
        if (!Interactable) return;
        IsOn = !IsOn;
        base.RaiseClick();
    }
}
