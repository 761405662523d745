using System.Numerics;
using Quorvale.Desktop.Fonts;
using Quorvale.Engine.UI;
using Raylib_cs;
using EngineColor = Quorvale.Engine.Color;
using EngineImage = Quorvale.Engine.UI.Image;
using World = Quorvale.Engine.World;

namespace Quorvale.Desktop.UI;

/// <summary>
/// Draws the widget list over the 3-D view: images as rectangles, rounded rectangles or circles
/// cut by their fill amount, and texts with the game font. Turned widgets turn about their centre:
/// texts, plain rectangles and radial fills follow the turn; rounded shapes stay upright. The scale of
/// <see cref="Draw(float)"/> maps window pixels to target pixels (screenshots at a multiple).
/// </summary>
public sealed class UiRenderer
{
    private const float LineHeight = 1.2f;
    private const int CornerSegments = 8;
    private const float PressedShade = 0.8f;
    private const float HoverLight = 0.18f;
    private const float MinOutline = 2f;
    private const float OutlineShare = 0.08f;
    private const float OutlineStep = 2f;

    private static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private readonly FontAtlas font;
    private readonly List<Text> texts = new();
    private long preparedObjects = -1;

    public UiRenderer(FontAtlas font)
    {
        this.font = font;
        DrawCallWarmUp.Run(font.Font);
    }

    /// <summary>Bumped when the font atlas is made again (new glyphs), which changes how texts look.</summary>
    public int FontGeneration => font.Generation;

    public void Draw(float scale) => Draw(scale, 0, UiWorld.DrawList.Count);

    /// <summary>Draws widgets <paramref name="start"/> up to <paramref name="end"/> of the draw list.</summary>
    public void Draw(float scale, int start, int end)
    {
        if (World.ObjectsMade != preparedObjects) PrepareTexts();
        var list = UiWorld.DrawList;
        for (var i = start; i < end; i++)
        {
            var g = list[i];
            if (!g.IsActiveAndEnabled) continue;
            var r = g.ScreenRect;
            var rect = new Rectangle(r.X * scale, r.Y * scale, r.Width * scale, r.Height * scale);
            var colour = ToRaylib(g.Hovered && !g.Pressed ? Lit(g.Color) : g.Color, g.Pressed ? PressedShade : 1f);
            if (g is EngineImage image) DrawImage(image, rect, colour, scale);
            else if (g is Text text) DrawText(text, rect, colour, scale);
        }
    }

    private static void DrawImage(EngineImage image, Rectangle rect, Color colour, float scale)
    {
        var fill = image.FillAmount;
        if (fill > 0f && colour.A > 0)
        {
            if (fill >= 1f && image.ScreenRotation != 0f && image.Shape == ImageShape.Rectangle) DrawTurnedRectangle(rect, image.ScreenRotation, colour);
            else if (fill >= 1f) DrawShape(image, rect, colour);
            else if (image.FillMethod == FillMethod.Radial) DrawRadial(image, rect, colour, fill);
            else DrawCut(image, rect, colour, fill);
        }
        var outline = image.Outline;
        if (outline.A <= 0f) return;
        var thick = MathF.Max(1f, 3f * Canvas.Scale * scale);
        var lines = ToRaylib(outline, 1f);
        switch (image.Shape)
        {
            case ImageShape.Circle:
                DrawRingOutline(rect, thick, lines);
                break;
            case ImageShape.Rounded:
                Raylib.DrawRectangleRoundedLinesEx(rect, Roundness(image), CornerSegments, thick, lines);
                break;
            default:
                Raylib.DrawRectangleLinesEx(rect, thick, lines);
                break;
        }
    }

    private static void DrawShape(EngineImage image, Rectangle rect, Color colour)
    {
        switch (image.Shape)
        {
            case ImageShape.Circle:
                Raylib.DrawCircleV(Centre(rect), Radius(rect), colour);
                break;
            case ImageShape.Rounded:
                Raylib.DrawRectangleRounded(rect, Roundness(image), CornerSegments, colour);
                break;
            default:
                Raylib.DrawRectangleRec(rect, colour);
                break;
        }
    }

