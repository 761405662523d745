using System.Numerics;
using Quorvale.Engine.Rendering;

namespace Quorvale.Desktop.Rendering;

/// <summary>Hands the scene's lights, ambient, rim and fog to the world shader: the part of a frame's uniforms that is not the camera.</summary>
public static class SceneLighting
{
    public static void Apply(WorldShader shader) => Apply(shader, Current());

    public static void Apply(WorldShader shader, in SceneLight light)
    {
        shader.SetAmbient(light.Ambient, light.GroundAmbient);
        shader.SetRim(light.Rim);
        shader.SetLight(0, light.Direction0, light.Colour0);
        shader.SetLight(1, light.Direction1, light.Colour1);
        shader.SetFog(light.Fog, light.FogStart, light.FogEnd, light.FogColour, light.EmissionScale);
    }

    /// <summary>The lighting as the scene sets it now; lights beyond the first two are not drawn.</summary>
    public static SceneLight Current()
    {
        var lights = Light.All;
        var (direction0, colour0) = LightAt(lights, 0);
        var (direction1, colour1) = LightAt(lights, 1);
        return new SceneLight(Rgb(RenderSettings.AmbientColor), Rgb(RenderSettings.GroundAmbientColor), Rgb(RenderSettings.RimColor),
            direction0, colour0, direction1, colour1,
            RenderSettings.Fog, RenderSettings.FogStart, RenderSettings.FogEnd, Rgb(RenderSettings.FogColor), RenderSettings.EmissionScale);
    }

    public static Vector3 Rgb(Quorvale.Engine.Color c) => new(c.R, c.G, c.B);

    private static (Vector3 Direction, Vector3 Colour) LightAt(IReadOnlyList<Light> lights, int i)
    {
        if (i >= lights.Count) return (Vector3.UnitY, Vector3.Zero);
        var light = lights[i];
        return (Vector3.Normalize(light.Transform.Forward), Rgb(light.Color) * light.Intensity);
    }
}
