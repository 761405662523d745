using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Run;

namespace Quorvale.Game.Content.RunScreen;

/// <summary>Widget recipes shared by the run screen's panels: rounded panels, labels, coins and buttons.</summary>
public static class UiKit
{
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);

    /// <summary>A rectangle anchored and pivoted at the same point of its parent.</summary>
    public static RectTransform Place(GameObject go, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>An empty widget group.</summary>
    public static GameObject Group(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        Place(go, anchor, position, size);
        return go;
    }

    /// <summary>A full-screen shade that also takes the pointer, so nothing beneath can be pressed.</summary>
    public static GameObject Dim(Transform parent, string name)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Stretch();
        var image = go.AddComponent<Image>();
        image.Shape = ImageShape.Rectangle;
        image.Color = RunPalette.Dim;
        return go;
    }

    public static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color colour,
        float roundness = 0.18f, Color? outline = null)
    {
        var go = new GameObject(name, parent);
        Place(go, anchor, position, size);
        var image = go.AddComponent<Image>();
        image.Color = colour;
        image.Roundness = roundness;
        image.Outline = outline ?? Color.Clear;
        image.RaycastTarget = false;
        return image;
    }

    public static Image Circle(Transform parent, string name, Vector2 anchor, Vector2 position, float diameter, Color colour, Color? outline = null)
    {
        var image = Panel(parent, name, anchor, position, new Vector2(diameter, diameter), colour, 0.5f, outline);
        image.Shape = ImageShape.Circle;
        return image;
    }

    public static Text Label(Transform parent, string name, string content, float fontSize, Color colour,
        Vector2 anchor, Vector2 position, Vector2 size, TextAlign align = TextAlign.Center)
    {
        var go = new GameObject(name, parent);
        Place(go, anchor, position, size);
        var text = go.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = colour;
        text.Alignment = align;
        return text;
    }

    /// <summary>
    /// A label with a drop shadow: the returned label is the shadow, the bright face is its child,
    /// so showing or hiding the label takes both. For texts that do not change.
    /// </summary>
    public static Text ShadowLabel(Transform parent, string name, string content, float fontSize, Color colour,
        Vector2 anchor, Vector2 position, Vector2 size)
    {
        var shadow = Label(parent, name, content, fontSize, RunPalette.Shadow, anchor, position + new Vector2(0f, fontSize * 0.06f), size);
        var offset = new Vector2(0f, -fontSize * 0.06f);
        Label(shadow.Transform, "Face", content, fontSize, colour, Centre, offset, size);
        return shadow;
    }

    /// <summary>A gold coin: a rim and a lighter face.</summary>
    public static GameObject Coin(Transform parent, string name, Vector2 anchor, Vector2 position, float diameter)
    {
        var rim = Circle(parent, name, anchor, position, diameter, RunPalette.GoldDeep, RunPalette.GoldEdge);
        Circle(rim.Transform, "Face", Centre, Vector2.Zero, diameter * 0.72f, RunPalette.Gold);
        Label(rim.Transform, "Mark", "Q", diameter * 0.55f, RunPalette.GoldEdge, Centre, Vector2.Zero, new Vector2(diameter, diameter));
        return rim.GameObject;
    }

    /// <summary>A rounded button with a caption that plays the click sound and then runs <paramref name="onClick"/>.</summary>
    public static Button ActionButton(Transform parent, string name, string caption, Color colour,
        Vector2 anchor, Vector2 position, Vector2 size, Action onClick, float fontSize = 56f)
    {
        var go = new GameObject(name, parent);
        Place(go, anchor, position, size);
        var image = go.AddComponent<Image>();
        image.Color = colour;
        image.Roundness = 0.3f;
        image.Outline = Color.White.WithAlpha(0.55f);
        // A darker lip along the bottom gives the button some depth.
        var lip = Panel(go.Transform, "Lip", Bottom, Vector2.Zero, new Vector2(size.X - 24f, 10f), new Color(0f, 0f, 0f, 0.22f), 0.5f);
        lip.RaycastTarget = false;
        Label(go.Transform, "Caption", caption, fontSize, RunPalette.Ink, Centre, new Vector2(0f, -2f), size);
        var button = go.AddComponent<Button>();
        button.Click += () =>
        {
            SoundManager.instance?.PlayButtonClickSound();
            onClick();
        };
        return button;
    }
}