    /// <summary>Horizontal fills grow from the left, vertical ones from the bottom; the shape is clipped, not squashed.</summary>
    private static void DrawCut(EngineImage image, Rectangle rect, Color colour, float fill)
    {
        var clip = image.FillMethod == FillMethod.Vertical
            ? new Rectangle(rect.X, rect.Y + rect.Height * (1f - fill), rect.Width, rect.Height * fill)
            : new Rectangle(rect.X, rect.Y, rect.Width * fill, rect.Height);
        BeginClip(clip);
        DrawShape(image, rect, colour);
        Raylib.EndScissorMode();
    }

    /// <summary>Radial fills run clockwise from twelve o'clock.</summary>
    private static void DrawRadial(EngineImage image, Rectangle rect, Color colour, float fill)
    {
        var centre = Centre(rect);
        var start = -90f + image.ScreenRotation;
        var end = start + 360f * fill;
        if (image.Shape == ImageShape.Circle)
        {
            Raylib.DrawCircleSector(centre, Radius(rect), start, end, 48, colour);
            return;
        }
        BeginClip(rect);
        var reach = MathF.Sqrt(rect.Width * rect.Width + rect.Height * rect.Height) * 0.5f + 1f;
        Raylib.DrawCircleSector(centre, reach, start, end, 48, colour);
        Raylib.EndScissorMode();
    }

    private static void DrawTurnedRectangle(Rectangle rect, float degrees, Color colour)
    {
        var half = new Vector2(rect.Width * 0.5f, rect.Height * 0.5f);
        var centred = new Rectangle(rect.X + half.X, rect.Y + half.Y, rect.Width, rect.Height);
        Raylib.DrawRectanglePro(centred, half, degrees, colour);
    }

    private static void DrawRingOutline(Rectangle rect, float thick, Color colour)
    {
        var r = Radius(rect);
        Raylib.DrawRing(Centre(rect), MathF.Max(0f, r - thick), r, 0f, 360f, 48, colour);
    }

    /// <summary>The text's cache, encoded from what it says now, with the glyphs it needs in the atlas.</summary>
    private TextCache CacheOf(Text text)
    {
        if (text.BackendCache is not TextCache cache)
        {
            cache = new TextCache();
            text.BackendCache = cache;
        }
        if (cache.TextVersion != text.Version)
        {
            font.Require(text.Characters);
            cache.Encode(text.Characters, text.Version);
        }
        return cache;
    }

    // Every text's cache, switched-off ones too, made when objects were made (a scene was built): a label
    // first shown in play (a power's name, the daily word's letters, a turn arrow) then allocates nothing.
    private void PrepareTexts()
    {
        preparedObjects = World.ObjectsMade;
        texts.Clear();
        World.FindObjectsOfType(texts, includeInactive: true);
        for (var i = 0; i < texts.Count; i++) CacheOf(texts[i]);
        texts.Clear();
    }

