using Raylib_cs;

namespace Quorvale.Desktop.UI;

/// <summary>Where and how big a label's lines are drawn this frame, in target pixels.</summary>
/// <param name="Size">The glyph size.</param>
/// <param name="Fit">The fitted size against the measured one: line widths scale by it.</param>
/// <param name="Spacing">Space between letters.</param>
/// <param name="Height">The height of all lines.</param>
/// <param name="Column">0 left, 1 centre, 2 right.</param>
/// <param name="Top">The first line's top.</param>
/// <param name="InkX">The left of the widest line.</param>
/// <param name="InkWidth">The widest line's width.</param>
/// <param name="Colour">The letters' colour.</param>
/// <param name="Outline">The rim's colour; clear when the label has none.</param>
public readonly record struct LabelLayout(
    float Size,
    float Fit,
    float Spacing,
    float Height,
    int Column,
    float Top,
    float InkX,
    float InkWidth,
    Color Colour,
    Color Outline);
