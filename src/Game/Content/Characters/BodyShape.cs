namespace Quorvale.Game.Content.Characters;

/// <summary>
/// A runner's build: overall size, width across the shoulders, thickness of body and limbs, head
/// size, and how it runs (arm and leg swing, bounce, forward lean).
/// </summary>
public sealed record BodyShape(float Scale, float Shoulders, float Girth, float Head, float Swing, float Bounce, float Lean)
{
    public static readonly BodyShape Average = new(1f, 1f, 1f, 1f, 1f, 1f, 1f);

    /// <summary>Tall and narrow, long strides.</summary>
    public static readonly BodyShape Slim = new(1.07f, 0.82f, 0.8f, 0.94f, 1.15f, 0.8f, 0.8f);

    /// <summary>Broad and heavy, short powerful strides.</summary>
    public static readonly BodyShape Stocky = new(1.03f, 1.32f, 1.35f, 1.06f, 0.8f, 1.3f, 1.4f);

    /// <summary>Small with a big head, quick bouncy steps.</summary>
    public static readonly BodyShape Small = new(0.84f, 0.95f, 0.95f, 1.22f, 1.1f, 1.6f, 0.9f);
}
