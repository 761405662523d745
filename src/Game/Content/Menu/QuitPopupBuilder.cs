/*
 * Builds the hidden question shown before leaving the game, wires YES and NO to the menu's
 * handlers and stores the popup in menu.quitPopup for the menu to open.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Progress;
using static Quorvale.Game.Content.UI.UiKit;

namespace Quorvale.Game.Content.Menu;

/// <summary>The question the back key asks before the game closes.</summary>
public static class QuitPopupBuilder
{
    public static GameObject Build(Transform canvas, MainMenu menu)
    {
        // Null leaves out the close control, so the player has to choose an answer. It also keeps
        // the frame from adding its own Popup component, which is why one is attached below.
        var popup = PopupFrame.Build(canvas, "QuitPopup", new Vector2(1000f, 540f), "QUIT", UiPalette.Red, UiPalette.RedShadow, null, out var body);
        Label(body, "Question", Top, new Vector2(0f, 170f), new Vector2(900f, 70f), "Leave the game?", 60f, UiPalette.Text);
        Label(body, "Note", Top, new Vector2(0f, 240f), new Vector2(900f, 50f), "Your coins and progress are saved.", 34f, UiPalette.TextSoft);
        Button(body, "YesButton", Bottom, new Vector2(-210f, -110f), new Vector2(340f, 130f), UiPalette.Red, UiPalette.RedShadow,
            "YES", 60f, menu.OnQuitYesButtonClicked).Silent = true;
        Button(body, "NoButton", Bottom, new Vector2(210f, -110f), new Vector2(340f, 130f), UiPalette.Green, UiPalette.GreenShadow,
            "NO", 60f, menu.OnQuitNoButtonClicked);
        // The back key answers No, as the close control of other popups does.
        popup.AddComponent<Popup>().Back = menu.OnQuitNoButtonClicked;
        // The menu needs this reference to show the popup, which PopupFrame built inactive.
        menu.quitPopup = popup;
        return popup;
    }
}
