/*
 * Turns colours into relative luminance and compares them, lighter over darker, so the order of
 * Contrast's arguments does not matter.
 */
using Quorvale.Engine;

namespace Quorvale.Tests.Ui;

/// <summary>WCAG 2.x contrast between colours, and how a translucent colour looks over another.</summary>
internal static class Wcag
{
    public static float Contrast(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        // White with black gives 1.05 / 0.05 = 21 and equal colours give 1; the 0.05 keeps black
        // from dividing by zero.
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    public static Color Over(Color top, Color below) => Color.Lerp(below, top.WithAlpha(1f), top.A).WithAlpha(1f);

    private static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    private static float Linear(float channel) => channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
