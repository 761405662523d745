/*
 * Builds the best-score popup and hooks it to the main menu: the frame's close action calls the
 * menu, and the menu receives the popup and its score label.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Game.Content.Ui;
using Quorvale.Game.Progress;
using static Quorvale.Game.Content.Ui.UiKit;

namespace Quorvale.Game.Content.Menu;

/// <summary>What BEST RUN opens: the best score so far.</summary>
public static class BestRunPopupBuilder
{
    public static GameObject Build(Transform canvas, MainMenu menu)
    {
        var popup = PopupFrame.Build(canvas, "BestRunPopup", new Vector2(1000f, 600f), "BEST RUN", UiPalette.Amber, UiPalette.AmberShadow,
            menu.OnBestRunCrossClicked, out var body);
        Label(body, "Caption", Top, new Vector2(0f, 170f), new Vector2(900f, 50f), "YOUR BEST SCORE", 40f, UiPalette.TextSoft);
        // The "0" shows only until the menu writes a score through this reference, so the field
        // must be set before the menu updates it.
        menu.bestRunScoreText = Label(body, "Score", Top, new Vector2(0f, 300f), new Vector2(900f, 160f), "0", 140f, UiPalette.Yellow);
        Label(body, "Hint", Top, new Vector2(0f, 440f), new Vector2(900f, 50f), "Every run counts: beat it on your next one!", 32f,
            UiPalette.Text);
        menu.bestRunPopup = popup;
        return popup;
    }
}
