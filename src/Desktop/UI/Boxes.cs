using Quorvale.Engine.UI;

namespace Quorvale.Desktop.UI;

/// <summary>Sums of window boxes: overlap, union, intersection, and joining a box into a set of boxes that never overlap.</summary>
public static class Boxes
{
    public static bool Overlap(in RectF a, in RectF b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>The smallest box holding both; an empty box adds nothing.</summary>
    public static RectF Union(in RectF a, in RectF b)
    {
        if (b.Width <= 0f || b.Height <= 0f) return a;
        if (a.Width <= 0f || a.Height <= 0f) return b;
        var x0 = MathF.Min(a.X, b.X);
        var y0 = MathF.Min(a.Y, b.Y);
        return new RectF(x0, y0, MathF.Max(a.X + a.Width, b.X + b.Width) - x0, MathF.Max(a.Y + a.Height, b.Y + b.Height) - y0);
    }

    /// <summary>The part both cover; empty when they do not meet.</summary>
    public static RectF Intersect(in RectF a, in RectF b)
    {
        var x0 = MathF.Max(a.X, b.X);
        var y0 = MathF.Max(a.Y, b.Y);
        var x1 = MathF.Min(a.X + a.Width, b.X + b.Width);
        var y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return x1 <= x0 || y1 <= y0 ? default : new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Adds <paramref name="box"/> to <paramref name="set"/>, joined with the boxes it overlaps, so that no two boxes of the set overlap.</summary>
    public static void Join(List<RectF> set, RectF box)
    {
        if (box.Width <= 0f || box.Height <= 0f) return;
        for (var k = set.Count - 1; k >= 0; k--)
        {
            if (!Overlap(set[k], box)) continue;
            box = Union(box, set[k]);
            set.RemoveAt(k);
            // The grown box may now reach boxes looked at already.
            k = set.Count;
        }
        set.Add(box);
    }
}
