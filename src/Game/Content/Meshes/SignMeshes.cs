using System.Numerics;
using Quorvale.Engine.Rendering;
using Quorvale.Game.Content.Letters;

namespace Quorvale.Game.Content.Meshes;

/// <summary>
/// Meshes for signs and road marks: a flat arrow and a word in the dot font, each one shared
/// mesh so that a mark costs one renderer, not one per dot.
/// </summary>
public static class SignMeshes
{
    private static readonly Dictionary<(string Text, float Dot, float Depth), Mesh> Words = new();
    private static readonly Dictionary<(float Length, float Width, float Thickness), Mesh> Arrows = new();
    private static readonly object Gate = new();

    /// <summary>
    /// An arrow in the x-y plane pointing along +x, <paramref name="thickness"/> deep along z,
    /// centred on the origin; its head is as long as it is wide.
    /// </summary>
    public static Mesh Arrow(float length, float width, float thickness)
    {
        lock (Gate)
        {
            var key = (length, width, thickness);
            if (!Arrows.TryGetValue(key, out var mesh)) Arrows[key] = mesh = BuildArrow(length, width, thickness);
            return mesh;
        }
    }

    /// <summary>
    /// <paramref name="text"/> in the 5 × 7 dot font, reading along +x with row 0 on top, each dot a
    /// cube of <paramref name="dot"/> (a little gap between dots) and <paramref name="depth"/> deep; centred on the origin.
    /// </summary>
    public static Mesh Word(string text, float dot, float depth)
    {
        lock (Gate)
        {
            var key = (text, dot, depth);
            if (!Words.TryGetValue(key, out var mesh)) Words[key] = mesh = BuildWord(text, dot, depth);
            return mesh;
        }
    }

    /// <summary>The width of <paramref name="text"/> drawn by <see cref="Word"/>.</summary>
    public static float WordWidth(string text, float dot) => (text.Length * (LetterGlyphs.Columns + 1) - 1) * dot;

    private static Mesh BuildWord(string text, float dot, float depth)
    {
        var b = new MeshBuilder();
        var left = -WordWidth(text, dot) / 2f;
        var top = LetterGlyphs.Rows * dot / 2f;
        var cube = new Vector3(dot * 0.86f, dot * 0.86f, depth);
        for (var i = 0; i < text.Length; i++)
        {
            for (var row = 0; row < LetterGlyphs.Rows; row++)
            {
                for (var column = 0; column < LetterGlyphs.Columns; column++)
                {
                    if (text[i] == ' ' || !LetterGlyphs.Lit(text[i], column, row)) continue;
                    var x = left + (i * (LetterGlyphs.Columns + 1) + column + 0.5f) * dot;
                    var y = top - (row + 0.5f) * dot;
                    MeshFactory.AddBox(b, new Vector3(x, y, 0f), cube);
                }
            }
        }
        return b.Build($"Word {text} {dot}");
    }

    private static Mesh BuildArrow(float length, float width, float thickness)
    {
        var b = new MeshBuilder();
        var tip = length / 2f;
        var neck = tip - width;
        var tail = -length / 2f;
        var shaft = width * 0.22f;
        var head = width / 2f;
        // The outline, anticlockwise seen from -z: tail, along the shaft, out to the head, the tip and back.
        Vector2[] outline =
        [
            new(tail, -shaft), new(neck, -shaft), new(neck, -head), new(tip, 0f), new(neck, head), new(neck, shaft), new(tail, shaft),
        ];
        var z = thickness / 2f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var n = new Vector3(0f, 0f, side);
            b.AddQuad(At(outline[0], side * z), At(outline[1], side * z), At(outline[5], side * z), At(outline[6], side * z), n);
            b.AddFlatTriangle(At(outline[2], side * z), At(outline[3], side * z), At(outline[4], side * z), n);
        }
        for (var i = 0; i < outline.Length; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % outline.Length];
            var edge = q - p;
            var outward = new Vector3(edge.Y, -edge.X, 0f);
            b.AddQuad(At(p, -z), At(q, -z), At(q, z), At(p, z), outward);
        }
        return b.Build($"Arrow {length}x{width}");
    }

    private static Vector3 At(Vector2 p, float z) => new(p.X, p.Y, z);
}
