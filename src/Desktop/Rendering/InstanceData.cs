using System.Numerics;
using System.Runtime.InteropServices;

namespace Quorvale.Desktop.Rendering;

/// <summary>
/// What the world shader reads per instance: its transform, colour and surface switches. The
/// transform is stored transposed, so that GLSL's column-major mat4 holds the System.Numerics
/// rows and the shader keeps multiplying row vectors.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct InstanceData
{
    public const int TransformOffset = 0;
    public const int ColorOffset = 64;
    public const int SurfaceOffset = 80;

    public Matrix4x4 Transform;
    public Vector4 Color;

    /// <summary>x: emission, y: unlit switch, z and w: the curved-world bend.</summary>
    public Vector4 Surface;

    public static InstanceData Of(in Matrix4x4 world, Vector4 color, float emission, bool unlit, Vector4 curve) => new()
    {
        Transform = Matrix4x4.Transpose(world),
        Color = color,
        Surface = new Vector4(emission, unlit ? 1f : 0f, curve.X, curve.Y),
    };
}
