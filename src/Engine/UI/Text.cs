namespace Quorvale.Engine.UI;

/// <summary>A text label. <see cref="Version"/> changes with the text so backends re-encode only then.</summary>
public sealed class Text : Graphic
{
    private string content = "";

    public Text() => RaycastTarget = false;

    public string Content
    {
        get => content;
        set
        {
            value ??= "";
            if (content == value) return;
            content = value;
            Version++;
        }
    }

    /// <summary>Glyph height in reference pixels.</summary>
    public float FontSize { get; set; } = 40f;

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    public int Version { get; private set; }
}
