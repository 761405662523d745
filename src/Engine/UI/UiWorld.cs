using System.Numerics;

namespace Quorvale.Engine.UI;

/// <summary>
/// Lays out every active canvas and lists its graphics in drawing order (last = topmost). A widget
/// turned about its forward (z) axis turns with its children about its pivot: positive angles turn
/// counter-clockwise on screen, as in the world seen through an unturned camera.
/// </summary>
public static class UiWorld
{
    // Room for the busiest screen, so that a panel first shown during play grows nothing.
    private static readonly List<Graphic> Draw = new(1024);

    public static IReadOnlyList<Graphic> DrawList => Draw;

    /// <summary>The player's text size: every label is drawn this much larger, as far as its box allows.</summary>
    public static float TextScale { get; set; } = 1f;

    public static void Layout()
    {
        Draw.Clear();
        PopupStack.ForgetLayout();
        var screen = new RectF(0, 0, Screen.Width, Screen.Height);
        // Indexed: a foreach over the read-only view would box its enumerator every frame.
        var canvases = Canvas.All;
        for (var i = 0; i < canvases.Count; i++) Walk(canvases[i].Transform, screen, Canvas.Scale, Turn.None);
        PopupStack.HideCovered(Draw);
    }

    private static void Walk(Transform parent, in RectF parentRect, float pixelsPerUnit, in Turn turn)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            var go = child.GameObject;
            if (!go.ActiveInHierarchy) continue;
            var scale = child.LocalScale.X;
            var rect = parentRect;
            if (go.layoutVersion != go.HierarchyVersion)
            {
                go.layoutRect = go.GetComponent<RectTransform>();
                go.layoutGraphic = go.GetComponent<Graphic>();
                go.layoutVersion = go.HierarchyVersion;
            }
            var rt = go.layoutRect;
            var childTurn = turn;
            if (rt != null)
            {
                rect = rt.Layout(parentRect, pixelsPerUnit, new Vector2(scale, child.LocalScale.Y));
                childTurn = turn.Then(child.LocalRotation, rect, rt.Pivot);
                rt.ScreenRect = childTurn.Place(rect);
            }
            var popup = PopupStack.ShownOn(go);
            if (popup != null) popup.DrawStart = Draw.Count;
            var graphic = go.layoutGraphic;
            if (graphic != null && graphic.Enabled)
            {
                graphic.ScreenRect = childTurn.Place(rect);
                graphic.ScreenRotation = childTurn.Degrees;
                Draw.Add(graphic);
            }
            Walk(child, rect, pixelsPerUnit * scale, childTurn);
            if (popup != null) popup.DrawEnd = Draw.Count;
        }
    }

    internal static void Reset() => Draw.Clear();

    /// <summary>The turn of the widgets above, as a map from unturned layout to screen positions.</summary>
    private readonly struct Turn(Matrix3x2 map, float degrees)
    {
        public static Turn None => new(Matrix3x2.Identity, 0f);

        /// <summary>Clockwise on screen, in degrees.</summary>
        public float Degrees { get; } = degrees;

        private Matrix3x2 Map { get; } = map;

        /// <summary>This turn followed by a widget's own turn about its pivot (only its z component counts).</summary>
        public Turn Then(Quaternion local, in RectF rect, Vector2 pivotFraction)
        {
            if (local.Z == 0f) return this;
            var counterClockwise = 2f * MathF.Atan2(local.Z, local.W);
            var pivot = new Vector2(rect.X + rect.Width * pivotFraction.X, rect.Y + rect.Height * pivotFraction.Y);
            // Screen y points down, so a counter-clockwise turn is a negative angle here.
            return new Turn(Matrix3x2.CreateRotation(-counterClockwise, pivot) * Map, Degrees - counterClockwise * MathUtil.Rad2Deg);
        }

        /// <summary>The rectangle moved so its centre lands where the turn takes it; its size is kept.</summary>
        public RectF Place(in RectF rect)
        {
            if (Map.IsIdentity) return rect;
            var c = Vector2.Transform(rect.Center, Map);
            return new RectF(c.X - rect.Width * 0.5f, c.Y - rect.Height * 0.5f, rect.Width, rect.Height);
        }
    }
}
