using System.Globalization;
using Quorvale.Engine;
using Quorvale.Engine.Audio;
using Quorvale.Engine.UI;
using Quorvale.Game.Run;

namespace Quorvale.Game.Progress;

/// <summary>Ties a settings slider to one sound channel: the level changes while dragging and is stored on release.</summary>
public sealed class VolumeSlider : Behaviour
{
    public Slider? slider;
    public Text? valueLabel;
    public AudioChannel channel;

    protected override void Awake()
    {
        if (slider == null) return;
        slider.ValueChanged += OnDragged;
        slider.Released += OnReleased;
    }

    // The level may have changed since the popup was last open (a stored value read at start).
    protected override void OnEnable() => Show(SoundVolumes.Percent(channel), moveSlider: true);

    private void OnDragged(float value)
    {
        var percent = ToPercent(value);
        SoundVolumes.Set(channel, percent);
        Show(percent, moveSlider: false);
    }

    private void OnReleased(float value)
    {
        SoundVolumes.Set(channel, ToPercent(value));
        SoundVolumes.Store(channel);
    }

    private void Show(int percent, bool moveSlider)
    {
        if (moveSlider) slider?.SetValueWithoutNotify(percent / 100f);
        if (valueLabel != null) valueLabel.Content = percent.ToString(CultureInfo.InvariantCulture) + " %";
    }

    private static int ToPercent(float value) => (int)MathF.Round(value * 100f);
}
