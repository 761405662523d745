namespace Quorvale.Engine.Rendering;

/// <summary>Scene-wide look: fog, ambient light, the sky behind the world and how strongly things glow.</summary>
public static class RenderSettings
{
    static RenderSettings() => Reset();

    public static bool Fog { get; set; }

    /// <summary>Also the sky's colour at the horizon, so the far end of the track fades into the sky.</summary>
    public static Color FogColor { get; set; }

    public static float FogStart { get; set; }

    public static float FogEnd { get; set; }

    /// <summary>Ambient light from above.</summary>
    public static Color AmbientColor { get; set; }

    /// <summary>Ambient light from below (light bounced off the ground).</summary>
    public static Color GroundAmbientColor { get; set; }

    /// <summary>Light on silhouettes, brightest where a surface turns edge-on to the eye; black for none.</summary>
    public static Color RimColor { get; set; }

    /// <summary>Whether a sky (gradient, sun, stars) is drawn behind the world instead of the camera's clear colour.</summary>
    public static bool Sky { get; set; }

    public static Color SkyTopColor { get; set; }

    /// <summary>How many stars show, 0 to 1.</summary>
    public static float Stars { get; set; }

    /// <summary>Multiplies every material's emission: above 1 lit windows and lamps stand out at night.</summary>
    public static float EmissionScale { get; set; }

    /// <summary>Back to the plain look every scene starts from.</summary>
    public static void Reset()
    {
        Fog = false;
        FogColor = new Color(0.75f, 0.85f, 0.95f);
        FogStart = 60f;
        FogEnd = 260f;
        AmbientColor = new Color(0.45f, 0.45f, 0.5f);
        GroundAmbientColor = new Color(0.32f, 0.32f, 0.35f);
        RimColor = Color.Black;
        Sky = false;
        SkyTopColor = new Color(0.35f, 0.6f, 0.92f);
        Stars = 0f;
        EmissionScale = 1f;
    }
}
