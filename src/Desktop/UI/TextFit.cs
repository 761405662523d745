namespace Quorvale.Desktop.UI;

/// <summary>
/// How big a label is drawn: its own size times the player's text size, never under
/// <see cref="MinimumPixels"/> on screen; grown text shrinks back to fit its box, but never
/// below the label's own size (a box too small even for that keeps its text as before).
/// </summary>
public static class TextFit
{
    public const float MinimumPixels = 14f;

    /// <param name="ownPixels">The label's size on screen at a text size of 100 %.</param>
    /// <param name="textScale">The player's text size (1 = 100 %).</param>
    /// <param name="shrink">The label's transform scale (pop-in tweens): the minimum shrinks with it.</param>
    /// <param name="width">The widest line at the wanted size.</param>
    /// <param name="height">The text's height at the wanted size.</param>
    /// <param name="boxWidth">The label's box on screen.</param>
    /// <param name="boxHeight">The label's box on screen.</param>
    public static float Pixels(float ownPixels, float textScale, float shrink, float width, float height, float boxWidth, float boxHeight)
    {
        var floor = MathF.Max(ownPixels, MinimumPixels * shrink);
        var wanted = MathF.Max(ownPixels * textScale, floor);
        if (wanted <= floor) return floor;
        var room = 1f;
        if (width > boxWidth && width > 0f) room = boxWidth / width;
        if (height > boxHeight && height > 0f) room = MathF.Min(room, boxHeight / height);
        return MathF.Max(floor, wanted * room);
    }

    /// <summary>The size the label wants before fitting (what it is measured at).</summary>
    public static float Wanted(float ownPixels, float textScale, float shrink) =>
        MathF.Max(ownPixels * textScale, MathF.Max(ownPixels, MinimumPixels * shrink));
}
