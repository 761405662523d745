using Quorvale.Engine;
using Raylib_cs;

namespace Quorvale.Desktop.Rendering;

/// <summary>
/// The still part of the world picture (clear, sky and the merged groups that keep still), colour and
/// depth, kept in a target of its own while the look and that geometry stay the same. A frame with a
/// still camera, such as the menu's, then copies it into its own target and draws only what moves
/// (coins, the figure, sparks, see-through surfaces) over it, in the order the whole frame would. The
/// backdrop is drawn again when the look (size, camera, light, sky) or a still group changes, once the
/// new picture has held for two frames; until then the world is drawn whole.
/// </summary>
public sealed class BackdropCache
{
    private const int Framebuffer = 0x8D40;

    private readonly BackdropStamp stamp = new();
    private RenderTexture2D target;
    private bool refused;
    private int keepingFrom;

    /// <summary>Off, every frame is drawn whole (to compare the two).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>How many times the backdrop was drawn into its target.</summary>
    public int Kept { get; private set; }

    /// <summary>The frame's backdrop is the one kept: lay it down and draw over it.</summary>
    public bool Holds => Enabled && stamp.Holds;

    /// <summary>The frame looks as the one before and has still geometry: worth keeping if not kept yet.</summary>
    public bool Worth => stamp.Steady && Enabled && !refused;

    /// <summary>Takes the frame's look and its merged groups (the renderer has brought them up to date).</summary>
    public void Take(in FrameLook look, IReadOnlyList<StaticGroup> groups) => stamp.Take(look, groups);

    /// <summary>Makes the target the frame's size and draws into it from now on; false if no target can be made.</summary>
    public bool BeginKeeping()
    {
        if (!Fit(stamp.Look.Width, stamp.Look.Height)) return false;
        Rlgl.DrawRenderBatchActive();
        keepingFrom = (int)Rlgl.GetActiveFramebuffer();
        Rlgl.EnableFramebuffer(target.Id);
        return true;
    }

    /// <summary>The backdrop is drawn: back to the frame's own target.</summary>
    public void EndKeeping()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(Framebuffer, (uint)keepingFrom);
        stamp.Keep();
        Kept++;
    }

    /// <summary>Copies the kept colour and depth into the current target; false (and no more keeping) if the GL refuses the copy.</summary>
    public bool LayDown() => LayDown(0, 0, stamp.Look.Width, stamp.Look.Height);

    /// <summary>Copies the box of the kept colour and depth at <paramref name="x"/>, <paramref name="y"/> (GL's rows, from the bottom) into the current target.</summary>
    public bool LayDown(int x, int y, int width, int height)
    {
        if (GlCopy.Copy(target.Id, Rlgl.GetActiveFramebuffer(), x, y, width, height, depth: true)) return true;
        // No copy at all, or the frame's depth buffer is of another kind than ours.
        Refuse();
        return false;
    }

    private void Refuse()
    {
        Log.Write("Renderer: the kept backdrop cannot be copied into the frame; every frame is drawn whole.");
        refused = true;
        stamp.Forget();
    }

    public void Unload()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
        stamp.Forget();
    }

    private bool Fit(int width, int height)
    {
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height) return true;
        Unload();
        target = Raylib.LoadRenderTexture(width, height);
        return Raylib.IsRenderTextureValid(target);
    }
}
