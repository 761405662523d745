using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.UI;

namespace Quorvale.Game.Content.Menu;

/// <summary>
/// The frame every menu popup shares: a rounded panel centred on the screen, a coloured ribbon
/// with the title across its top edge and a close control. Built inactive.
/// </summary>
public static class PopupFrame
{
    private const float Drop = 20f;
    private const float CoinBarGap = 12f;

    public static GameObject Build(Transform canvas, string name, Vector2 size, string title, Color ribbon, Color ribbonBase,
        Action? onClose, out Transform body)
    {
        var root = UiKit.Centred(canvas, name, UiKit.Center, new Vector2(0f, CentreDrop(size)), size);
        root.SetActive(false);
        body = UiKit.Panel(root.Transform, "Panel", UiKit.Center, Vector2.Zero, size, UiPalette.Panel);
        var ribbonWidth = MathF.Min(size.X - 160f, MathF.Max(520f, title.Length * 44f + 160f));
        UiKit.Ribbon(root.Transform, "Ribbon", UiKit.Top, Vector2.Zero, new Vector2(ribbonWidth, 110f), title, ribbon, ribbonBase);
        if (onClose == null) return root;
        UiKit.Close(root.Transform, "Close", onClose);
        root.AddComponent<Popup>().Back = onClose;
        return root;
    }

    // The coin bar stays above every popup, so that a claim shows its coins: a popup wide enough
    // to reach under it sits low enough to leave it uncovered.
    private static float CentreDrop(Vector2 size)
    {
        var left = (Canvas.ReferenceWidth - size.X) * 0.5f;
        if (left >= MenuHud.CoinBarPosition.X + MenuHud.CoinBarSize.X) return Drop;
        var top = MenuHud.CoinBarPosition.Y + MenuHud.CoinBarSize.Y + CoinBarGap;
        return MathF.Max(Drop, top + size.Y * 0.5f - Canvas.ReferenceHeight * 0.5f);
    }
}
