using Quorvale.Engine.UI;

namespace Quorvale.Game.Progress;

/// <summary>
/// The settings' Display page: the VSYNC and FRAME RATE switches and the FRAME CAP and RENDER SCALE
/// choices, each stored and applied as soon as it is pressed; the chosen value's button is lit.
/// Escape goes back to the settings.
/// </summary>
public sealed class DisplayPage : SettingsSubPage
{
    public Toggle? vsyncToggle;
    public Toggle? frameRateToggle;

    /// <summary>One face per choice, in <see cref="DisplaySettings.FrameCapChoices"/> order.</summary>
    public Image?[] capFaces = new Image?[DisplaySettings.FrameCapChoices.Length];

    /// <summary>One face per choice, in <see cref="DisplaySettings.RenderScaleChoices"/> order.</summary>
    public Image?[] scaleFaces = new Image?[DisplaySettings.RenderScaleChoices.Length];

    private bool shownFrameRate;

    public void SwitchVSync(bool on) => DisplaySettings.VSync = on;

    public void SwitchFrameRate(bool on) => DisplaySettings.ShowFrameRate = on;

    public void PickCap(int index) => Pick(() => DisplaySettings.FrameCap = DisplaySettings.FrameCapChoices[index]);

    public void PickScale(int index) => Pick(() => DisplaySettings.RenderScalePercent = DisplaySettings.RenderScaleChoices[index]);

    protected override void Update()
    {
        base.Update();
        // F3 switches the frame rate while the page is open: keep the switch in step.
        if (shownFrameRate != DisplaySettings.ShowFrameRate) Show();
    }

    protected override void Show()
    {
        vsyncToggle?.SetIsOnWithoutNotify(DisplaySettings.VSync);
        shownFrameRate = DisplaySettings.ShowFrameRate;
        frameRateToggle?.SetIsOnWithoutNotify(shownFrameRate);
        Light(capFaces, DisplaySettings.FrameCapChoices, DisplaySettings.FrameCap);
        Light(scaleFaces, DisplaySettings.RenderScaleChoices, DisplaySettings.RenderScalePercent);
    }
}
