using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Track;

namespace Quorvale.Game.Content.Track;

/// <summary>
/// The run screen's two power bars (magnet, score booster), stacked; the run screen decides where
/// they hang. Each group is hidden until its power is on.
/// </summary>
public static class PowerBarsView
{
    private const float FillLightening = 0.45f;

    /// <summary>
    /// Sizes the back panel and the stacking only. The icon, caption and bar in Group use fixed
    /// numbers laid out for 460 by 76, so a change here needs those checked too.
    /// </summary>
    public static readonly Vector2 GroupSize = new(460f, 76f);
    private const float Gap = 14f;

    /// <param name="parent">A widget under the run screen's canvas.</param>
    /// <param name="topLeft">Top-left corner of the upper bar, in reference pixels from the parent's top-left.</param>
    public static PowerBars Build(Transform parent, Vector2 topLeft)
    {
        var root = new GameObject("PowerBars", parent);
        var rect = root.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = topLeft;
        rect.SizeDelta = new Vector2(GroupSize.X, GroupSize.Y * 2f + Gap);
        var bars = root.AddComponent<PowerBars>();
        bars.MagnetObject = Group(root.Transform, "MagnetObject", 0f, "MAGNET", PowerColours.Magnet, out bars.magnetBar);
        bars.ScoreBoosterObject = Group(root.Transform, "ScoreBoosterObject", GroupSize.Y + Gap, "2X COINS", PowerColours.Booster, out bars.ScoreBoosterBar);
        return bars;
    }

    private static GameObject Group(Transform parent, string name, float y, string caption, Color colour, out Image? fill)
    {
        var group = Widget(parent, name, new Vector2(0f, y), GroupSize);
        var back = group.AddComponent<Image>();
        back.Color = new Color(0.08f, 0.1f, 0.16f, 0.72f);
        back.Roundness = 0.5f;
        back.RaycastTarget = false;

        var icon = Widget(group.Transform, "Icon", new Vector2(8f, 8f), new Vector2(60f, 60f)).AddComponent<Image>();
        icon.Shape = ImageShape.Circle;
        icon.Color = colour;
        icon.Outline = Color.White.WithAlpha(0.8f);
        icon.RaycastTarget = false;

        var label = Widget(group.Transform, "Caption", new Vector2(80f, 4f), new Vector2(200f, 30f)).AddComponent<Text>();
        label.Content = caption;
        label.FontSize = 26f;
        label.Alignment = TextAlign.Left;
        label.Color = Color.White;
        label.Outline = UiPalette.TextRim;

        var track = Widget(group.Transform, "BarBack", new Vector2(80f, 38f), new Vector2(360f, 26f)).AddComponent<Image>();
        // A dark groove under a light fill: the time left reads in greyscale too, not by its hue alone.
        track.Color = new Color(0f, 0f, 0f, 0.55f);
        track.Roundness = 0.5f;
        track.RaycastTarget = false;

        fill = Widget(track.Transform, "Fill", Vector2.Zero, new Vector2(360f, 26f)).AddComponent<Image>();
        fill.Color = Color.Lerp(colour, Color.White, FillLightening);
        fill.Roundness = 0.5f;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        return group;
    }

    private static GameObject Widget(Transform parent, string name, Vector2 topLeft, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var rect = go.AddComponent<RectTransform>();
        // Both anchors and the pivot share one corner, so the position is a plain offset from the
        // parent's corner and SizeDelta is the widget's full size.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = topLeft;
        rect.SizeDelta = size;
        return go;
    }
}
