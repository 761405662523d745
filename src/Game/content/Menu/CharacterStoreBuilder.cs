/*
 * Assembles the character store popup and wires it to the menu. Build creates the controls under
 * an inactive root, hands the menu's own methods to the buttons as click handlers, and fills the
 * menu's arrays, all indexed by character, so that the menu can later switch plates and buy
 * controls. It only sets the starting state: the first character's plate on, the buy controls off.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.Characters;
using Quorvale.Game.Progress;
using static Quorvale.Game.Content.Menu.MenuWidgets;

namespace Quorvale.Game.Content.Menu;

/// <summary>
/// The character store: the browsed character stands on the podium in the 3-D scene (its figure
/// hangs under the popup, so it pops in with it), arrows either side, its name, and a Select
/// button that a Buy control covers while the character is not owned.
/// </summary>
public static class CharacterStoreBuilder
{
    /// <summary>
    /// Prices and OwnedAtStart follow the order of CharacterRoster. Build reads a price for each
    /// roster entry, so a roster longer than this array would throw.
    /// </summary>
    public static readonly int[] Prices = [0, 1500, 3000, 5000];
    public static readonly bool[] OwnedAtStart = [true, false, false, false];

    public static GameObject Build(Transform canvas, MainMenu menu, GameObject[] hiddenWhileOpen)
    {
        var popup = Stretch(canvas, "SelectionPopup");
        // Switched off before anything is added, so the popup is not shown half built; showing it
        // is left to the menu.
        popup.SetActive(false);
        // Invisible, so the 3-D scene stays in view, yet it still takes the pointer. It comes
        // first so that the buttons lie above it.
        Blocker(popup.Transform, "Blocker", Color.Clear);
        popup.AddComponent<HideWhileShown>().hidden = hiddenWhileOpen;

        var ribbon = Centred(popup.Transform, "Ribbon", Top, new Vector2(0f, 110f), new Vector2(720f, 120f));
        var under = Stretch(ribbon.Transform, "Base");
        under.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, 10f);
        Paint(under, MenuStyle.PurpleShadow, ImageShape.Rounded, 0.5f);
        Paint(Stretch(ribbon.Transform, "Face"), MenuStyle.Purple, ImageShape.Rounded, 0.5f).Outline = Color.White.WithAlpha(0.4f);
        Title(ribbon.Transform, "Title", Center, new Vector2(0f, 2f), new Vector2(720f, 120f), "CHARACTERS", MenuStyle.Heading, MenuStyle.Text);

        Arrow(popup.Transform, "PreviousButton", Left, new Vector2(330f, -40f), "<", menu.OnPreviousCharacterCalled);
        Arrow(popup.Transform, "NextButton", Right, new Vector2(-330f, -40f), ">", menu.OnNextCharacterCalled);

        var count = CharacterRoster.Count;
        menu.Characters = new GameObject?[count];
        menu.characterPrice = new Text?[count];
        menu.priceBtn = new GameObject?[count];
        // A copy, so that changes made through the menu cannot alter the shared Prices.
        menu._characterPrice = (int[])Prices.Clone();
        for (var i = 0; i < count; i++)
        {
            // Below the figure's feet, over the front of the podium.
            var plate = Centred(popup.Transform, "Character" + i, Bottom, new Vector2(0f, -262f), new Vector2(520f, 84f));
            Paint(plate, MenuStyle.TextDark.WithAlpha(0.72f), ImageShape.Rounded, 0.5f).Outline = MenuStyle.PanelEdge;
            Title(plate.Transform, "Name", Center, new Vector2(0f, 2f), new Vector2(520f, 84f), CharacterRoster.Looks[i].Name.ToUpperInvariant(),
                58f, MenuStyle.Yellow);
            // The figure stands at the world origin: it scales with the popup's pop-in about its feet.
            MenuBackdrop.BuildFigure(plate.Transform, "Figure", i).SetActive(true);
            // The plates share one spot, so only one may be active at a time; the figure hangs
            // under its plate and is switched with it.
            plate.SetActive(i == 0);
            menu.Characters[i] = plate;
        }

        menu.mainPriceBtn = Button(popup.Transform, "SelectButton", Bottom, new Vector2(0f, -160f), new Vector2(440f, 140f),
            MenuStyle.Green, MenuStyle.GreenShadow, "SELECT", 64f, menu.OnCharacterSelectedCallback).GameObject;
        for (var i = 0; i < count; i++)
        {
            // Has the same centre as the Select button and is made after it, so it covers that
            // button when active. Both pass the same argument-less callback, which cannot tell
            // from the call which one was clicked.
            var control = Centred(popup.Transform, "PriceControl" + i, Bottom, new Vector2(0f, -160f), new Vector2(440f, 150f));
            // The empty label makes Button create no label object, leaving the face free for a
            // caption centred 32 below its top and a price centred at 70 + 26 = 96.
            var buy = Button(control.Transform, "BuyButton", Center, Vector2.Zero, new Vector2(440f, 140f), MenuStyle.Orange,
                MenuStyle.OrangeShadow, "", 40f, menu.OnCharacterSelectedCallback, 0.4f);
            Label(FaceOf(buy), "Caption", Top, new Vector2(0f, 32f), new Vector2(420f, 50f), "BUY", 44f, MenuStyle.Text);
            menu.characterPrice[i] = CoinAmount(FaceOf(buy), "Price", Center, new Vector2(0f, 26f), 56f,
                Prices[i].ToString(System.Globalization.CultureInfo.InvariantCulture), MenuStyle.Yellow);
            menu.priceBtn[i] = buy.GameObject;
            // The control is switched off here, while priceBtn holds the button inside it; the
            // button shows only when its parent control is active too.
            control.SetActive(false);
        }

        // Close puts its centre 10 in from the corner, which would push a 96 wide control 38 past
        // the edge of this full-canvas popup. At 90 in, it clears the edge by 42.
        Close(popup.Transform, "Close", menu.OnCharacterCrossClicked).GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-90f, 90f);
        menu.SelectionPopup = popup;
        return popup;
    }

    /// <summary>
    /// Turns a standard square-sized button into a round one by editing its parts.
    /// </summary>
    private static void Arrow(Transform parent, string name, Vector2 anchor, Vector2 at, string glyph, Action onClick)
    {
        var button = Button(parent, name, anchor, at, new Vector2(150f, 150f), MenuStyle.Yellow, MenuStyle.YellowShadow, glyph, 96f, onClick);
        foreach (var part in new[] { "Base", "Face" })
        {
            // The names must match the parts made by MenuWidgets.Button; a part that is not found
            // is skipped silently and keeps its rounded shape.
            var image = button.Transform.Find(part)?.GameObject.GetComponent<Image>();
            if (image != null) image.Shape = ImageShape.Circle;
        }
        button.Transform.Find("Face/Shine")?.GameObject.SetActive(false);
        var label = LabelOf(button);
        if (label != null) label.Color = MenuStyle.TextDark;
    }
}
