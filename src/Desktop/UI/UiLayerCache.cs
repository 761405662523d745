using Quorvale.Engine.UI;

namespace Quorvale.Desktop.UI;

/// <summary>
/// Draws the widgets, keeping each run of widgets that keep still (a menu at rest around its pulsing
/// button) in a layer of its own, so that such a frame lays a few quads over the world instead of
/// drawing every widget again. A run goes into a layer only where the layer's box paints fewer pixels
/// than its widgets would; widgets that change (a run's counters, a pulse) are drawn straight to the
/// window, as without the cache.
/// </summary>
/// <remarks>The layer is laid over the window only within the box its widgets can paint, so nothing outside changes.</remarks>
public sealed class UiLayerCache(UiRenderer ui)
{
    // Frames a widget must keep still before it goes into a layer: a changing one would only cost an extra pass.
    private const int SteadyFrames = 2;

    // Layers are made ahead (their textures only when first used): a run's HUD splitting into one more layer should not allocate mid-play.
    private const int LayersAhead = 16;

    private readonly UiSignature signature = new();
    private readonly List<UiLayer> layers = MadeAhead();
    private readonly List<RectF> pieces = new(64);
    private long frame;

    /// <summary>Draws the widgets over a window of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Draw(int width, int height)
    {
        frame++;
        ui.PreparePictures(1f);
        signature.Take(width, height, ui.FontGeneration);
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
                box = Union(box, paints);
                AddPiece(Clip(paints, width, height));
                end++;
            }
            box = Clip(box, width, height);
            if (end == i || painted <= box.Width * box.Height)
            {
                end = Math.Max(end, i + 1);
                ui.Draw(1f, i, end);
                i = end;
                continue;
            }
            if (used == layers.Count) layers.Add(new UiLayer());
            var layer = layers[used++];
            if (!layer.Fit(width, height))
            {
                ui.Draw(1f, i, end);
                i = end;
                continue;
            }
            if (!layer.Holds(i, end, steadyFor, frame)) layer.Render(ui, i, end, frame);
            for (var k = 0; k < pieces.Count; k++) layer.Draw(pieces[k]);
            i = end;
        }
        for (var k = used; k < layers.Count; k++) layers[k].Forget();
    }

    private static List<UiLayer> MadeAhead()
    {
        var made = new List<UiLayer>(LayersAhead);
        for (var k = 0; k < LayersAhead; k++) made.Add(new UiLayer());
        return made;
    }

    /// <summary>
    /// Adds a box the run paints, joined with those it overlaps, so that the pieces never overlap: the layer is
    /// laid only where its widgets paint (not over the gaps between them), and no pixel twice.
    /// </summary>
    private void AddPiece(RectF piece)
    {
        if (piece.Width <= 0f || piece.Height <= 0f) return;
        for (var k = pieces.Count - 1; k >= 0; k--)
        {
            if (!Overlap(pieces[k], piece)) continue;
            piece = Union(piece, pieces[k]);
            pieces.RemoveAt(k);
            // The grown piece may now reach pieces looked at already.
            k = pieces.Count;
        }
        pieces.Add(piece);
    }

    private static bool Overlap(in RectF a, in RectF b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private static RectF Union(in RectF a, in RectF b)
    {
        if (b.Width <= 0f || b.Height <= 0f) return a;
        if (a.Width <= 0f || a.Height <= 0f) return b;
        var x0 = MathF.Min(a.X, b.X);
        var y0 = MathF.Min(a.Y, b.Y);
        return new RectF(x0, y0, MathF.Max(a.X + a.Width, b.X + b.Width) - x0, MathF.Max(a.Y + a.Height, b.Y + b.Height) - y0);
    }

    /// <summary>The box in whole window pixels, inside the window.</summary>
    private static RectF Clip(in RectF r, int width, int height)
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