    private void DrawText(Text text, Rectangle rect, Color colour, float scale)
    {
        if (colour.A == 0) return;
        var cache = CacheOf(text);
        if (cache.LineCount == 0) return;
        cache.DrawnPixels = 0f;
        var shrink = text.Transform.LossyScale.Y * scale;
        var own = text.FontSize * Canvas.Scale * shrink;
        var wanted = TextFit.Wanted(own, UiWorld.TextScale, shrink);
        if (wanted < 1f) return;
        var face = font.Font;
        // Raylib's own font wants spacing between letters; a real face carries it in the advances.
        var spacing = font.HasCustomFont ? 0f : wanted / 10f;
        if (cache.MeasuredFontSize != wanted || cache.MeasuredGeneration != font.Generation) Measure(cache, face, wanted, spacing);
        // Widths and spacing grow in proportion to the size, so one measurement serves the fitted size too.
        var size = TextFit.Pixels(own, UiWorld.TextScale, shrink, cache.MaxWidth, Height(wanted, cache.LineCount), rect.Width, rect.Height);
        var fit = size / wanted;
        spacing *= fit;
        var height = Height(size, cache.LineCount);
        var outline = text.Outline.A > 0f ? ToRaylib(text.Outline, 1f) : default;
        if (outline.A > 0 && colour.A < 255) outline.A = (byte)(outline.A * colour.A / 255);
        var (column, row) = Split(text.Alignment);
        var y = row switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - height) * 0.5f,
            _ => rect.Y + rect.Height - height,
        };
        Record(cache, rect, column, y, height, fit, size / scale, scale);
        unsafe
        {
            fixed (byte* bytes = cache.Utf8)
            {
                for (var line = 0; line < cache.LineCount; line++)
                {
                    var w = cache.LineWidth(line) * fit;
                    var x = column switch
                    {
                        0 => rect.X,
                        1 => rect.X + (rect.Width - w) * 0.5f,
                        _ => rect.X + rect.Width - w,
                    };
                    var lineText = (sbyte*)(bytes + cache.LineStart(line));
                    var top = y + line * size * LineHeight;
                    if (outline.A > 0) DrawOutline(face, lineText, text, rect, x, top, size, spacing, outline);
                    DrawLine(face, lineText, text.ScreenRotation, rect, x, top, size, spacing, colour);
                }
            }
        }
    }

    private static unsafe void DrawLine(Font face, sbyte* line, float turn, Rectangle rect, float x, float top, float size, float spacing, Color colour)
    {
        if (turn != 0f)
        {
            // Turned about the rectangle's centre: the line keeps its place relative to it.
            var centre = Centre(rect);
            Raylib.DrawTextPro(face, line, centre, new Vector2(centre.X - x, centre.Y - top), turn, size, spacing, colour);
            return;
        }
        // Whole pixels keep the bilinear-filtered glyphs crisp.
        Raylib.DrawTextEx(face, line, new Vector2(MathF.Round(x), MathF.Round(top)), size, spacing, colour);
    }

    /// <summary>
    /// A dark rim round the letters, from copies of the line drawn around its place, so that a light
    /// label reads on any fill; thick rims get an inner ring too, so the corners have no gaps.
    /// </summary>
    private static unsafe void DrawOutline(Font face, sbyte* line, Text text, Rectangle rect, float x, float top, float size, float spacing, Color colour)
    {
        var width = MathF.Max(MinOutline, size * OutlineShare);
        for (var ring = width; ring > 0.5f; ring -= OutlineStep)
        {
            for (var i = 0; i < OutlineDirections.Length; i++)
            {
                var d = OutlineDirections[i] * ring;
                DrawLine(face, line, text.ScreenRotation, rect, x + d.X, top + d.Y, size, spacing, colour);
            }
        }
    }

    private static float Height(float size, int lines) => size * LineHeight * (lines - 1) + size;

    /// <summary>Keeps the drawn size and the box the lines cover, in window pixels, for the widget dump.</summary>
    private static void Record(TextCache cache, Rectangle rect, int column, float top, float height, float fit, float pixels, float scale)
    {
        var w = cache.MaxWidth * fit;
        var x = column switch
        {
            0 => rect.X,
            1 => rect.X + (rect.Width - w) * 0.5f,
            _ => rect.X + rect.Width - w,
        };
        cache.DrawnPixels = pixels;
        cache.Ink = new RectF(x / scale, top / scale, w / scale, height / scale);
    }

    private unsafe void Measure(TextCache cache, Font face, float size, float spacing)
    {
        fixed (byte* bytes = cache.Utf8)
        {
            for (var line = 0; line < cache.LineCount; line++)
            {
                var m = Raylib.MeasureTextEx(face, (sbyte*)(bytes + cache.LineStart(line)), size, spacing);
                cache.SetLineWidth(line, m.X);
            }
        }
        cache.FinishMeasure(size, font.Generation);
    }

    private static (int Column, int Row) Split(TextAlign align) => align switch
    {
        TextAlign.TopLeft => (0, 0),
        TextAlign.Top => (1, 0),
        TextAlign.TopRight => (2, 0),
        TextAlign.Left => (0, 1),
        TextAlign.Center => (1, 1),
        TextAlign.Right => (2, 1),
        TextAlign.BottomLeft => (0, 2),
        TextAlign.Bottom => (1, 2),
        _ => (2, 2),
    };

    private static void BeginClip(Rectangle clip) =>
        Raylib.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));

    private static float Roundness(EngineImage image) => Math.Clamp(image.Roundness * 2f, 0f, 1f);

    private static Vector2 Centre(Rectangle r) => new(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);

    private static float Radius(Rectangle r) => MathF.Min(r.Width, r.Height) * 0.5f;

    /// <summary>A hovered button's face: a step towards white.</summary>
    private static EngineColor Lit(EngineColor c) => EngineColor.Lerp(c, EngineColor.White.WithAlpha(c.A), HoverLight);

    public static Color ToRaylib(EngineColor c, float shade) => new(
        (byte)(Math.Clamp(c.R * shade, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.G * shade, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B * shade, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));
}
