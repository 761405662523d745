using System.Numerics;

namespace Quorvale.Engine.UI;

/// <summary>
/// Where a widget sits inside its parent. Anchors and pivot are fractions of the parent with (0, 0)
/// at the top-left; the anchored position and size are in reference pixels, +y down. The object's
/// transform scale scales the widget about its pivot (pop-in tweens use it).
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The rectangle in screen pixels from the last layout.</summary>
    public RectF ScreenRect { get; internal set; }

    /// <summary>Stretches over the whole parent.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Lays this rectangle out inside a parent rectangle given in screen pixels.</summary>
    internal RectF Layout(in RectF parent, float pixelsPerUnit, Vector2 scale)
    {
        var aMin = new Vector2(parent.X + parent.Width * AnchorMin.X, parent.Y + parent.Height * AnchorMin.Y);
        var aMax = new Vector2(parent.X + parent.Width * AnchorMax.X, parent.Y + parent.Height * AnchorMax.Y);
        var size = aMax - aMin + SizeDelta * pixelsPerUnit;
        var pivotPoint = Vector2.Lerp(aMin, aMax, Pivot) + AnchoredPosition * pixelsPerUnit;
        var scaled = size * scale;
        return new RectF(pivotPoint.X - scaled.X * Pivot.X, pivotPoint.Y - scaled.Y * Pivot.Y, scaled.X, scaled.Y);
    }
}
