namespace Quorvale.Engine.UI;

/// <summary>
/// The root of a widget tree, laid out on a 1920×1080 reference screen and scaled to the real one
/// (uniformly, so nothing is cut off; the longer side gains room).
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;
    private static readonly List<Canvas> Active = new();

    /// <summary>Higher orders are drawn later, on top, and take pointer events first.</summary>
    public int SortOrder { get; set; }

    public static IReadOnlyList<Canvas> All => Active;

    /// <summary>Screen pixels per reference pixel.</summary>
    public static float Scale => MathF.Max(0.0001f, MathF.Min(Screen.Width / ReferenceWidth, Screen.Height / ReferenceHeight));

    protected internal override void OnEnable()
    {
        // Keep the list sorted by order without allocating on each frame's walk.
        var i = Active.Count;
        while (i > 0 && Active[i - 1].SortOrder > SortOrder) i--;
        Active.Insert(i, this);
    }

    protected internal override void OnDisable() => Active.Remove(this);

    internal static void Reset() => Active.Clear();
}
