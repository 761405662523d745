using System.Numerics;
using Quorvale.Engine.Rendering;

namespace Quorvale.Desktop.Rendering;

/// <summary>
/// View and projection for OpenGL from the engine's left-handed camera. The engine world is
/// mirrored in x (world and eye alike) into GL's right-handed frame, so the picture is the one the
/// engine's own left-handed matrices describe: the runner's right is the screen's right. Mirroring
/// turns every triangle's winding around, which is why the renderer culls GL's front faces.
/// Matrices are System.Numerics (row vectors); the shader multiplies them as <c>v * M</c>.
/// </summary>
public static class GlCamera
{
    private static readonly Matrix4x4 MirrorX = Matrix4x4.CreateScale(-1f, 1f, 1f);

    /// <summary>The view and projection of <paramref name="camera"/> for a target of the given width-to-height ratio.</summary>
    public static (Matrix4x4 View, Matrix4x4 Projection) Of(Camera camera, float aspect)
    {
        var t = camera.Transform;
        return (View(t.Position, t.Forward, t.Up), Projection(camera.FieldOfView, aspect, camera.NearClip, camera.FarClip));
    }

    /// <summary>Engine world → GL view space (right-handed, looking down -z).</summary>
    public static Matrix4x4 View(Vector3 eye, Vector3 forward, Vector3 up)
    {
        var e = Mirror(eye);
        return MirrorX * Matrix4x4.CreateLookAt(e, e + Mirror(forward), Mirror(up));
    }

    /// <summary>Perspective with GL's clip depth of -1 (near) to 1 (far); vertical field of view in degrees.</summary>
    public static Matrix4x4 Projection(float fovYDegrees, float aspect, float near, float far)
    {
        var yScale = 1f / MathF.Tan(fovYDegrees * MathF.PI / 360f);
        var xScale = yScale / MathF.Max(aspect, 1e-6f);
        return new Matrix4x4(
            xScale, 0, 0, 0,
            0, yScale, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    private static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);
}
