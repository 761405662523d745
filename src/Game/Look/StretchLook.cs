using Quorvale.Engine;
using Quorvale.Engine.Rendering;

namespace Quorvale.Game.Look;

/// <summary>
/// The look of one stretch of the run: sky, fog, sun and ambient light, rim, stars and how strongly
/// windows and lamps glow. A value, so that blending two looks each frame allocates nothing.
/// </summary>
public readonly record struct StretchLook(
    string Name,
    Color SkyTop,
    Color Horizon,
    Color Sun,
    float SunIntensity,
    float SunElevation,
    float SunAzimuth,
    Color Ambient,
    Color GroundAmbient,
    Color Rim,
    float Stars,
    float Glow)
{
    /// <summary>Part way from <paramref name="a"/> to <paramref name="b"/>; the name is <paramref name="b"/>'s once past half way.</summary>
    public static StretchLook Lerp(in StretchLook a, in StretchLook b, float t)
    {
        t = MathUtil.Clamp01(t);
        return new StretchLook(
            t < 0.5f ? a.Name : b.Name,
            Color.Lerp(a.SkyTop, b.SkyTop, t),
            Color.Lerp(a.Horizon, b.Horizon, t),
            Color.Lerp(a.Sun, b.Sun, t),
            MathUtil.Lerp(a.SunIntensity, b.SunIntensity, t),
            MathUtil.Lerp(a.SunElevation, b.SunElevation, t),
            a.SunAzimuth + MathUtil.WrapSigned(b.SunAzimuth - a.SunAzimuth) * t,
            Color.Lerp(a.Ambient, b.Ambient, t),
            Color.Lerp(a.GroundAmbient, b.GroundAmbient, t),
            Color.Lerp(a.Rim, b.Rim, t),
            MathUtil.Lerp(a.Stars, b.Stars, t),
            MathUtil.Lerp(a.Glow, b.Glow, t));
    }

    /// <summary>Puts this look on the scene: the render settings and the <paramref name="sun"/>, if there is one.</summary>
    public void Apply(Light? sun)
    {
        RenderSettings.Sky = true;
        RenderSettings.SkyTopColor = SkyTop;
        RenderSettings.FogColor = Horizon;
        RenderSettings.AmbientColor = Ambient;
        RenderSettings.GroundAmbientColor = GroundAmbient;
        RenderSettings.RimColor = Rim;
        RenderSettings.Stars = Stars;
        RenderSettings.EmissionScale = Glow;
        if (sun == null) return;
        sun.Color = Sun;
        sun.Intensity = SunIntensity;
        // The light shines from the sun's place in the sky, so it travels the opposite way.
        sun.Transform.Rotation = MathUtil.FromEuler(SunElevation, SunAzimuth + 180f, 0f);
    }
}
