using Quorvale.Engine;
using Quorvale.Engine.Rendering;
using Quorvale.Game.Look;

namespace Quorvale.Game.Content.Look;

/// <summary>
/// The run's three looks, in the order the stretches come: bright day with the sun behind the
/// runner, dusk with a low sun ahead, night under a moon with the windows and lamps lit. Hazards
/// keep their own colours; the hazard marks, arrows and coins glow, and glow more at night.
/// </summary>
public static class StretchLooks
{
    public const float StretchLength = 800f;
    public const float BlendSeconds = 3f;

    public static readonly StretchLook Day = new("day",
        SkyTop: new Color(0.24f, 0.52f, 0.9f), Horizon: new Color(0.76f, 0.86f, 0.96f),
        Sun: new Color(1f, 0.96f, 0.88f), SunIntensity: 1.05f, SunElevation: 50f, SunAzimuth: 210f,
        Ambient: new Color(0.52f, 0.54f, 0.62f), GroundAmbient: new Color(0.36f, 0.34f, 0.3f),
        Rim: new Color(0.16f, 0.18f, 0.22f), Stars: 0f, Glow: 1f);

    public static readonly StretchLook Dusk = new("dusk",
        SkyTop: new Color(0.22f, 0.2f, 0.45f), Horizon: new Color(0.98f, 0.6f, 0.4f),
        Sun: new Color(1f, 0.66f, 0.4f), SunIntensity: 0.95f, SunElevation: 12f, SunAzimuth: 20f,
        Ambient: new Color(0.66f, 0.55f, 0.6f), GroundAmbient: new Color(0.4f, 0.32f, 0.32f),
        Rim: new Color(0.55f, 0.35f, 0.22f), Stars: 0f, Glow: 1.5f);

    public static readonly StretchLook Night = new("night",
        SkyTop: new Color(0.02f, 0.03f, 0.1f), Horizon: new Color(0.12f, 0.15f, 0.3f),
        Sun: new Color(0.62f, 0.72f, 1f), SunIntensity: 0.6f, SunElevation: 35f, SunAzimuth: -25f,
        Ambient: new Color(0.4f, 0.42f, 0.58f), GroundAmbient: new Color(0.16f, 0.16f, 0.24f),
        Rim: new Color(0.2f, 0.26f, 0.45f), Stars: 1f, Glow: 3f);

    public static StretchLook[] All() => [Day, Dusk, Night];

    /// <summary>The cycle of looks for a run, lighting the scene through <paramref name="sun"/>.</summary>
    public static StretchCycle Build(Light sun)
    {
        var cycle = new GameObject("Stretches").AddComponent<StretchCycle>();
        cycle.looks = All();
        cycle.stretchLength = StretchLength;
        cycle.blendSeconds = BlendSeconds;
        cycle.sun = sun;
        return cycle;
    }
}
