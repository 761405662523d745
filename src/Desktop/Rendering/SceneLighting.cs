using System.Numerics;
using Quorvale.Engine.Rendering;

namespace Quorvale.Desktop.Rendering;

/// <summary>Hands the scene's lights, ambient, rim and fog to the world shader: the part of a frame's uniforms that is not the camera.</summary>
public static class SceneLighting
{
    public static void Apply(WorldShader shader)
    {
        shader.SetAmbient(Rgb(RenderSettings.AmbientColor), Rgb(RenderSettings.GroundAmbientColor));
        shader.SetRim(Rgb(RenderSettings.RimColor));
        var lights = Light.All;
        for (var i = 0; i < 2; i++)
        {
            if (i < lights.Count)
            {
                var light = lights[i];
                shader.SetLight(i, Vector3.Normalize(light.Transform.Forward), Rgb(light.Color) * light.Intensity);
            }
            else
            {
                shader.SetLight(i, Vector3.UnitY, Vector3.Zero);
            }
        }
        shader.SetFog(RenderSettings.Fog, RenderSettings.FogStart, RenderSettings.FogEnd, Rgb(RenderSettings.FogColor), RenderSettings.EmissionScale);
    }

    public static Vector3 Rgb(Quorvale.Engine.Color c) => new(c.R, c.G, c.B);
}
