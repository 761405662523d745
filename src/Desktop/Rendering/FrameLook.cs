using System.Numerics;
using Quorvale.Engine.Rendering;

namespace Quorvale.Desktop.Rendering;

/// <summary>
/// Everything besides the merged geometry itself that the still part of a world picture depends on:
/// the target's size, the clear colour, the camera, the lighting and the sky. Two frames with equal
/// looks and the same still geometry draw the same backdrop.
/// </summary>
public readonly record struct FrameLook(
    int Width,
    int Height,
    Quorvale.Engine.Color Clear,
    bool HasCamera,
    Matrix4x4 View,
    Matrix4x4 Projection,
    Vector3 Eye,
    SceneLight Light,
    SkyLook Sky)
{
    /// <summary>The look the scene has now, for a target of <paramref name="width"/> × <paramref name="height"/>.</summary>
    public static FrameLook Now(int width, int height)
    {
        var clear = SceneRenderer.SkyColor;
        var camera = Camera.Main;
        if (camera == null || width <= 0 || height <= 0) return new FrameLook(width, height, clear, false, default, default, default, default, default);
        var (view, projection) = GlCamera.Of(camera, width / (float)height);
        return new FrameLook(width, height, clear, true, view, projection, camera.Transform.Position, SceneLighting.Current(), SkyPass.Look(width, height));
    }
}
