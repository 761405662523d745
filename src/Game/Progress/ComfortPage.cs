using Quorvale.Engine.UI;

namespace Quorvale.Game.Progress;

/// <summary>
/// The settings' Comfort page: the "Reduced motion" switch and the "Game speed" and "Text size"
/// choices, each stored and applied as soon as it is pressed. The chosen value's button is lit.
/// The back key goes back to the settings.
/// </summary>
public sealed class ComfortPage : SettingsSubPage
{
    public Toggle? motionToggle;

    /// <summary>One face per choice, in <see cref="ComfortSettings.GameSpeedChoices"/> order.</summary>
    public Image?[] speedFaces = new Image?[ComfortSettings.GameSpeedChoices.Length];

    /// <summary>One face per choice, in <see cref="ComfortSettings.TextSizeChoices"/> order.</summary>
    public Image?[] sizeFaces = new Image?[ComfortSettings.TextSizeChoices.Length];

    public void SwitchMotion(bool reduced) => ComfortSettings.ReducedMotion = reduced;

    public void PickSpeed(int index) => Pick(() => ComfortSettings.GameSpeedPercent = ComfortSettings.GameSpeedChoices[index]);

    public void PickTextSize(int index) => Pick(() => ComfortSettings.TextSizePercent = ComfortSettings.TextSizeChoices[index]);

    protected override void Show()
    {
        motionToggle?.SetIsOnWithoutNotify(ComfortSettings.ReducedMotion);
        Light(speedFaces, ComfortSettings.GameSpeedChoices, ComfortSettings.GameSpeedPercent);
        Light(sizeFaces, ComfortSettings.TextSizeChoices, ComfortSettings.TextSizePercent);
    }
}
