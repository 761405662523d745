using System.Text;

namespace Quorvale.Engine.UI;

/// <summary>
/// A long text in a label of a few lines: the text is broken into lines of at most
/// <see cref="LineLength"/> columns (at spaces where it can; a wide CJK character takes two) and a
/// window of <see cref="VisibleLines"/> of them is shown. Dragging over the label or the arrow keys
/// move the window.
/// </summary>
public sealed class ScrollText : Behaviour
{
    private readonly List<string> lines = new();
    private readonly StringBuilder window = new();
    private float dragged;

    public Text? Target { get; set; }

    public int LineLength { get; set; } = 60;

    public int VisibleLines { get; set; } = 8;

    /// <summary>Screen pixels of drag per line; the label's line height is a fair choice.</summary>
    public float PixelsPerLine { get; set; } = 40f;

    public int FirstLine { get; private set; }

    public int LineCount => lines.Count;

    public bool CanScroll => lines.Count > VisibleLines;

    public void Show(string text)
    {
        lines.Clear();
        Wrap(text ?? "", Math.Max(8, LineLength), lines);
        FirstLine = 0;
        Refresh();
    }

    /// <summary>Moves the window by whole lines, within the text.</summary>
    public void Scroll(int by)
    {
        var first = Math.Clamp(FirstLine + by, 0, Math.Max(0, lines.Count - VisibleLines));
        if (first == FirstLine) return;
        FirstLine = first;
        Refresh();
    }

    public void ScrollUp() => Scroll(-1);

    public void ScrollDown() => Scroll(1);

    /// <summary>Breaks <paramref name="text"/> into lines of at most <paramref name="columns"/> columns.</summary>
    public static void Wrap(string text, int columns, List<string> into)
    {
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            var rest = paragraph.AsSpan().TrimEnd();
            if (rest.IsEmpty) into.Add("");
            while (!rest.IsEmpty)
            {
                var cut = Fit(rest, columns);
                into.Add(rest[..cut].TrimEnd().ToString());
                rest = rest[cut..].TrimStart(' ');
            }
        }
    }

    protected internal override void Update()
    {
        if (!CanScroll) return;
        if (Input.GetKeyDown(Key.Up)) ScrollUp();
        if (Input.GetKeyDown(Key.Down)) ScrollDown();
        var rect = GameObject.GetComponent<RectTransform>();
        if (!Input.PointerHeld || rect == null || !rect.ScreenRect.Contains(Input.PointerPosition))
        {
            dragged = 0f;
            return;
        }
        // Dragging up pulls the text up, as on a phone.
        dragged -= Input.PointerDelta.Y;
        var step = Math.Max(1f, PixelsPerLine * Canvas.Scale);
        var lines = (int)(dragged / step);
        if (lines == 0) return;
        dragged -= lines * step;
        Scroll(lines);
    }

    private static int Fit(ReadOnlySpan<char> text, int columns)
    {
        var used = 0;
        var lastSpace = -1;
        for (var i = 0; i < text.Length; i++)
        {
            // A space just past the end still ends the line: it is dropped, not carried over.
            if (text[i] == ' ') lastSpace = i;
            used += text[i] >= '\u2E80' ? 2 : 1;
            if (used > columns) return lastSpace > 0 ? lastSpace + 1 : Math.Max(1, i);
        }
        return text.Length;
    }

    private void Refresh()
    {
        if (Target == null) return;
        window.Clear();
        var end = Math.Min(lines.Count, FirstLine + VisibleLines);
        for (var i = FirstLine; i < end; i++)
        {
            if (i > FirstLine) window.Append('\n');
            window.Append(lines[i]);
        }
        Target.Content = window.ToString();
    }
}
