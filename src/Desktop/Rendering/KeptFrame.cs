using Quorvale.Engine;
using Quorvale.Engine.UI;
using Raylib_cs;

namespace Quorvale.Desktop.Rendering;

/// <summary>
/// The last window picture (world and widgets), kept in a target of its own. While the backdrop and the
/// widget layers hold, a frame draws again only the boxes where something changed, this frame's and the
/// last one's (what moves over the backdrop, widgets drawn straight that changed), and copies the whole
/// picture to the window; otherwise it is drawn whole, as without it.
/// </summary>
public sealed class KeptFrame
{
    // Past this share of the window the frame is drawn whole.
    private const float MostShare = 0.6f;
    private const int Framebuffer = 0x8D40;

    private List<RectF> boxes = new(64), lastBoxes = new(64);
    private RenderTexture2D target;
    private bool valid, refused;

    /// <summary>Off, every window frame is drawn whole (to compare the two).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Frames drawn again only where they changed.</summary>
    public int Patched { get; private set; }

    /// <summary>This frame's changed boxes, in window pixels; gathered every frame, as the next one needs them.</summary>
    public List<RectF> Boxes => boxes;

    public bool Usable => Enabled && !refused;

    /// <summary>A new frame: its boxes start empty, the last frame's are kept.</summary>
    public void Start()
    {
        (boxes, lastBoxes) = (lastBoxes, boxes);
        boxes.Clear();
    }

    /// <summary>
    /// The one box to draw again (all of this frame's and the last frame's boxes) when the picture kept from the last
    /// frame holds but for them; none when the frame is to be drawn whole. Each box drawn again costs a pass over
    /// the movers and the widgets, so one box serves better than several small ones.
    /// </summary>
    public RectF? Piece(bool holds, int width, int height)
    {
        if (!holds || !valid) return null;
        var all = default(RectF);
        for (var i = 0; i < boxes.Count; i++) all = UI.Boxes.Union(all, boxes[i]);
        for (var i = 0; i < lastBoxes.Count; i++) all = UI.Boxes.Union(all, lastBoxes[i]);
        return all.Width * all.Height > MostShare * width * height ? null : all;
    }

    /// <summary>Copies the kept picture to the window, to be drawn again where it changed; false (and no more keeping) if the GL refuses.</summary>
    public bool Show()
    {
        Rlgl.DrawRenderBatchActive();
        if (GlCopy.Copy(target.Id, 0, 0, 0, target.Texture.Width, target.Texture.Height, depth: false)) return true;
        Refuse();
        return false;
    }

    /// <summary>Keeps the window's picture for the next frame: only the <paramref name="changed"/> box, or all of it.</summary>
    public void Keep(RectF? changed, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        if (changed == null && !Fit(width, height))
        {
            valid = false;
            return;
        }
        var box = changed ?? new RectF(0f, 0f, width, height);
        if (changed != null) Patched++;
        // GL counts rows from the bottom.
        valid = box.Width <= 0f || box.Height <= 0f || CopyBack((int)box.X, height - (int)(box.Y + box.Height), (int)box.Width, (int)box.Height);
        if (!valid) Refuse();
    }

    private bool CopyBack(int x, int y, int width, int height)
    {
        var ok = GlCopy.Copy(0, target.Id, x, y, width, height, depth: false);
        Rlgl.BindFramebuffer(Framebuffer, 0);
        return ok;
    }

    private bool Fit(int width, int height)
    {
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height) return true;
        Unload();
        target = Raylib.LoadRenderTexture(width, height);
        return Raylib.IsRenderTextureValid(target);
    }

    private void Refuse()
    {
        Log.Write("Renderer: the kept frame cannot be copied to or from the window; every frame is drawn whole.");
        refused = true;
        valid = false;
    }

    /// <summary>The kept picture no longer shows the last frame (it was drawn another way).</summary>
    public void Forget() => valid = false;

    public void Unload()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
        valid = false;
    }
}
