using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;

namespace Quorvale.Game.Content.Menu;

/// <summary>
/// The frame every menu popup shares: a rounded panel centred on the screen, a coloured ribbon
/// with the title across its top edge and a close control. Built inactive.
/// </summary>
public static class PopupFrame
{
    public static GameObject Build(Transform canvas, string name, Vector2 size, string title, Color ribbon, Color ribbonBase,
        Action? onClose, out Transform body)
    {
        var root = MenuWidgets.Centred(canvas, name, MenuWidgets.Center, new Vector2(0f, 20f), size);
        root.SetActive(false);
        body = MenuWidgets.Panel(root.Transform, "Panel", MenuWidgets.Center, Vector2.Zero, size, MenuStyle.Panel);
        var ribbonWidth = MathF.Min(size.X - 160f, MathF.Max(520f, title.Length * 44f + 160f));
        var band = MenuWidgets.Centred(root.Transform, "Ribbon", MenuWidgets.Top, Vector2.Zero, new Vector2(ribbonWidth, 110f));
        var under = MenuWidgets.Stretch(band.Transform, "Base");
        under.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, 10f);
        MenuWidgets.Paint(under, ribbonBase, ImageShape.Rounded, 0.5f);
        var face = MenuWidgets.Paint(MenuWidgets.Stretch(band.Transform, "Face"), ribbon, ImageShape.Rounded, 0.5f);
        face.Outline = Color.White.WithAlpha(0.4f);
        MenuWidgets.Title(band.Transform, "Title", MenuWidgets.Center, new Vector2(0f, 2f), new Vector2(ribbonWidth, 110f), title,
            MenuStyle.Heading, MenuStyle.Text);
        if (onClose != null) MenuWidgets.Close(root.Transform, "Close", onClose);
        return root;
    }
}
