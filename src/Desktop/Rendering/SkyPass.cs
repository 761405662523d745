using System.Numerics;
using Quorvale.Engine.Rendering;
using Raylib_cs;

namespace Quorvale.Desktop.Rendering;

/// <summary>
/// The sky behind the world: one full-screen rectangle whose pixels work out their own view ray, so
/// the gradient (horizon to zenith), the sun's disc and glow and the night's stars turn with the
/// camera. Below the horizon it is the fog colour, which is what the far track fades into.
/// </summary>
public sealed class SkyPass
{
    private const string FragmentSource = """
        #version 330
        uniform vec2 uResolution;
        uniform vec3 uForward;
        uniform vec3 uRight;
        uniform vec3 uUp;
        uniform vec2 uTan;
        uniform vec3 uTop;
        uniform vec3 uHorizon;
        uniform vec3 uSunDirection;
        uniform vec3 uSunColor;
        uniform float uStars;
        out vec4 finalColor;
        void main()
        {
            vec2 p = gl_FragCoord.xy / uResolution * 2.0 - 1.0;
            vec3 dir = normalize(uForward + uRight * (p.x * uTan.x) + uUp * (p.y * uTan.y));
            float up = clamp(dir.y, 0.0, 1.0);
            vec3 color = mix(uHorizon, uTop, pow(up, 0.55));
            float sun = max(dot(dir, uSunDirection), 0.0);
            color += uSunColor * (smoothstep(0.9985, 0.9992, sun) * 1.5 + pow(sun, 32.0) * 0.35);
            if (uStars > 0.0)
            {
                vec3 cell = floor(dir * 260.0);
                float r = fract(sin(dot(cell, vec3(12.9898, 78.233, 37.719))) * 43758.5453);
                color += vec3(step(1.0 - 0.006 * uStars, r) * smoothstep(0.05, 0.3, up) * uStars);
            }
            finalColor = vec4(color, 1.0);
        }
        """;

    private readonly Shader shader;
    private readonly int resolution, forward, right, up, tan, top, horizon, sunDirection, sunColor, stars;

    public SkyPass()
    {
        shader = Raylib.LoadShaderFromMemory(null, FragmentSource);
        resolution = Raylib.GetShaderLocation(shader, "uResolution");
        forward = Raylib.GetShaderLocation(shader, "uForward");
        right = Raylib.GetShaderLocation(shader, "uRight");
        up = Raylib.GetShaderLocation(shader, "uUp");
        tan = Raylib.GetShaderLocation(shader, "uTan");
        top = Raylib.GetShaderLocation(shader, "uTop");
        horizon = Raylib.GetShaderLocation(shader, "uHorizon");
        sunDirection = Raylib.GetShaderLocation(shader, "uSunDirection");
        sunColor = Raylib.GetShaderLocation(shader, "uSunColor");
        stars = Raylib.GetShaderLocation(shader, "uStars");
    }

    /// <summary>Draws the sky over the whole target when the scene asks for one; otherwise the clear colour stays.</summary>
    public void Draw(int width, int height) => Draw(Look(width, height));

    public void Draw(in SkyLook look)
    {
        if (!look.On) return;
        Set(resolution, look.Resolution);
        Set(forward, look.Forward);
        Set(right, look.Right);
        Set(up, look.Up);
        Set(tan, look.Tan);
        Set(top, look.Top);
        Set(horizon, look.Horizon);
        Set(sunDirection, look.SunDirection);
        Set(sunColor, look.SunColour);
        Set(stars, look.Stars);
        Raylib.BeginShaderMode(shader);
        Raylib.DrawRectangle(0, 0, (int)look.Resolution.X, (int)look.Resolution.Y, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }

    /// <summary>The sky as the scene and the main camera ask for it now, over a target of <paramref name="width"/> × <paramref name="height"/>.</summary>
    public static SkyLook Look(int width, int height)
    {
        var camera = Camera.Main;
        if (!RenderSettings.Sky || camera == null || width <= 0 || height <= 0) return default;
        var t = camera.Transform;
        var tanY = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var lights = Light.All;
        var sun = lights.Count > 0 ? lights[0] : null;
        return new SkyLook(true, new Vector2(width, height), t.Forward, t.Right, t.Up, new Vector2(tanY * width / height, tanY),
            SceneLighting.Rgb(RenderSettings.SkyTopColor), SceneLighting.Rgb(RenderSettings.FogColor),
            sun == null ? Vector3.UnitY : -Vector3.Normalize(sun.Transform.Forward), sun == null ? Vector3.Zero : SceneLighting.Rgb(sun.Color),
            RenderSettings.Stars);
    }

    private unsafe void Set(int location, Vector3 value) => Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Vec3);

    private unsafe void Set(int location, Vector2 value) => Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Vec2);

    private unsafe void Set(int location, float value) => Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Float);
}
