using System.Globalization;
using Quorvale.Engine;
using Quorvale.Engine.Audio;
using Quorvale.Engine.UI;
using Quorvale.Game.Run;

namespace Quorvale.Game.Progress;

/// <summary>Ties a settings slider to one sound channel: the level changes while dragging and is stored on release.</summary>
public sealed class VolumeSlider : Behaviour
{
    // The menu's grey, for a slider that rests while SOUND is off.
    private static readonly Color Disabled = Color.FromHex("#7D7A99");

    public Slider? slider;
    public Text? valueLabel;
    public AudioChannel channel;

    /// <summary>The fill's and the label's colours while the sound is on; with SOUND off both are greyed and the slider rests.</summary>
    public Color onFill;
    public Color onLabel;

    private int shownOn = -1;

    protected override void Awake()
    {
        if (slider == null) return;
        slider.ValueChanged += OnDragged;
        slider.Released += OnReleased;
    }

    // The level may have changed since the popup was last open (a stored value read at start).
    protected override void OnEnable() => Show(SoundVolumes.Percent(channel), moveSlider: true);

    protected override void LateUpdate()
    {
        var on = AudioListener.Volume > 0f ? 1 : 0;
        if (on == shownOn || slider == null) return;
        shownOn = on;
        slider.Interactable = on == 1;
        if (slider.Fill != null) slider.Fill.Color = on == 1 ? onFill : Disabled;
        if (valueLabel != null) valueLabel.Color = on == 1 ? onLabel : Disabled;
    }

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
        if (valueLabel == null) return;
        // Written in place: the level is shown again each time the settings open, and while dragging.
        Span<char> label = stackalloc char[16];
        percent.TryFormat(label, out var length, default, CultureInfo.InvariantCulture);
        " %".CopyTo(label[length..]);
        valueLabel.SetCharacters(label[..(length + 2)]);
    }

    private static int ToPercent(float value) => (int)MathF.Round(value * 100f);
}
