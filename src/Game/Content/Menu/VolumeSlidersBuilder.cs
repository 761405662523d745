/*
 * Builds a volume heading and two slider rows, one for the music channel and one for the effects
 * channel. Each row assembles a track, fill and handle, then gives them to a VolumeSlider
 * component that ties the slider to its channel and value label.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Audio;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Progress;
using static Quorvale.Game.Content.UI.UiKit;

namespace Quorvale.Game.Content.Menu;

/// <summary>The settings popup's music and effects sliders, each with its level in percent.</summary>
public static class VolumeSlidersBuilder
{
    private static readonly Vector2 TrackSize = new(340f, 40f);

    /// <summary>
    /// The heading sits 90 before the first row, so firstY must leave room for it: a firstY of 140
    /// puts it at 50, and a rowGap of 100 puts the effects row at 240.
    /// </summary>
    public static void Build(Transform parent, float x, float firstY, float rowGap)
    {
        Label(parent, "VolumeHeading", TopLeft, new Vector2(x + 240f, firstY - 90f), new Vector2(560f, 50f), "VOLUME", 38f, UiPalette.Yellow);
        Row(parent, "Music", "MUSIC", AudioChannel.Music, x, firstY);
        Row(parent, "Effects", "EFFECTS", AudioChannel.Effects, x, firstY + rowGap);
    }

    private static void Row(Transform parent, string name, string caption, AudioChannel channel, float x, float y)
    {
        Label(parent, name + "Label", TopLeft, new Vector2(x + 100f, y), new Vector2(200f, 60f), caption, 36f, UiPalette.Text, TextAlign.Left);
        var root = Centred(parent, name + "Slider", TopLeft, new Vector2(x + 390f, y), TrackSize);
        var slider = root.AddComponent<Slider>();
        Paint(root, UiPalette.Panel, ImageShape.Rounded, 0.5f, raycast: true).Outline = Color.White.WithAlpha(0.4f);
        slider.Fill = Paint(Stretch(root.Transform, "Fill"), UiPalette.Green, ImageShape.Rounded, 0.5f);
        var handle = Centred(root.Transform, "Handle", Left, Vector2.Zero, new Vector2(56f, 56f));
        Paint(handle, Color.White, ImageShape.Circle).Outline = UiPalette.GreenShadow;
        slider.Handle = handle.GetComponent<RectTransform>();
        var link = root.AddComponent<VolumeSlider>();
        link.slider = slider;
        link.channel = channel;
        link.valueLabel = Label(parent, name + "Value", TopLeft, new Vector2(x + 640f, y), new Vector2(130f, 60f), "100 %", 36f, UiPalette.Text,
            TextAlign.Right);
        // These repeat the colours given to the fill and the value label above, so change them
        // together.
        link.onFill = UiPalette.Green;
        link.onLabel = UiPalette.Text;
    }
}
