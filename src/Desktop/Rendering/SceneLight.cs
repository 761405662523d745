using System.Numerics;

namespace Quorvale.Desktop.Rendering;

/// <summary>The world shader's lighting uniforms of one frame: two directional lights, ambient, rim, fog and the scene-wide emission.</summary>
public readonly record struct SceneLight(
    Vector3 Ambient,
    Vector3 GroundAmbient,
    Vector3 Rim,
    Vector3 Direction0,
    Vector3 Colour0,
    Vector3 Direction1,
    Vector3 Colour1,
    bool Fog,
    float FogStart,
    float FogEnd,
    Vector3 FogColour,
    float EmissionScale);
