namespace Quorvale.Engine.UI;

/// <summary>A visible widget. Raycast targets take pointer events and block those beneath.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Screen rectangle from the last layout (that of the object's RectTransform).</summary>
    public RectF ScreenRect { get; internal set; }

    /// <summary>Clockwise turn on screen in degrees, about the rectangle's centre, from the widgets' z turns.</summary>
    public float ScreenRotation { get; internal set; }

    /// <summary>Darkened while its button is held, for feedback.</summary>
    public bool Pressed { get; internal set; }

    /// <summary>Lit while the pointer rests on its clickable button.</summary>
    public bool Hovered { get; internal set; }

    /// <summary>Whatever the drawing backend keeps for this widget (encoded text, say).</summary>
    public object? BackendCache { get; set; }
}
