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

    // How far glyphs may reach beyond their line's box, as a share of the size.
    private const float GlyphReach = 0.3f;

    private readonly FontAtlas font;
    private readonly List<Text> texts = new();
    private readonly List<LabelPicture> pictures = new();
    private long preparedObjects = -1;

    public UiRenderer(FontAtlas font)
    {
        this.font = font;
        DrawCallWarmUp.Run(font.Font);
    }

    /// <summary>Bumped when the font atlas is made again (new glyphs), which changes how texts look.</summary>
    public int FontGeneration => font.Generation;

    /// <summary>Off, scaled labels are drawn copy by copy each frame (to compare the two).</summary>
    public bool KeepScaledLabels { get; set; } = true;

    /// <summary>The scissor the whole draw lies in (a changed piece of a kept frame), in target pixels; the widgets' own clips nest inside it.</summary>
    public RectF? Clip { get; set; }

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
            if (g is EngineImage image) DrawImage(image, RectOf(g, scale), ColourOf(g), scale);
            else if (g is Text text) DrawText(text, RectOf(g, scale), ColourOf(g), scale);
        }
    }

    /// <summary>
    /// Brings the pictures of scaled labels with a rim (a pulsing button's, a popping-in title's) up to date for
    /// widgets drawn at <paramref name="scale"/>. Call it outside any texture target: the pictures are drawn into their own.
    /// </summary>
    /// <returns>Whether a picture was drawn again (its label may look a shade different).</returns>
    public bool PreparePictures(float scale)
    {
        ForgetGonePictures();
        var painted = false;
        if (!KeepScaledLabels) return painted;
        if (World.ObjectsMade != preparedObjects) PrepareTexts();
        var list = UiWorld.DrawList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not Text text || !text.IsActiveAndEnabled || !MayBePictured(text)) continue;
            var colour = ColourOf(text);
            if (colour.A == 0) continue;
            var cache = CacheOf(text);
            var rect = RectOf(text, scale);
            if (cache.LineCount == 0 || !Lay(text, cache, rect, colour, scale, out var layout) || !Pictured(text, layout)) continue;
            var look = LookOf(cache, layout);
            var picture = PictureOf(text, cache);
            if (picture.Holds(look)) continue;
            Paint(picture, text, cache, rect, layout, look);
            painted = true;
        }
        return painted;
    }

    /// <summary>Frees the labels' pictures.</summary>
    public void Unload()
    {
        for (var i = 0; i < pictures.Count; i++) Forget(pictures[i]);
        pictures.Clear();
    }

    private static Rectangle RectOf(Graphic g, float scale)
    {
        var r = g.ScreenRect;
        return new Rectangle(r.X * scale, r.Y * scale, r.Width * scale, r.Height * scale);
    }

    private static Color ColourOf(Graphic g) => ToRaylib(g.Hovered && !g.Pressed ? Lit(g.Color) : g.Color, g.Pressed ? PressedShade : 1f);

    // Only a label its transform scales: one drawn at its own size looks exactly as before, copy by copy.
    private bool Pictured(Text text, in LabelLayout layout) => layout.Outline.A > 0 && MayBePictured(text);

    // What can be told before laying the label out: the pictures' pass each frame lays out only these.
    private bool MayBePictured(Text text) =>
        KeepScaledLabels && text.Outline.A > 0f && text.ScreenRotation == 0f && text.Transform.LossyScale.Y != 1f;

    private LabelLook LookOf(TextCache cache, in LabelLayout layout) =>
        new(cache.TextVersion, font.Generation, layout.Colour, layout.Outline, layout.Size);

    /// <summary>Draws the label's rim into its picture, on the same fractions of a pixel as on the target, with room round it.</summary>
    private void Paint(LabelPicture picture, Text text, TextCache cache, Rectangle rect, in LabelLayout layout, in LabelLook look)
    {
        var margin = MathF.Ceiling(OutlineWidth(layout.Size) + layout.Size * GlyphReach) + 2f;
        var left = MathF.Floor(layout.InkX) - margin;
        var top = MathF.Floor(layout.Top) - margin;
        var width = (int)MathF.Ceiling(layout.InkX + layout.InkWidth + margin - left);
        var height = (int)MathF.Ceiling(layout.Top + layout.Height + margin - top);
        if (!picture.Begin(look, width, height, new Vector2(layout.InkX - left, layout.Top - top))) return;
        DrawLines(text, cache, rect, layout, new Vector2(-left, -top), LineParts.Rim);
        picture.End();
    }

    private void ForgetGonePictures()
    {
        for (var i = pictures.Count - 1; i >= 0; i--)
        {
            if (!pictures[i].Owner.GameObject.IsDestroyed) continue;
            Forget(pictures[i]);
            pictures.RemoveAt(i);
        }
    }

    private static void Forget(LabelPicture picture)
    {
        picture.Unload();
        if (picture.Owner.BackendCache is TextCache cache) cache.Picture = null;
    }

    private void DrawImage(EngineImage image, Rectangle rect, Color colour, float scale)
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
    private void DrawCut(EngineImage image, Rectangle rect, Color colour, float fill)
    {
        var clip = image.FillMethod == FillMethod.Vertical
            ? new Rectangle(rect.X, rect.Y + rect.Height * (1f - fill), rect.Width, rect.Height * fill)
            : new Rectangle(rect.X, rect.Y, rect.Width * fill, rect.Height);
        BeginClip(clip);
        DrawShape(image, rect, colour);
        EndClip();
    }

    /// <summary>Radial fills run clockwise from twelve o'clock.</summary>
    private void DrawRadial(EngineImage image, Rectangle rect, Color colour, float fill)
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
        EndClip();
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
        for (var i = 0; i < texts.Count; i++)
        {
            var cache = CacheOf(texts[i]);
            // A label with a rim may be pictured once its popup pops in or its button pulses: its picture (no texture yet) is made now.
            if (KeepScaledLabels && texts[i].Outline.A > 0f) PictureOf(texts[i], cache);
        }
        texts.Clear();
    }

    private LabelPicture PictureOf(Text text, TextCache cache)
    {
        if (cache.Picture != null) return cache.Picture;
        cache.Picture = new LabelPicture(text);
        pictures.Add(cache.Picture);
        return cache.Picture;
    }

    private void DrawText(Text text, Rectangle rect, Color colour, float scale)
    {
        if (colour.A == 0) return;
        var cache = CacheOf(text);
        if (cache.LineCount == 0) return;
        cache.DrawnPixels = 0f;
        if (!Lay(text, cache, rect, colour, scale, out var layout)) return;
        Record(cache, layout, scale);
        if (Pictured(text, layout) && cache.Picture is { } picture && picture.Holds(LookOf(cache, layout)))
        {
            picture.Draw(new Vector2(layout.InkX, layout.Top), layout.Size);
            DrawLines(text, cache, rect, layout, Vector2.Zero, LineParts.Letters);
            return;
        }
        DrawLines(text, cache, rect, layout, Vector2.Zero, LineParts.Both);
    }

    /// <summary>Works out the label's size and place in <paramref name="rect"/>; false when it is too small to draw.</summary>
    private bool Lay(Text text, TextCache cache, Rectangle rect, Color colour, float scale, out LabelLayout layout)
    {
        layout = default;
        var shrink = text.Transform.LossyScale.Y * scale;
        var own = text.FontSize * Canvas.Scale * shrink;
        var wanted = TextFit.Wanted(own, UiWorld.TextScale, shrink);
        if (wanted < 1f) return false;
        // Raylib's own font wants spacing between letters; a real face carries it in the advances.
        var spacing = font.HasCustomFont ? 0f : wanted / 10f;
        if (cache.MeasuredFontSize != wanted || cache.MeasuredGeneration != font.Generation) Measure(cache, font.Font, wanted, spacing);
        // Widths and spacing grow in proportion to the size, so one measurement serves the fitted size too.
        var size = TextFit.Pixels(own, UiWorld.TextScale, shrink, cache.MaxWidth, Height(wanted, cache.LineCount), rect.Width, rect.Height);
        var fit = size / wanted;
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
        var inkWidth = cache.MaxWidth * fit;
        layout = new LabelLayout(size, fit, spacing * fit, height, column, y, Across(rect, column, inkWidth), inkWidth, colour, outline);
        return true;
    }

    /// <summary>The label's lines, moved by <paramref name="offset"/> (into a picture of their own).</summary>
    private void DrawLines(Text text, TextCache cache, Rectangle rect, in LabelLayout layout, Vector2 offset, LineParts parts)
    {
        var face = font.Font;
        var at = new Rectangle(rect.X + offset.X, rect.Y + offset.Y, rect.Width, rect.Height);
        unsafe
        {
            fixed (byte* bytes = cache.Utf8)
            {
                for (var line = 0; line < cache.LineCount; line++)
                {
                    var x = Across(at, layout.Column, cache.LineWidth(line) * layout.Fit);
                    var lineText = (sbyte*)(bytes + cache.LineStart(line));
                    var top = layout.Top + offset.Y + line * layout.Size * LineHeight;
                    if (layout.Outline.A > 0 && parts != LineParts.Letters) DrawOutline(face, lineText, text, at, x, top, layout.Size, layout.Spacing, layout.Outline);
                    if (parts != LineParts.Rim) DrawLine(face, lineText, text.ScreenRotation, at, x, top, layout.Size, layout.Spacing, layout.Colour);
                }
            }
        }
    }

    private static float Across(Rectangle rect, int column, float width) => column switch
    {
        0 => rect.X,
        1 => rect.X + (rect.Width - width) * 0.5f,
        _ => rect.X + rect.Width - width,
    };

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
        for (var ring = OutlineWidth(size); ring > 0.5f; ring -= OutlineStep)
        {
            for (var i = 0; i < OutlineDirections.Length; i++)
            {
                var d = OutlineDirections[i] * ring;
                DrawLine(face, line, text.ScreenRotation, rect, x + d.X, top + d.Y, size, spacing, colour);
            }
        }
    }

    private static float OutlineWidth(float size) => MathF.Max(MinOutline, size * OutlineShare);

    private static float Height(float size, int lines) => size * LineHeight * (lines - 1) + size;

    /// <summary>Keeps the drawn size and the box the lines cover, in window pixels, for the widget dump.</summary>
    private static void Record(TextCache cache, in LabelLayout layout, float scale)
    {
        cache.DrawnPixels = layout.Size / scale;
        cache.Ink = new RectF(layout.InkX / scale, layout.Top / scale, layout.InkWidth / scale, layout.Height / scale);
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

    private void BeginClip(Rectangle clip)
    {
        var box = new RectF(MathF.Floor(clip.X), MathF.Floor(clip.Y), MathF.Ceiling(clip.Width), MathF.Ceiling(clip.Height));
        Scissor(Clip is { } outer ? Boxes.Intersect(box, outer) : box);
    }

    private void EndClip()
    {
        if (Clip is { } outer) Scissor(outer);
        else Raylib.EndScissorMode();
    }

    /// <summary>Sets the scissor to <paramref name="box"/> (whole pixels, from the top) of the current target.</summary>
    public static void Scissor(in RectF box) => Raylib.BeginScissorMode((int)box.X, (int)box.Y, (int)box.Width, (int)box.Height);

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
