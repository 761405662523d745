using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.Characters;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Progress;
using static Quorvale.Game.Content.UI.UiKit;

namespace Quorvale.Game.Content.Menu;

/// <summary>
/// The character store: the browsed character stands on the podium in the 3-D scene (its figure
/// hangs under the popup, so it pops in with it), arrows either side, its name, and a Select
/// button that a Buy control covers while the character is not owned.
/// </summary>
public static class CharacterStoreBuilder
{
    public static readonly int[] Prices = [0, 1500, 3000, 5000];
    public static readonly bool[] OwnedAtStart = [true, false, false, false];

    public static GameObject Build(Transform canvas, MainMenu menu, GameObject[] hiddenWhileOpen)
    {
        var popup = Stretch(canvas, "SelectionPopup");
        popup.SetActive(false);
        Blocker(popup.Transform, "Blocker", Color.Clear);
        popup.AddComponent<HideWhileShown>().hidden = hiddenWhileOpen;

        Ribbon(popup.Transform, "Ribbon", Top, new Vector2(0f, 110f), new Vector2(720f, 120f), "CHARACTERS", UiPalette.Purple,
            UiPalette.PurpleShadow);

        menu.previousArrow = Arrow(popup.Transform, "PreviousButton", Left, new Vector2(330f, -40f), "<", menu.OnPreviousCharacterCalled).GameObject;
        menu.nextArrow = Arrow(popup.Transform, "NextButton", Right, new Vector2(-330f, -40f), ">", menu.OnNextCharacterCalled).GameObject;

        // Built first so that a buy control, drawn later, covers it while its character is for sale.
        var select = Button(popup.Transform, "SelectButton", Bottom, new Vector2(0f, -160f), new Vector2(440f, 140f),
            UiPalette.Green, UiPalette.GreenShadow, SelectButtonLabel.Select, 64f, menu.OnCharacterSelectedCallback);
        var label = select.GameObject.AddComponent<SelectButtonLabel>();
        label.menu = menu;
        label.label = FaceOf(select).Find("Label")?.GameObject.GetComponent<Text>();
        menu.mainPriceBtn = select.GameObject;
        var count = CharacterRoster.Count;
        menu.Characters = new GameObject?[count];
        menu.characterPrice = new Text?[count];
        menu.priceBtn = new GameObject?[count];
        menu._characterPrice = (int[])Prices.Clone();
        var height = 0f;
        for (var i = 0; i < count; i++)
        {
            var plate = Plate(popup.Transform, i, ref height);
            PriceControl(plate.Transform, menu, i);
            plate.SetActive(i == 0);
            menu.Characters[i] = plate;
        }

        Close(popup.Transform, "Close", menu.OnCharacterCrossClicked).GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-90f, 90f);
        popup.AddComponent<Popup>().Back = menu.OnCharacterCrossClicked;
        menu.SelectionPopup = popup;
        return popup;
    }

    // Below the figure's feet, over the front of the podium and clear of the button beneath; dark
    // enough that the gold podium does not show through the name.
    private static GameObject Plate(Transform popup, int i, ref float height)
    {
        var plate = Centred(popup, "Character" + i, Bottom, new Vector2(0f, -286f), new Vector2(520f, 84f));
        Paint(plate, UiPalette.TextDark.WithAlpha(0.9f), ImageShape.Rounded, 0.5f).Outline = UiPalette.PanelEdge;
        Title(plate.Transform, "Name", Center, new Vector2(0f, 2f), new Vector2(520f, 84f), CharacterRoster.Looks[i].Name.ToUpperInvariant(),
            58f, UiPalette.Yellow);
        // The figure stands at the world origin: it scales with the popup's pop-in about its feet.
        // Each stands as tall as the first, so a small build does not look set back in the line-up.
        var figure = MenuBackdrop.BuildFigure(plate.Transform, "Figure", i);
        if (height <= 0f) height = FigureFit.LocalBounds(figure).Size.Y;
        else FigureFit.StandAt(figure, height);
        figure.SetActive(true);
        return plate;
    }

    // Part of its character's display, so that browsing away from a character takes its buy control along.
    private static void PriceControl(Transform plate, MainMenu menu, int i)
    {
        var control = Centred(plate, "PriceControl" + i, Center, new Vector2(0f, 126f), new Vector2(440f, 150f));
        var buy = Button(control.Transform, "BuyButton", Center, Vector2.Zero, new Vector2(440f, 140f), UiPalette.Orange,
            UiPalette.OrangeShadow, "", 40f, menu.OnCharacterSelectedCallback, 0.4f);
        Label(FaceOf(buy), "Caption", Top, new Vector2(0f, 32f), new Vector2(420f, 50f), "BUY", 44f, UiPalette.Text);
        menu.characterPrice[i] = CoinAmount(FaceOf(buy), "Price", Center, new Vector2(0f, 26f), 56f,
            Prices[i].ToString(System.Globalization.CultureInfo.InvariantCulture), UiPalette.Text);
        menu.priceBtn[i] = buy.GameObject;
        PriceTint.Attach(buy, UiPalette.Orange, UiPalette.OrangeShadow, menu.characterPrice[i],
            () => CoinBank.Stats.CoinsCount >= menu._characterPrice[i]);
        control.SetActive(false);
    }

    private static Button Arrow(Transform parent, string name, Vector2 anchor, Vector2 at, string glyph, Action onClick) =>
        RoundButton(parent, name, anchor, at, 150f, UiPalette.Yellow, UiPalette.YellowShadow, glyph, 96f, onClick);
}
