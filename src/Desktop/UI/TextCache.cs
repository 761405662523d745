using System.Text;
using Quorvale.Engine.UI;

namespace Quorvale.Desktop.UI;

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

    /// <summary>The glyph size of the last draw in window pixels; 0 when it drew nothing.</summary>
    public float DrawnPixels { get; set; }

    /// <summary>The box the lines covered in the last draw, in window pixels (the widest line's width).</summary>
    public RectF Ink { get; set; }

    /// <summary>The label's kept picture while its transform scales it (a pulse, a pop-in).</summary>
    public LabelPicture? Picture { get; set; }

    public int LineStart(int line) => lineStarts[line];

    public float LineWidth(int line) => lineWidths[line];

    /// <summary>Re-encodes the text, reusing the buffers when they are big enough (counters change often).</summary>
    public void Encode(ReadOnlySpan<char> text, int version)
    {
        var count = Encoding.UTF8.GetByteCount(text);
        // With room to spare, so that a counter gaining a digit in play (a score, a coin count) fits.
        if (utf8.Length < count + 1) utf8 = new byte[count + 16];
        Encoding.UTF8.GetBytes(text, utf8);
        utf8[count] = 0;
        var lines = 1;
        for (var i = 0; i < count; i++)
        {
            if (utf8[i] == (byte)'\n') lines++;
        }
        if (lineStarts.Length < lines)
        {
            lineStarts = new int[lines];
            lineWidths = new float[lines];
        }
        lineStarts[0] = 0;
        var line = 1;
        for (var i = 0; i < count; i++)
        {
            if (utf8[i] != (byte)'\n') continue;
            utf8[i] = 0;
            lineStarts[line++] = i + 1;
        }
        LineCount = text.Length == 0 ? 0 : lines;
        TextVersion = version;
        MeasuredFontSize = -1;
    }

    public void SetLineWidth(int line, float width) => lineWidths[line] = width;

    public void FinishMeasure(float fontSize, int generation)
    {
        var max = 0f;
        for (var i = 0; i < LineCount; i++) max = MathF.Max(max, lineWidths[i]);
        MaxWidth = max;
        MeasuredFontSize = fontSize;
        MeasuredGeneration = generation;
    }
}
