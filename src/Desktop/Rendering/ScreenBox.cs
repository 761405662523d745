using System.Numerics;
using Quorvale.Engine.Rendering;
using Quorvale.Engine.UI;

namespace Quorvale.Desktop.Rendering;

/// <summary>
/// The window pixels a box of the world can cover once drawn: its corners taken into GL view space,
/// widened by the world shader's bend over the box's depths, projected, with a margin for edge pixels.
/// A box reaching behind the near plane may cover anything: the whole target.
/// </summary>
public static class ScreenBox
{
    private const float Margin = 2f;

    public static RectF Of(in Bounds world, Vector2 curve, in Matrix4x4 view, in Matrix4x4 projection, int width, int height)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var c = 0; c < 8; c++)
        {
            var corner = new Vector3((c & 1) == 0 ? world.Min.X : world.Max.X, (c & 2) == 0 ? world.Min.Y : world.Max.Y, (c & 4) == 0 ? world.Min.Z : world.Max.Z);
            var v = Vector3.Transform(corner, view);
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        var near = -max.Z;
        var far = -min.Z;
        var whole = new RectF(0f, 0f, width, height);
        if (near <= 1e-3f) return whole;
        // The bend moves a point by 0.25 · curve · depth², which over the box's depths lies between its values at the nearest and farthest.
        var bendNear = curve * (0.25f * near * near);
        var bendFar = curve * (0.25f * far * far);
        var low = new Vector2(min.X, min.Y) + Vector2.Min(bendNear, bendFar);
        var high = new Vector2(max.X, max.Y) + Vector2.Max(bendNear, bendFar);
        var x0 = float.MaxValue;
        var y0 = float.MaxValue;
        var x1 = float.MinValue;
        var y1 = float.MinValue;
        for (var c = 0; c < 8; c++)
        {
            var p = new Vector4((c & 1) == 0 ? low.X : high.X, (c & 2) == 0 ? low.Y : high.Y, (c & 4) == 0 ? -near : -far, 1f);
            var clip = Vector4.Transform(p, projection);
            var sx = (clip.X / clip.W + 1f) * 0.5f * width;
            var sy = (1f - clip.Y / clip.W) * 0.5f * height;
            x0 = MathF.Min(x0, sx);
            y0 = MathF.Min(y0, sy);
            x1 = MathF.Max(x1, sx);
            y1 = MathF.Max(y1, sy);
        }
        x0 = MathF.Max(0f, MathF.Floor(x0 - Margin));
        y0 = MathF.Max(0f, MathF.Floor(y0 - Margin));
        x1 = MathF.Min(width, MathF.Ceiling(x1 + Margin));
        y1 = MathF.Min(height, MathF.Ceiling(y1 + Margin));
        return x1 <= x0 || y1 <= y0 ? default : new RectF(x0, y0, x1 - x0, y1 - y0);
    }
}
