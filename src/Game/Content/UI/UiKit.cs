using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Run;

namespace Quorvale.Game.Content.UI;

/// <summary>
/// The widget recipes of every screen (menu, run screen, the host's screens): placement, shapes,
/// shadowed panels and titles, pill buttons with a darker base and a shine, coins and labels.
/// Positions are reference pixels from the anchor; most widgets are centred on that point.
/// </summary>
public static class UiKit
{
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);

    private const float ButtonDepth = 9f;
    private const float PanelDepth = 14f;

    /// <summary>A rectangle placed at <paramref name="position"/> from its anchor, pivoted at the anchor.</summary>
    public static GameObject Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = anchor;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return go;
    }

    /// <summary>A rectangle whose centre sits at <paramref name="offset"/> from its anchor.</summary>
    public static GameObject Centred(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var go = Rect(parent, name, anchor, offset, size);
        go.GetComponent<RectTransform>()!.Pivot = Center;
        return go;
    }

    /// <summary>A rectangle over the whole parent, moved by <paramref name="shift"/> (a base or shadow under a face).</summary>
    public static GameObject Stretch(Transform parent, string name, Vector2 shift = default)
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        rt.Stretch();
        rt.AnchoredPosition = shift;
        return go;
    }

    public static Image Paint(GameObject go, Color color, ImageShape shape = ImageShape.Rounded, float roundness = 0.25f, bool raycast = false)
    {
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.Shape = shape;
        image.Roundness = roundness;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>A filled shape that takes no pointer events.</summary>
    public static Image Shape(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color,
        ImageShape shape = ImageShape.Rounded, float roundness = 0.25f, Color? outline = null)
    {
        var image = Paint(Centred(parent, name, anchor, offset, size), color, shape, roundness);
        image.Outline = outline ?? Color.Clear;
        return image;
    }

    /// <summary>A full-screen layer that shades what is behind it and takes the pointer, so nothing beneath can be pressed.</summary>
    public static GameObject Blocker(Transform parent, string name, Color color)
    {
        var go = Stretch(parent, name);
        Paint(go, color, ImageShape.Rectangle, 0f, raycast: true);
        return go;
    }

    /// <summary>A panel with a soft drop shadow; content goes into the returned body, which takes the pointer.</summary>
    public static Transform Panel(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color, float roundness = 0.08f)
    {
        var root = Centred(parent, name, anchor, offset, size);
        Paint(Stretch(root.Transform, "Shadow", new Vector2(0f, PanelDepth)), UiPalette.Shadow, ImageShape.Rounded, roundness);
        var body = Stretch(root.Transform, "Body");
        Paint(body, color, ImageShape.Rounded, roundness, raycast: true).Outline = UiPalette.PanelEdge.WithAlpha(0.9f);
        return body.Transform;
    }

    public static Text Label(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string content,
        float fontSize, Color color, TextAlign align = TextAlign.Center)
    {
        var text = Centred(parent, name, anchor, offset, size).AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        text.Outline = UiPalette.RimFor(color);
        text.Alignment = align;
        return text;
    }

    /// <summary>
    /// A label over a darker copy of itself, a little lower, so big titles read on any backdrop. The
    /// returned label is the shadow and the bright face its child, so showing or hiding it takes
    /// both; for texts that do not change.
    /// </summary>
    public static Text Title(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string content,
        float fontSize, Color color)
    {
        var depth = MathF.Max(3f, fontSize * 0.07f);
        var drop = new Vector2(depth * 0.5f, depth);
        var shadow = Label(parent, name, anchor, offset + drop, size, content, fontSize, UiPalette.TitleShadow);
        Label(shadow.Transform, "Face", Center, -drop, size, content, fontSize, color);
        return shadow;
    }

    /// <summary>A title band: a rounded face over a darker base, with the title across it.</summary>
    public static GameObject Ribbon(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string title,
        Color face, Color baseColor)
    {
        var band = Centred(parent, name, anchor, offset, size);
        Paint(Stretch(band.Transform, "Base", new Vector2(0f, 10f)), baseColor, ImageShape.Rounded, 0.5f);
        Paint(Stretch(band.Transform, "Face"), face, ImageShape.Rounded, 0.5f).Outline = Color.White.WithAlpha(0.4f);
        Title(band.Transform, "Title", Center, new Vector2(0f, 2f), size, title, UiPalette.Heading, UiPalette.Text);
        return band;
    }

    /// <summary>
    /// A pill button: a darker base under the face gives it depth, a pale band on top a shine. The
    /// button component sits on the root, so the object path names the whole control; other
    /// content goes on <see cref="FaceOf"/>.
    /// </summary>
    public static Button Button(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color face, Color baseColor,
        string label, float fontSize, Action onClick, float roundness = 0.5f)
    {
        var root = Centred(parent, name, anchor, offset, size);
        var button = root.AddComponent<Button>();
        Paint(Stretch(root.Transform, "Base", new Vector2(0f, ButtonDepth)), baseColor, ImageShape.Rounded, roundness);
        var faceObject = Stretch(root.Transform, "Face");
        Paint(faceObject, face, ImageShape.Rounded, roundness, raycast: true).Outline = Color.White.WithAlpha(0.35f);
        var shine = Rect(faceObject.Transform, "Shine", Top, new Vector2(0f, 6f), new Vector2(size.X - size.Y * 0.5f, size.Y * 0.32f));
        Paint(shine, Color.White.WithAlpha(0.2f), ImageShape.Rounded, 0.5f);
        if (label.Length > 0) Label(faceObject.Transform, "Label", Center, new Vector2(0f, 2f), size, label, fontSize, UiPalette.TextOn(face));
        button.Click += onClick;
        return button;
    }

    /// <summary>
    /// A handler that plays the button click first: for the back key standing in for a button (button
    /// presses get the click from the widget layer).
    /// </summary>
    public static Action WithClickSound(Action onClick) => () =>
    {
        SoundManager.instance?.PlayButtonClickSound();
        onClick();
    };

    public static Transform FaceOf(Button button) => button.Transform.Find("Face")!;

    /// <summary>A round button with a glyph: the pill button's base and face as circles, without the shine.</summary>
    public static Button RoundButton(Transform parent, string name, Vector2 anchor, Vector2 offset, float diameter, Color face, Color baseColor,
        string glyph, float fontSize, Action onClick)
    {
        var button = Button(parent, name, anchor, offset, new Vector2(diameter, diameter), face, baseColor, glyph, fontSize, onClick);
        button.Transform.Find("Base")!.GameObject.GetComponent<Image>()!.Shape = ImageShape.Circle;
        FaceOf(button).GameObject.GetComponent<Image>()!.Shape = ImageShape.Circle;
        button.Transform.Find("Face/Shine")!.GameObject.SetActive(false);
        return button;
    }

    /// <summary>A round close control with a cross, in the top-right corner of its parent.</summary>
    public static Button Close(Transform parent, string name, Action onClick) =>
        RoundButton(parent, name, TopRight, new Vector2(-10f, 10f), 96f, UiPalette.Red, UiPalette.RedShadow, "\u00D7", 70f, onClick);

    /// <summary>A gold coin: rim, face, inner ring and a glint.</summary>
    public static GameObject Coin(Transform parent, string name, Vector2 anchor, Vector2 offset, float diameter)
    {
        var root = Centred(parent, name, anchor, offset, new Vector2(diameter, diameter));
        Paint(root, UiPalette.GoldRim, ImageShape.Circle);
        var face = Shape(root.Transform, "Face", Center, new Vector2(0f, -diameter * 0.04f), new Vector2(diameter * 0.84f, diameter * 0.84f),
            UiPalette.Gold, ImageShape.Circle);
        Shape(face.Transform, "Ring", Center, Vector2.Zero, new Vector2(diameter * 0.56f, diameter * 0.56f), Color.Clear, ImageShape.Circle,
            outline: UiPalette.GoldRim);
        Shape(face.Transform, "Glint", new Vector2(0.3f, 0.28f), Vector2.Zero, new Vector2(diameter * 0.18f, diameter * 0.18f),
            UiPalette.GoldShine, ImageShape.Circle);
        return root;
    }

    /// <summary>A coin followed by an amount, centred together in a row.</summary>
    public static Text CoinAmount(Transform parent, string name, Vector2 anchor, Vector2 offset, float height, string amount, Color color)
    {
        var row = Centred(parent, name, anchor, offset, new Vector2(height * 5f, height));
        Coin(row.Transform, "Coin", Left, new Vector2(height * 0.5f, 0f), height * 0.9f);
        return Label(row.Transform, "Amount", Left, new Vector2(height * 2.9f, 2f), new Vector2(height * 3.6f, height), amount,
            height * 0.78f, color, TextAlign.Left);
    }
}
