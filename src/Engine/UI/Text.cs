namespace Quorvale.Engine.UI;

/// <summary>
/// A text label. <see cref="Version"/> changes with the text so backends re-encode only then.
/// Numbers set through <see cref="SetNumber"/>, and short texts through <see cref="SetCharacters"/>, go
/// into a reused buffer, so a counter that changes every frame allocates nothing.
/// </summary>
public sealed class Text : Graphic
{
    private readonly char[] digits = new char[32];
    private string? content = "";
    private int digitCount;

    public Text() => RaycastTarget = false;

    public string Content
    {
        get => content ??= new string(digits, 0, digitCount);
        set
        {
            value ??= "";
            if (content == value) return;
            content = value;
            Version++;
        }
    }

    /// <summary>The characters shown, without making a string of a number.</summary>
    public ReadOnlySpan<char> Characters => content != null ? content.AsSpan() : digits.AsSpan(0, digitCount);

    /// <summary>Glyph height in reference pixels.</summary>
    public float FontSize { get; set; } = 40f;

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    /// <summary>A rim round the letters (clear: none), so that a light label reads on a light fill.</summary>
    public Color Outline { get; set; } = Color.Clear;

    public int Version { get; private set; }

    /// <summary>Shows a whole number, in invariant digits.</summary>
    public void SetNumber(long value)
    {
        Span<char> formatted = stackalloc char[24];
        value.TryFormat(formatted, out var length, default, System.Globalization.CultureInfo.InvariantCulture);
        SetCharacters(formatted[..length]);
    }

    /// <summary>Shows <paramref name="value"/> without making a string of it; a text too long for the buffer becomes one.</summary>
    public void SetCharacters(ReadOnlySpan<char> value)
    {
        if (value.Length > digits.Length)
        {
            Content = value.ToString();
            return;
        }
        if (content == null && value.SequenceEqual(digits.AsSpan(0, digitCount))) return;
        value.CopyTo(digits);
        digitCount = value.Length;
        content = null;
        Version++;
    }
}
