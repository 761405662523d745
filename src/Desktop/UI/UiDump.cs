using System.Text.Json;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using EngineImage = Quorvale.Engine.UI.Image;

namespace Quorvale.Desktop.UI;

/// <summary>
/// Writes the widgets of the last drawn frame as a JSON array, in drawing order (last = topmost),
/// so that layout and contrast can be checked from outside: for each visible widget its object
/// path and screen rectangle in window pixels from the top left; for texts also the text, the
/// drawn glyph size, the colour and the box its lines cover ("ink"); for images the opacity of their fill.
/// </summary>
public static class UiDump
{
    public static bool Save(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using var file = File.Create(full);
            Write(file);
            Log.Write($"Widgets written: {full}.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"Widgets: could not write {path}: {e.Message}");
            return false;
        }
    }

    public static void Write(Stream stream)
    {
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartArray();
        var list = UiWorld.DrawList;
        for (var i = 0; i < list.Count; i++)
        {
            var g = list[i];
            if (!g.IsActiveAndEnabled) continue;
            if (g is Text text && text.BackendCache is TextCache { DrawnPixels: > 0f } cache && text.Color.A > 0f) WriteText(json, text, cache);
            else if (g is EngineImage image && (Opacity(image) > 0f || image.Outline.A > 0f)) WriteImage(json, image);
        }
        json.WriteEndArray();
    }

    private static void WriteText(Utf8JsonWriter json, Text text, TextCache cache)
    {
        json.WriteStartObject();
        WriteBox(json, text, "text");
        json.WriteString("text", text.Characters);
        json.WriteNumber("fontPx", Round(cache.DrawnPixels));
        json.WriteString("color", Hex(text.Color));
        json.WriteNumber("opacity", Round(Math.Clamp(text.Color.A, 0f, 1f)));
        json.WriteStartObject("ink");
        WriteRect(json, cache.Ink);
        json.WriteEndObject();
        json.WriteEndObject();
    }

    private static void WriteImage(Utf8JsonWriter json, EngineImage image)
    {
        json.WriteStartObject();
        WriteBox(json, image, "image");
        json.WriteNumber("opacity", Round(Opacity(image)));
        json.WriteEndObject();
    }

    private static void WriteBox(Utf8JsonWriter json, Graphic g, string kind)
    {
        json.WriteString("path", UiTrace.PathOf(g.GameObject));
        json.WriteString("kind", kind);
        WriteRect(json, g.ScreenRect);
    }

    private static void WriteRect(Utf8JsonWriter json, RectF r)
    {
        json.WriteNumber("x", Round(r.X));
        json.WriteNumber("y", Round(r.Y));
        json.WriteNumber("w", Round(r.Width));
        json.WriteNumber("h", Round(r.Height));
    }

    /// <summary>How much of what lies under an image its fill hides (0 for an outline alone).</summary>
    private static float Opacity(EngineImage image) => image.FillAmount > 0f ? Math.Clamp(image.Color.A, 0f, 1f) : 0f;

    private static string Hex(Color c)
    {
        var rgb = UiRenderer.ToRaylib(c, 1f);
        return $"#{rgb.R:x2}{rgb.G:x2}{rgb.B:x2}";
    }

    private static double Round(float v) => Math.Round(v, 1);
}
