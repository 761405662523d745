/*
 * Checks ScreenBox.Of, which bounds the window area that a world box can cover. Box calls it with
 * a fixed camera and window, while Pixel works out independently where a single point lands, with
 * the track's bend included. The tests require the box to hold all eight projected corners, to
 * become the whole window when it reaches behind the eye, and to have no width when out of sight.
 */
using System.Numerics;
using Quorvale.Desktop.Rendering;
using Quorvale.Engine.Rendering;
using Quorvale.Engine.UI;
using Xunit;

namespace Quorvale.Tests.Desktop;

/// <summary>The window box a world box can cover: it must hold every pixel the box's triangles may reach, bend included.</summary>
public sealed class ScreenBoxTests
{
    private const int Width = 1280, Height = 720;
    private static readonly Vector3 Eye = new(0f, 2f, -10f);
    private static readonly Matrix4x4 View = GlCamera.View(Eye, Vector3.UnitZ, Vector3.UnitY);
    private static readonly Matrix4x4 Projection = GlCamera.Projection(60f, Width / (float)Height, 0.3f, 500f);

    private static RectF Box(Vector3 centre, float size, Vector2 curve = default) =>
        ScreenBox.Of(Bounds.FromCenterSize(centre, new Vector3(size)), curve, View, Projection, Width, Height);

    /// <summary>Where a world point lands in the window, as the world shader places it.</summary>
    private static Vector2 Pixel(Vector3 world, Vector2 curve)
    {
        var v = Vector4.Transform(new Vector4(world, 1f), View);
        // GL view space looks down -Z, so the depth is -Z. Points behind the eye get 0 and are not
        // bent.
        var depth = MathF.Max(-v.Z, 0f);
        // The bend grows with the square of the depth. The far coin's centre is 70 units from the
        // eye, so it shifts by 0.0015 * 0.25 * 4900, about 1.84 units to the side.
        v.X += curve.X * 0.25f * depth * depth;
        v.Y += curve.Y * 0.25f * depth * depth;
        var clip = Vector4.Transform(v, Projection);
        return new Vector2((clip.X / clip.W + 1f) * 0.5f * Width, (1f - clip.Y / clip.W) * 0.5f * Height);
    }

    public static TheoryData<string, Vector3, float, Vector2> InSight => new()
    {
        { "a coin ahead", new Vector3(0f, 2f, 0f), 1f, Vector2.Zero },
        { "a coin to the right", new Vector3(4f, 1f, 2f), 1f, Vector2.Zero },
        { "a far coin on a bent track", new Vector3(-2f, 1f, 60f), 1f, new Vector2(0.0015f, -0.0025f) },
        { "a tall figure close by", new Vector3(0f, 1f, -4f), 3f, Vector2.Zero },
    };

    [Theory]
    [MemberData(nameof(InSight))]
    public void TheBoxHoldsEveryCornerWhereTheShaderDrawsIt(string what, Vector3 centre, float size, Vector2 curve)
    {
        var box = Box(centre, size, curve);
        // Without this, an answer of the whole window would pass the corner checks below
        // trivially.
        Assert.True(box.Width > 0f && box.Width < Width && box.Height < Height, what);
        for (var c = 0; c < 8; c++)
        {
            // The three bits of c choose the side on X, Y and Z: c = 5 gives +X, -Y, +Z.
            var corner = centre + new Vector3((c & 1) == 0 ? -0.5f : 0.5f, (c & 2) == 0 ? -0.5f : 0.5f, (c & 4) == 0 ? -0.5f : 0.5f) * size;
            var p = Pixel(corner, curve);
            Assert.True(p.X >= box.X && p.X <= box.X + box.Width && p.Y >= box.Y && p.Y <= box.Y + box.Height, $"{what}: corner {c} at {p}");
        }
    }

    [Fact]
    public void ABoxReachingBehindTheEyeMayCoverAnything()
    {
        Assert.Equal(new RectF(0f, 0f, Width, Height), Box(Eye, 2f));
    }

    [Fact]
    public void ABoxOutOfSightCoversNothing()
    {
        // 200 units to the side at a depth of about 10 is far outside a 60 degree view.
        Assert.Equal(0f, Box(new Vector3(200f, 2f, 0f), 1f).Width);
    }
}
