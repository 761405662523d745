/*
 * Encode swaps in a new text's bytes and line starts and voids the old measurement. The caller
 * then gives each line's width to SetLineWidth and ends with FinishMeasure, which derives the
 * maximum and stores the font size and generation it was given.
 */
using System.Text;

namespace Quorvale.Desktop.Ui;

/// <summary>
/// What the UI renderer keeps per text widget: its UTF-8 bytes with every line null-terminated
/// (raylib's text calls take them without marshalling) and the last measurement of each line.
/// </summary>
public sealed class TextCache
{
    private byte[] utf8 = [0];
    private int[] lineStarts = [0];
    private float[] lineWidths = [0];

    public int TextVersion { get; private set; } = -1;

    public int LineCount { get; private set; }

    public float MeasuredFontSize { get; private set; } = -1;

    public int MeasuredGeneration { get; private set; } = -1;

    public float MaxWidth { get; private set; }

    public byte[] Utf8 => utf8;

    public int LineStart(int line) => lineStarts[line];

    public float LineWidth(int line) => lineWidths[line];

    public void Encode(string text, int version)
    {
        // The extra byte stays zero and terminates the last line.
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        var lines = 1;
        for (var i = 0; i < bytes.Length - 1; i++)
        {
            if (bytes[i] == (byte)'\n') lines++;
        }
        var starts = new int[lines];
        var line = 1;
        for (var i = 0; i < bytes.Length - 1; i++)
        {
            if (bytes[i] != (byte)'\n') continue;
            // Overwriting the newline keeps offsets unchanged: "ab\nc" becomes a, b, 0, c, 0 with
            // starts 0 and 3.
            bytes[i] = 0;
            starts[line++] = i + 1;
        }
        utf8 = bytes;
        lineStarts = starts;
        lineWidths = new float[lines];
        // Empty text counts no lines, though the arrays still hold one entry.
        LineCount = text.Length == 0 ? 0 : lines;
        TextVersion = version;
        // MaxWidth and MeasuredGeneration keep their old values until FinishMeasure.
        MeasuredFontSize = -1;
    }

    public void SetLineWidth(int line, float width) => lineWidths[line] = width;

    public void FinishMeasure(float fontSize, int generation)
    {
        var max = 0f;
        // A line whose width was not set since Encode counts as 0.
        for (var i = 0; i < LineCount; i++) max = MathF.Max(max, lineWidths[i]);
        MaxWidth = max;
        MeasuredFontSize = fontSize;
        MeasuredGeneration = generation;
    }
}
