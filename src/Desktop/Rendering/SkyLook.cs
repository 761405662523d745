using System.Numerics;

namespace Quorvale.Desktop.Rendering;

/// <summary>The sky pass's uniforms of one frame; <see cref="On"/> false means the clear colour stays.</summary>
public readonly record struct SkyLook(
    bool On,
    Vector2 Resolution,
    Vector3 Forward,
    Vector3 Right,
    Vector3 Up,
    Vector2 Tan,
    Vector3 Top,
    Vector3 Horizon,
    Vector3 SunDirection,
    Vector3 SunColour,
    float Stars);
