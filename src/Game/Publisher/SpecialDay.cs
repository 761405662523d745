namespace Quorvale.Game.Publisher;

/// <summary>One day of the holiday calendar: a day off, or (holiday false) a make-up working day.</summary>
public sealed class SpecialDay
{
    public bool holiday;
    public string name = "";

    /// <summary>Pay multiple: 1, 2 or 3.</summary>
    public int wage;

    /// <summary>A make-up day that comes after its holiday.</summary>
    public bool after;

    /// <summary>"yyyy-MM-dd".</summary>
    public string date = "";

    public int rest;
}
