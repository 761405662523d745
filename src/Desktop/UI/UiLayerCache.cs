using Quorvale.Engine.UI;

namespace Quorvale.Desktop.UI;

/// <summary>
/// Draws the widgets, keeping each run of widgets that keep still (a menu at rest around its pulsing
/// button) in a layer of its own, so that such a frame lays a few quads over the world instead of
/// drawing every widget again. A run goes into a layer only where the layer's box paints fewer pixels
/// than its widgets would; widgets that change (a run's counters, a pulse) are drawn straight to the
/// window, as without the cache. A frame is planned once (<see cref="Update"/>) and may then be drawn
/// in pieces (<see cref="Draw"/>), each inside a clip.
/// </summary>
/// <remarks>The layer is laid over the window only within the box its widgets can paint, so nothing outside changes.</remarks>
public sealed class UiLayerCache(UiRenderer ui)
{
    // Frames a widget must keep still before it goes into a layer: a changing one would only cost an extra pass.
    private const int SteadyFrames = 2;
    private const int Direct = -1;

    // Layers are made ahead (their textures only when first used): a run's HUD splitting into one more layer should not allocate mid-play.
    private const int LayersAhead = 16;

    private readonly UiSignature signature = new();
    private readonly List<UiLayer> layers = MadeAhead();
    private readonly List<RectF> pieces = new(64);
    private List<(int Start, int End, int Layer, int FirstPiece, int Pieces)> plan = new(64), lastPlan = new(64);
    private List<RectF> planPieces = new(64), lastPlanPieces = new(64);
    private long frame;
    private int width, height;

    /// <summary>The frame draws every widget as the one before did, except the changed widgets drawn straight (see <see cref="AddChangedBoxes"/>).</summary>
    public bool Unchanged { get; private set; }

    /// <summary>Plans the frame for a window of <paramref name="targetWidth"/> × <paramref name="targetHeight"/> pixels and brings its layers up to date.</summary>
    public void Update(int targetWidth, int targetHeight)
    {
        frame++;
        var sameWindow = width == targetWidth && height == targetHeight;
        width = targetWidth;
        height = targetHeight;
        var repainted = ui.PreparePictures(1f);
        signature.Take(width, height, ui.FontGeneration);
        (plan, lastPlan) = (lastPlan, plan);
        (planPieces, lastPlanPieces) = (lastPlanPieces, planPieces);
        plan.Clear();
        planPieces.Clear();
        var rendered = false;
        var used = 0;
        var n = signature.Count;
        var i = 0;
        while (i < n)
        {
            var end = i;
            var steadyFor = int.MaxValue;
            var painted = 0f;
            var box = default(RectF);
            pieces.Clear();
            while (end < n && signature.SteadyFor(end) >= SteadyFrames)
            {
                steadyFor = Math.Min(steadyFor, signature.SteadyFor(end));
                var paints = signature.PaintBox(end);
                painted += paints.Width * paints.Height;
                box = Boxes.Union(box, paints);
                // Laid only where its widgets paint (not over the gaps between them), and no pixel twice.
                Boxes.Join(pieces, Clip(paints));
                end++;
            }
            box = Clip(box);
            if (end == i || painted <= box.Width * box.Height)
            {
                end = Math.Max(end, i + 1);
                AddDirect(i, end);
                i = end;
                continue;
            }
            if (used == layers.Count) layers.Add(new UiLayer());
            var layer = layers[used++];
            if (!layer.Fit(width, height))
            {
                AddDirect(i, end);
                i = end;
                continue;
            }
            if (!layer.Holds(i, end, steadyFor, frame))
            {
                layer.Render(ui, i, end, frame);
                rendered = true;
            }
            plan.Add((i, end, used - 1, planPieces.Count, pieces.Count));
            planPieces.AddRange(pieces);
            i = end;
        }
        for (var k = used; k < layers.Count; k++) layers[k].Forget();
        Unchanged = sameWindow && !rendered && !repainted && signature.SameWidgets && SamePlan();
    }

    private static List<UiLayer> MadeAhead()
    {
        var made = new List<UiLayer>(LayersAhead);
        for (var k = 0; k < LayersAhead; k++) made.Add(new UiLayer());
        return made;
    }

    /// <summary>Draws the planned frame; with <paramref name="clip"/>, only inside it (the renderer has set the scissor to it).</summary>
    public void Draw(RectF? clip = null)
    {
        ui.Clip = clip;
        for (var e = 0; e < plan.Count; e++)
        {
            var (start, end, layer, first, count) = plan[e];
            if (layer == Direct)
            {
                ui.Draw(1f, start, end);
                continue;
            }
            for (var k = first; k < first + count; k++)
            {
                var piece = clip is { } c ? Boxes.Intersect(planPieces[k], c) : planPieces[k];
                if (piece.Width > 0f && piece.Height > 0f) layers[layer].Draw(piece);
            }
        }
        ui.Clip = null;
    }

    /// <summary>Adds the boxes of the widgets drawn straight that changed this frame, where they are now and where they were.</summary>
    public void AddChangedBoxes(List<RectF> into)
    {
        for (var e = 0; e < plan.Count; e++)
        {
            var (start, end, layer, _, _) = plan[e];
            if (layer != Direct) continue;
            for (var i = start; i < end; i++)
            {
                if (signature.SteadyFor(i) > 0) continue;
                into.Add(Clip(signature.PaintBox(i)));
                into.Add(Clip(signature.LastPaintBox(i)));
            }
        }
    }

    private void AddDirect(int start, int end) => plan.Add((start, end, Direct, 0, 0));

    private bool SamePlan()
    {
        if (plan.Count != lastPlan.Count || planPieces.Count != lastPlanPieces.Count) return false;
        for (var e = 0; e < plan.Count; e++)
        {
            if (plan[e] != lastPlan[e]) return false;
        }
        for (var k = 0; k < planPieces.Count; k++)
        {
            if (planPieces[k] != lastPlanPieces[k]) return false;
        }
        return true;
    }

    /// <summary>The box in whole window pixels, inside the window.</summary>
    private RectF Clip(in RectF r)
    {
        var x0 = Math.Clamp(MathF.Floor(r.X), 0f, width);
        var y0 = Math.Clamp(MathF.Floor(r.Y), 0f, height);
        var x1 = Math.Clamp(MathF.Ceiling(r.X + r.Width), 0f, width);
        var y1 = Math.Clamp(MathF.Ceiling(r.Y + r.Height), 0f, height);
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    public void Unload()
    {
        for (var k = 0; k < layers.Count; k++) layers[k].Unload();
    }
}
