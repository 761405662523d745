/*
 * Holds the fog and ambient values as static state; RenderWorld.Reset restores them through Reset,
 * which repeats the initial values, so a new default must be changed in both places.
 */
namespace Quorvale.Engine.Rendering;

/// <summary>Scene-wide look: fog and ambient light.</summary>
public static class RenderSettings
{
    public static bool Fog { get; set; }

    public static Color FogColor { get; set; } = new(0.75f, 0.85f, 0.95f);

    public static float FogStart { get; set; } = 60f;

    public static float FogEnd { get; set; } = 260f;

    public static Color AmbientColor { get; set; } = new(0.45f, 0.45f, 0.5f);

    internal static void Reset()
    {
        Fog = false;
        FogColor = new Color(0.75f, 0.85f, 0.95f);
        FogStart = 60f;
        FogEnd = 260f;
        AmbientColor = new Color(0.45f, 0.45f, 0.5f);
    }
}
