using System.Numerics;
using Quorvale.Engine.UI;
using Raylib_cs;

namespace Quorvale.Desktop.UI;

/// <summary>
/// The picture of one scaled label (its dark rim and its letters) in a texture of its own, drawn at one
/// size and laid scaled while the label pulses or pops in, in place of the two dozen copies of the
/// text its rim takes each frame.
/// </summary>
public sealed class LabelPicture(Text owner)
{
    private RenderTexture2D texture;
    private LabelLook look;
    private Vector2 ink;
    private bool valid;

    /// <summary>The label the picture shows; its picture goes when the label does.</summary>
    public Text Owner => owner;

    /// <summary>Whether the picture may stand in for the label drawn with <paramref name="now"/>.</summary>
    public bool Holds(in LabelLook now) => valid && look.Serves(now);

    /// <summary>
    /// Makes the texture <paramref name="width"/> × <paramref name="height"/> and draws into it from now on, clear, with the
    /// label's ink box at <paramref name="inkCorner"/>; false if no texture can be made.
    /// </summary>
    public bool Begin(in LabelLook drawn, int width, int height, Vector2 inkCorner)
    {
        valid = false;
        if (!Fit(width, height)) return false;
        Raylib.BeginTextureMode(texture);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        CoverageBlend.Begin();
        look = drawn;
        ink = inkCorner;
        return true;
    }

    public void End()
    {
        CoverageBlend.End();
        Raylib.EndTextureMode();
        valid = true;
    }

    /// <summary>Lays the picture so that its ink box starts at <paramref name="inkCorner"/>, for the label drawn at <paramref name="size"/>.</summary>
    public void Draw(Vector2 inkCorner, float size)
    {
        var t = texture.Texture;
        var k = size / look.Size;
        var corner = inkCorner - ink * k;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // Render textures start at the bottom row: a negative source height stands the picture upright.
        Raylib.DrawTexturePro(t, new Rectangle(0f, 0f, t.Width, -t.Height), new Rectangle(corner.X, corner.Y, t.Width * k, t.Height * k), Vector2.Zero, 0f,
            Color.White);
        Raylib.EndBlendMode();
    }

    public void Unload()
    {
        if (texture.Id != 0) Raylib.UnloadRenderTexture(texture);
        texture = default;
        valid = false;
    }

    private bool Fit(int width, int height)
    {
        if (texture.Id != 0 && texture.Texture.Width >= width && texture.Texture.Height >= height
            && texture.Texture.Width <= 2 * width && texture.Texture.Height <= 2 * height) return true;
        Unload();
        texture = Raylib.LoadRenderTexture(width, height);
        if (!Raylib.IsRenderTextureValid(texture)) return false;
        Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        return true;
    }
}
