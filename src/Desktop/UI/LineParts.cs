namespace Quorvale.Desktop.UI;

/// <summary>Which parts of a label's lines a draw takes.</summary>
public enum LineParts
{
    /// <summary>The rim, then the letters over it.</summary>
    Both,

    /// <summary>Only the dark rim round the letters (a scaled label's picture).</summary>
    Rim,

    /// <summary>Only the letters (over a rim laid from the picture).</summary>
    Letters,
}
