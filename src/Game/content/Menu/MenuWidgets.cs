using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;

namespace Quorvale.Game.Content.Menu;

/// <summary>
/// Builders for the menu's widgets: rounded panels with a drop shadow, pill buttons with a darker
/// base and a shine, coin icons and labels. Positions are reference pixels from the anchor.
/// </summary>
public static class MenuWidgets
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

    /// <summary>A rectangle centred on a point of the parent given as fractions of its size.</summary>
    public static GameObject Centred(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var go = Rect(parent, name, anchor, offset, size);
        go.GetComponent<RectTransform>()!.Pivot = Center;
        return go;
    }

    public static GameObject Stretch(Transform parent, string name)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Stretch();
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
        ImageShape shape = ImageShape.Rounded, float roundness = 0.25f) =>
        Paint(Centred(parent, name, anchor, offset, size), color, shape, roundness);

    /// <summary>A panel with a soft drop shadow; content goes into the returned body.</summary>
    public static Transform Panel(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color, float roundness = 0.08f)
    {
        var root = Centred(parent, name, anchor, offset, size);
        var shadow = Stretch(root.Transform, "Shadow");
        shadow.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, 14f);
        Paint(shadow, MenuStyle.Shadow, ImageShape.Rounded, roundness);
        var body = Stretch(root.Transform, "Body");
        var image = Paint(body, color, ImageShape.Rounded, roundness, raycast: true);
        image.Outline = MenuStyle.PanelEdge.WithAlpha(0.9f);
        return body.Transform;
    }

    public static Text Label(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string content,
        float fontSize, Color color, TextAlign align = TextAlign.Center)
    {
        var go = Centred(parent, name, anchor, offset, size);
        var text = go.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = align;
        return text;
    }

    /// <summary>A label over a darker copy of itself, a little lower: big titles read on any backdrop.</summary>
    public static Text Title(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string content,
        float fontSize, Color color, TextAlign align = TextAlign.Center)
    {
        var depth = MathF.Max(3f, fontSize * 0.07f);
        Label(parent, name + "Shadow", anchor, offset + new Vector2(depth * 0.5f, depth), size, content, fontSize, MenuStyle.TitleShadow, align);
        return Label(parent, name, anchor, offset, size, content, fontSize, color, align);
    }

    /// <summary>
    /// A pill button: a darker base under the face gives it depth, a pale band on top a shine. The
    /// button component sits on the root, so the object path names the whole control.
    /// </summary>
    public static Button Button(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color face, Color baseColor,
        string label, float fontSize, Action onClick, float roundness = 0.5f)
    {
        var root = Centred(parent, name, anchor, offset, size);
        var button = root.AddComponent<Button>();
        var under = Stretch(root.Transform, "Base");
        under.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, ButtonDepth);
        Paint(under, baseColor, ImageShape.Rounded, roundness);
        var faceObject = Stretch(root.Transform, "Face");
        var faceImage = Paint(faceObject, face, ImageShape.Rounded, roundness, raycast: true);
        faceImage.Outline = Color.White.WithAlpha(0.35f);
        var shine = Rect(faceObject.Transform, "Shine", Top, new Vector2(0f, 6f), new Vector2(size.X - size.Y * 0.5f, size.Y * 0.32f));
        Paint(shine, Color.White.WithAlpha(0.2f), ImageShape.Rounded, 0.5f);
        if (label.Length > 0)
        {
            var text = Label(faceObject.Transform, "Label", Center, new Vector2(0f, 2f), size, label, fontSize, MenuStyle.Text);
            text.Color = MenuStyle.Text;
        }
        button.Click += onClick;
        return button;
    }

    /// <summary>The text of a button made by <see cref="Button"/>.</summary>
    public static Text? LabelOf(Button button) => button.Transform.Find("Face/Label")?.GameObject.GetComponent<Text>();

    public static Transform FaceOf(Button button) => button.Transform.Find("Face")!;

    /// <summary>A round close control with a cross.</summary>
    public static Button Close(Transform parent, string name, Action onClick)
    {
        var button = Button(parent, name, TopRight, new Vector2(-10f, 10f), new Vector2(96f, 96f), MenuStyle.Red, MenuStyle.RedShadow,
            "\u00D7", 70f, onClick);
        foreach (var part in new[] { "Base", "Face" })
        {
            var image = button.Transform.Find(part)?.GameObject.GetComponent<Image>();
            if (image != null) image.Shape = ImageShape.Circle;
        }
        var shine = button.Transform.Find("Face/Shine");
        shine?.GameObject.SetActive(false);
        return button;
    }

    /// <summary>A gold coin: rim, face, inner ring and a glint.</summary>
    public static GameObject Coin(Transform parent, string name, Vector2 anchor, Vector2 offset, float diameter)
    {
        var root = Centred(parent, name, anchor, offset, new Vector2(diameter, diameter));
        Paint(root, MenuStyle.GoldRim, ImageShape.Circle);
        var face = Shape(root.Transform, "Face", Center, new Vector2(0f, -diameter * 0.04f), new Vector2(diameter * 0.84f, diameter * 0.84f),
            MenuStyle.Gold, ImageShape.Circle);
        var ring = Shape(face.Transform, "Ring", Center, Vector2.Zero, new Vector2(diameter * 0.56f, diameter * 0.56f), Color.Clear, ImageShape.Circle);
        ring.Outline = MenuStyle.GoldRim;
        Shape(face.Transform, "Glint", new Vector2(0.3f, 0.28f), Vector2.Zero, new Vector2(diameter * 0.18f, diameter * 0.18f),
            MenuStyle.GoldShine, ImageShape.Circle);
        return root;
    }

    /// <summary>A coin followed by an amount, centred together in a row.</summary>
    public static Text CoinAmount(Transform parent, string name, Vector2 anchor, Vector2 offset, float height, string amount, Color color)
    {
        var row = Centred(parent, name, anchor, offset, new Vector2(height * 5f, height));
        Coin(row.Transform, "Coin", Left, new Vector2(height * 0.5f, 0f), height * 0.9f);
        var text = Label(row.Transform, "Amount", Left, new Vector2(height * 2.9f, 2f), new Vector2(height * 3.6f, height), amount,
            height * 0.78f, color, TextAlign.Left);
        return text;
    }

    /// <summary>A full-screen layer that dims what is behind it and takes the pointer.</summary>
    public static GameObject Blocker(Transform parent, string name, Color color)
    {
        var go = Stretch(parent, name);
        Paint(go, color, ImageShape.Rectangle, 0f, raycast: true);
        return go;
    }
}
