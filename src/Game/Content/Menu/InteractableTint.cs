/*
 * Watches a button's Interactable state and recolours its face and base when that state changes.
 * Attach adds the component and gives it the button, its two images and their normal colours;
 * LateUpdate does the rest.
 */
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.UI;

namespace Quorvale.Game.Content.Menu;

/// <summary>Greys a button out while it is not clickable, so the player sees which one can be pressed.</summary>
public sealed class InteractableTint : Behaviour
{
    public Button? button;
    public Image? face;
    public Image? under;
    public Color onFace;
    public Color onBase;

    /// <summary>
    /// The state last painted. It starts true because the button is taken to wear its normal
    /// colours, so one that is already disabled turns grey on the first LateUpdate.
    /// </summary>
    private bool shown = true;

    protected override void LateUpdate()
    {
        // Colours are written only on a change, so a colour set elsewhere stays until Interactable
        // next flips.
        if (button == null || button.Interactable == shown) return;
        shown = button.Interactable;
        if (face != null) face.Color = shown ? onFace : UiPalette.Grey;
        if (under != null) under.Color = shown ? onBase : UiPalette.GreyShadow;
    }

    public static void Attach(Button button, Color face, Color under)
    {
        var tint = button.GameObject.AddComponent<InteractableTint>();
        tint.button = button;
        // The images are found by child name; if one is missing its field stays null and only the
        // other is tinted.
        tint.face = button.Transform.Find("Face")?.GameObject.GetComponent<Image>();
        tint.under = button.Transform.Find("Base")?.GameObject.GetComponent<Image>();
        tint.onFace = face;
        tint.onBase = under;
    }
}
