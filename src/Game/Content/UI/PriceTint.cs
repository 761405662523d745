using Quorvale.Engine;
using Quorvale.Engine.UI;

namespace Quorvale.Game.Content.UI;

/// <summary>
/// Shows before the press whether a price can be paid: while it cannot, the button's face and base
/// are drawn dimmed and its price in the warning colour. The button stays pressable, so its press
/// and its refusal stay as they are. It can also keep the price shown on the button.
/// </summary>
public sealed class PriceTint : Behaviour
{
    public Func<bool>? affordable;

    /// <summary>When set, the price this keeps written into <see cref="price"/>.</summary>
    public Func<int>? shownPrice;

    public Image? face;
    public Image? under;
    public Text? price;
    public Color onFace;
    public Color onBase;
    public Color onPrice = UiPalette.Text;

    private int shownState = -1;
    private int written = int.MinValue;

    protected override void LateUpdate()
    {
        if (shownPrice != null && price != null)
        {
            var p = shownPrice();
            if (p != written)
            {
                written = p;
                price.SetNumber(p);
            }
        }
        var state = affordable == null || affordable() ? 1 : 0;
        if (state == shownState) return;
        shownState = state;
        var can = state == 1;
        if (face != null) face.Color = can ? onFace : UiPalette.Unaffordable;
        if (under != null) under.Color = can ? onBase : UiPalette.UnaffordableShadow;
        if (price != null) price.Color = can ? onPrice : UiPalette.PriceShort;
    }

    /// <summary>Tints a kit button (its "Face" and "Base") by whether its price can be paid.</summary>
    public static PriceTint Attach(Button button, Color face, Color under, Text? price, Func<bool> affordable)
    {
        var tint = button.GameObject.AddComponent<PriceTint>();
        tint.face = button.Transform.Find("Face")?.GameObject.GetComponent<Image>();
        tint.under = button.Transform.Find("Base")?.GameObject.GetComponent<Image>();
        tint.onFace = face;
        tint.onBase = under;
        tint.price = price;
        if (price != null) tint.onPrice = price.Color;
        tint.affordable = affordable;
        return tint;
    }
}
