namespace Quorvale.Engine.UI;

/// <summary>Lays out every active canvas and lists its graphics in drawing order (last = topmost).</summary>
public static class UiWorld
{
    private static readonly List<Graphic> Draw = new();

    public static IReadOnlyList<Graphic> DrawList => Draw;

    public static void Layout()
    {
        Draw.Clear();
        var screen = new RectF(0, 0, Screen.Width, Screen.Height);
        // Indexed: a foreach over the read-only view would box its enumerator every frame.
        var canvases = Canvas.All;
        for (var i = 0; i < canvases.Count; i++) Walk(canvases[i].Transform, screen, Canvas.Scale);
    }

    private static void Walk(Transform parent, in RectF parentRect, float pixelsPerUnit)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            var go = child.GameObject;
            if (!go.ActiveInHierarchy) continue;
            var scale = child.LocalScale.X;
            var rect = parentRect;
            var rt = go.GetComponent<RectTransform>();
            if (rt != null)
            {
                rect = rt.Layout(parentRect, pixelsPerUnit, new System.Numerics.Vector2(scale, child.LocalScale.Y));
                rt.ScreenRect = rect;
            }
            var graphic = go.GetComponent<Graphic>();
            if (graphic != null && graphic.Enabled)
            {
                graphic.ScreenRect = rect;
                Draw.Add(graphic);
            }
            Walk(child, rect, pixelsPerUnit * scale);
        }
    }

    internal static void Reset() => Draw.Clear();
}
