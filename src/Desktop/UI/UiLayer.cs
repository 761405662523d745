using System.Numerics;
using Quorvale.Engine.UI;
using Raylib_cs;

namespace Quorvale.Desktop.UI;

/// <summary>
/// The picture of a run of widgets that keep still, kept in a texture as premultiplied colour and
/// coverage, so that laying it over what is below blends as drawing each widget there would.
/// </summary>
public sealed class UiLayer
{
    private RenderTexture2D texture;
    private int start = -1, end = -1;
    private long renderedAt;

    /// <summary>Whether the layer shows widgets <paramref name="from"/> up to <paramref name="to"/> as they are now.</summary>
    /// <param name="steadyFor">The fewest frames in a row any of those widgets has looked the same.</param>
    public bool Holds(int from, int to, int steadyFor, long frame) => from == start && to == end && steadyFor >= frame - renderedAt;

    /// <summary>Makes sure the texture has the window's size; false if no texture can be made.</summary>
    public bool Fit(int width, int height)
    {
        if (texture.Id != 0 && texture.Texture.Width == width && texture.Texture.Height == height) return true;
        Unload();
        texture = Raylib.LoadRenderTexture(width, height);
        return Raylib.IsRenderTextureValid(texture);
    }

    public void Render(UiRenderer ui, int from, int to, long frame)
    {
        Raylib.BeginTextureMode(texture);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        CoverageBlend.Begin();
        ui.Draw(1f, from, to);
        CoverageBlend.End();
        Raylib.EndTextureMode();
        start = from;
        end = to;
        renderedAt = frame;
    }

    /// <summary>Lays the layer over the window within <paramref name="box"/> (whole window pixels).</summary>
    public void Draw(RectF box)
    {
        var t = texture.Texture;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // Render textures start at the bottom row: the box is read from below and drawn with a negative height to stand upright.
        var source = new Rectangle(box.X, t.Height - box.Y - box.Height, box.Width, -box.Height);
        Raylib.DrawTextureRec(t, source, new Vector2(box.X, box.Y), Color.White);
        Raylib.EndBlendMode();
    }

    /// <summary>Not used this frame: what it shows may change before it is used again.</summary>
    public void Forget() => start = end = -1;

    public void Unload()
    {
        if (texture.Id != 0) Raylib.UnloadRenderTexture(texture);
        texture = default;
        Forget();
    }
}
