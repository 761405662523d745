using Quorvale.Engine;
using Quorvale.Engine.UI;
using EngineImage = Quorvale.Engine.UI.Image;

namespace Quorvale.Desktop.UI;

/// <summary>
/// What each widget of the draw list is drawn from, this frame and the last, and for how many
/// frames in a row each has looked the same. Equal values draw an equal widget.
/// </summary>
public sealed class UiSignature
{
    private const int Cap = 1 << 30;
    private const float PaintMargin = 8f;
    private Graphic?[] widgets = new Graphic?[256], lastWidgets = new Graphic?[256];
    private int[] starts = new int[257], lastStarts = new int[257];
    private int[] steady = new int[256];
    private RectF[] boxes = new RectF[256], lastBoxes = new RectF[256];
    private float[] values = new float[4096], lastValues = new float[4096];
    private float[] frame = new float[5], lastFrame = new float[5];
    private int count, lastCount = -1, valueCount;

    public int Count => count;

    /// <summary>The screen box widget <paramref name="index"/> may paint, in window pixels; empty when it is off.</summary>
    public RectF PaintBox(int index) => boxes[index];

    /// <summary>The box widget <paramref name="index"/> could paint in the frame before; meaningful when <see cref="SameWidgets"/>.</summary>
    public RectF LastPaintBox(int index) => lastBoxes[index];

    /// <summary>The draw list holds the same widgets in the same order as in the frame before, in the same window.</summary>
    public bool SameWidgets { get; private set; }

    private static RectF BoxOf(Graphic g)
    {
        if (!g.IsActiveAndEnabled || !Paints(g)) return default;
        var r = g.ScreenRect;
        // A turned widget reaches as far as its half-diagonal; outlines and glyph edges a few pixels beyond.
        var reach = g.ScreenRotation != 0f ? MathF.Sqrt(r.Width * r.Width + r.Height * r.Height) * 0.5f : 0f;
        var cx = r.X + r.Width * 0.5f;
        var cy = r.Y + r.Height * 0.5f;
        var hw = MathF.Max(r.Width * 0.5f, reach) + PaintMargin;
        var hh = MathF.Max(r.Height * 0.5f, reach) + PaintMargin;
        return new RectF(cx - hw, cy - hh, hw * 2f, hh * 2f);
    }

    // A clear widget (a full-screen input catcher) paints nothing.
    private static bool Paints(Graphic g) => g.Color.A > 0f || (g is EngineImage image && image.Outline.A > 0f);

    /// <summary>Frames in a row widget <paramref name="index"/> of the draw list has looked the same (0: it changed now).</summary>
    public int SteadyFor(int index) => steady[index];

    /// <summary>Takes this frame's values; a change of window, font or text size counts as a change of every widget.</summary>
    public void Take(int width, int height, int fontGeneration)
    {
        (widgets, lastWidgets) = (lastWidgets, widgets);
        (values, lastValues) = (lastValues, values);
        (starts, lastStarts) = (lastStarts, starts);
        (frame, lastFrame) = (lastFrame, frame);
        (boxes, lastBoxes) = (lastBoxes, boxes);
        lastCount = count;
        frame[0] = width;
        frame[1] = height;
        frame[2] = fontGeneration;
        frame[3] = UiWorld.TextScale;
        frame[4] = Canvas.Scale;
        var list = UiWorld.DrawList;
        count = list.Count;
        Grow(count);
        valueCount = 0;
        var sameFrame = frame.AsSpan().SequenceEqual(lastFrame);
        var sameList = sameFrame && count == lastCount;
        SameWidgets = sameList;
        for (var i = 0; i < count; i++)
        {
            var g = list[i];
            widgets[i] = g;
            boxes[i] = BoxOf(g);
            SameWidgets &= lastWidgets[i] == g;
            starts[i] = valueCount;
            AddValues(g);
            starts[i + 1] = valueCount;
            var same = sameList && lastWidgets[i] == g
                && values.AsSpan(starts[i], starts[i + 1] - starts[i]).SequenceEqual(lastValues.AsSpan(lastStarts[i], lastStarts[i + 1] - lastStarts[i]));
            steady[i] = same ? Math.Min(steady[i] + 1, Cap) : 0;
        }
    }

    private void AddValues(Graphic g)
    {
        if (!g.IsActiveAndEnabled)
        {
            Add(0f);
            return;
        }
        Add(1f);
        var r = g.ScreenRect;
        Add(r.X);
        Add(r.Y);
        Add(r.Width);
        Add(r.Height);
        Add(g.ScreenRotation);
        Add(g.Color);
        Add(g.Pressed ? 1f : 0f);
        if (g is EngineImage image)
        {
            Add((float)image.Shape);
            Add(image.Roundness);
            Add((float)image.FillMethod);
            Add(image.FillAmount);
            Add(image.Outline);
        }
        else if (g is Text text)
        {
            Add(text.Version);
            Add(text.FontSize);
            Add((float)text.Alignment);
            Add(text.Transform.LossyScale.Y);
        }
    }

    private void Grow(int widgetCount)
    {
        if (widgetCount <= widgets.Length) return;
        var size = Math.Max(widgetCount, widgets.Length * 2);
        Array.Resize(ref widgets, size);
        Array.Resize(ref lastWidgets, size);
        Array.Resize(ref steady, size);
        Array.Resize(ref boxes, size);
        Array.Resize(ref lastBoxes, size);
        Array.Resize(ref starts, size + 1);
        Array.Resize(ref lastStarts, size + 1);
    }

    private void Add(Color c)
    {
        Add(c.R);
        Add(c.G);
        Add(c.B);
        Add(c.A);
    }

    private void Add(float value)
    {
        if (valueCount == values.Length)
        {
            Array.Resize(ref values, values.Length * 2);
            Array.Resize(ref lastValues, values.Length);
        }
        values[valueCount++] = value;
    }
}
