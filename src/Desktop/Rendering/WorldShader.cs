using System.Numerics;
using Raylib_cs;

namespace Quorvale.Desktop.Rendering;

/// <summary>
/// The one shader every 3-D batch uses: per-instance transform, colour and surface (emission,
/// unlit, bend), so that objects sharing a mesh share a draw call whatever their materials; up to
/// two directional lights over a hemisphere ambient (sky colour from above, ground colour from
/// below), a rim of horizon light on silhouettes so shapes read against the sky, emission scaled
/// scene-wide (windows and lamps glow at night), and fog by view distance that fades into the sky.
///
/// Bend, in GL view space with d = the depth in front of the eye:
///     x += 0.25 · QOffset.x · d²,   y += 0.25 · QOffset.y · d²
/// so (0.0015, -0.0025) moves a point 100 units ahead 3.75 units right and 6.25 units down: a
/// gentle curve whose crest (eye 5 units up) lies about 90 units ahead. Without the 0.25 such
/// values fold the track over at 45 units. Lighting and fog use the unbent position.
/// </summary>
public sealed class WorldShader
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        in vec4 instanceColor;
        in vec4 instanceSurface;
        uniform mat4 uView;
        uniform mat4 uProjection;
        uniform vec3 uEye;
        out vec3 fragNormal;
        out vec3 fragToEye;
        out float fragDistance;
        flat out vec4 fragColor;
        flat out vec2 fragSurface;
        void main()
        {
            // System.Numerics matrices reach GLSL as their own transposes: multiply row vectors.
            vec4 world = vec4(vertexPosition, 1.0) * instanceTransform;
            vec4 view = world * uView;
            fragDistance = length(view.xyz);
            fragToEye = uEye - world.xyz;
            float depth = max(-view.z, 0.0);
            view.xy += instanceSurface.zw * (0.25 * depth * depth);
            gl_Position = view * uProjection;
            // Inverse-transpose via cofactors, signed by the determinant, so scaled objects light right.
            mat3 a = transpose(mat3(instanceTransform));
            mat3 cofactor = mat3(cross(a[1], a[2]), cross(a[2], a[0]), cross(a[0], a[1]));
            fragNormal = cofactor * vertexNormal * sign(dot(a[0], cross(a[1], a[2])));
            fragColor = instanceColor;
            fragSurface = instanceSurface.xy;
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragNormal;
        in vec3 fragToEye;
        in float fragDistance;
        flat in vec4 fragColor;
        flat in vec2 fragSurface;
        uniform vec3 uAmbient;
        uniform vec3 uGroundAmbient;
        uniform vec3 uLightDirection0;
        uniform vec3 uLightColor0;
        uniform vec3 uLightDirection1;
        uniform vec3 uLightColor1;
        uniform vec3 uRim;
        uniform vec3 uFog;
        uniform vec4 uFogColor;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 light = mix(uGroundAmbient, uAmbient, n.y * 0.5 + 0.5)
                + uLightColor0 * max(dot(n, -uLightDirection0), 0.0)
                + uLightColor1 * max(dot(n, -uLightDirection1), 0.0);
            float facing = 1.0 - abs(dot(n, normalize(fragToEye)));
            light += uRim * (facing * facing * facing);
            // fragSurface: x = emission, y = unlit switch; uFogColor.a scales emission scene-wide.
            vec3 color = fragColor.rgb * mix(light, vec3(1.0), fragSurface.y) + fragColor.rgb * (fragSurface.x * uFogColor.a);
            if (uFog.z > 0.5)
            {
                // Smoothstep rather than linear: the near track stays clear and the far end melts into the sky.
                float hidden = smoothstep(uFog.x, uFog.y, fragDistance);
                color = mix(color, uFogColor.rgb, hidden);
            }
            finalColor = vec4(color, fragColor.a);
        }
        """;

    private readonly int view, projection, eye, ambient, groundAmbient, rim;
    private readonly int lightDirection0, lightColor0, lightDirection1, lightColor1, fog, fogColor;

    public unsafe WorldShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        var shader = Shader;
        PositionLocation = Raylib.GetShaderLocationAttrib(shader, "vertexPosition");
        NormalLocation = Raylib.GetShaderLocationAttrib(shader, "vertexNormal");
        TransformLocation = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        ColorLocation = Raylib.GetShaderLocationAttrib(shader, "instanceColor");
        SurfaceLocation = Raylib.GetShaderLocationAttrib(shader, "instanceSurface");
        view = Raylib.GetShaderLocation(shader, "uView");
        projection = Raylib.GetShaderLocation(shader, "uProjection");
        eye = Raylib.GetShaderLocation(shader, "uEye");
        ambient = Raylib.GetShaderLocation(shader, "uAmbient");
        groundAmbient = Raylib.GetShaderLocation(shader, "uGroundAmbient");
        rim = Raylib.GetShaderLocation(shader, "uRim");
        lightDirection0 = Raylib.GetShaderLocation(shader, "uLightDirection0");
        lightColor0 = Raylib.GetShaderLocation(shader, "uLightColor0");
        lightDirection1 = Raylib.GetShaderLocation(shader, "uLightDirection1");
        lightColor1 = Raylib.GetShaderLocation(shader, "uLightColor1");
        fog = Raylib.GetShaderLocation(shader, "uFog");
        fogColor = Raylib.GetShaderLocation(shader, "uFogColor");
    }

    public Shader Shader { get; }

    public int PositionLocation { get; }

    public int NormalLocation { get; }

    /// <summary>First of the four attribute slots of the per-instance transform's columns.</summary>
    public int TransformLocation { get; }

    public int ColorLocation { get; }

    public int SurfaceLocation { get; }

    public unsafe bool IsValid => Raylib.IsShaderValid(Shader) && Shader.Locs != null && TransformLocation >= 0;

    public void SetCamera(in Matrix4x4 viewMatrix, in Matrix4x4 projectionMatrix, Vector3 eyePosition)
    {
        Set3(eye, eyePosition);
        Raylib.SetShaderValueMatrix(Shader, view, viewMatrix);
        Raylib.SetShaderValueMatrix(Shader, projection, projectionMatrix);
    }

    /// <summary>Ambient from above (<paramref name="sky"/>) and from below (<paramref name="ground"/>), blended by the normal.</summary>
    public void SetAmbient(Vector3 sky, Vector3 ground)
    {
        Set3(ambient, sky);
        Set3(groundAmbient, ground);
    }

    /// <summary>Light added where a surface turns edge-on to the eye, all of <paramref name="colour"/> at a grazing edge.</summary>
    public void SetRim(Vector3 colour) => Set3(rim, colour);

    public void SetLight(int index, Vector3 direction, Vector3 colour)
    {
        Set3(index == 0 ? lightDirection0 : lightDirection1, direction);
        Set3(index == 0 ? lightColor0 : lightColor1, colour);
    }

    /// <summary>Fog from <paramref name="start"/> to <paramref name="end"/> units; <paramref name="emissionScale"/> rides along in the same uniform.</summary>
    public void SetFog(bool on, float start, float end, Vector3 colour, float emissionScale)
    {
        Set3(fog, new Vector3(start, end, on ? 1f : 0f));
        Set4(fogColor, new Vector4(colour, emissionScale));
    }

    private unsafe void Set3(int location, Vector3 value) =>
        Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);

    private unsafe void Set4(int location, Vector4 value) =>
        Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec4);
}
