/*
 * Builds two hidden full-screen layers: a question asking whether to review data handling, and the
 * data-protection popup itself. The question's buttons call the menu, while the popup's controls
 * call GDRPPopupCallbacks. The answer area is made of two pairs of overlapping objects, one for
 * ACCEPT and one for OK, and each step of the consent is shown by which of a pair is active. The
 * menu receives the same objects as the callbacks component, so both act on one set of controls.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Progress;
using Quorvale.Game.Publisher;
using static Quorvale.Game.Content.UI.UiKit;

namespace Quorvale.Game.Content.Menu;

/// <summary>
/// The privacy-settings question and the data-protection popup. Both sit above everything else
/// with their own dimmed backdrop, since they open from inside the settings popup.
/// </summary>
public static class PrivacyPopupsBuilder
{
    /// <summary>
    /// The last line names the two buttons and their order, so it must change together with their
    /// captions.
    /// </summary>
    public const string DataText =
        "Quorvale Run keeps your progress (coins, missions,\n" +
        "characters and upgrades) on this computer only.\n" +
        "No personal data is collected or sent anywhere.\n" +
        "Press ACCEPT, then OK to continue.";

    public static void Build(Transform canvas, MainMenu menu)
    {
        var question = Stretch(canvas, "GDRPSettingPopup");
        Blocker(question.Transform, "Dim", UiPalette.MenuDim);
        // With no close handler the frame gets neither a close control nor a Popup component. The
        // Popup is added to the full-screen root instead, so that the back key answers No.
        var ask = PopupFrame.Build(question.Transform, "Question", new Vector2(1000f, 540f), "PRIVACY", UiPalette.Blue, UiPalette.BlueShadow,
            null, out var askBody);
        ask.SetActive(true);
        Label(askBody, "Text", Top, new Vector2(0f, 190f), new Vector2(900f, 120f), "Do you want to review how\nthis game handles your data?",
            44f, UiPalette.Text);
        Button(askBody, "YesButton", Bottom, new Vector2(-210f, -110f), new Vector2(340f, 130f), UiPalette.Green, UiPalette.GreenShadow,
            "YES", 60f, menu.OnGDRPSettingsYesClicked).Silent = true;
        Button(askBody, "NoButton", Bottom, new Vector2(210f, -110f), new Vector2(340f, 130f), UiPalette.Grey, UiPalette.GreyShadow,
            "NO", 60f, menu.OnGDRPSettingsNoClicked).Silent = true;
        question.AddComponent<Popup>().Back = menu.OnGDRPSettingsNoClicked;
        question.SetActive(false);
        // One popup at a time: the settings popup under the question would show through its shade.
        question.AddComponent<HideWhileShown>().hidden = [menu.SettingsPopup];
        menu.GDRPSettingPopup = question;

        var popup = Stretch(canvas, "GDPRPopup");
        Blocker(popup.Transform, "Dim", UiPalette.MenuDim);
        var controls = popup.AddComponent<GDRPPopupCallbacks>();
        var frame = PopupFrame.Build(popup.Transform, "Panel", new Vector2(1300f, 800f), "DATA PROTECTION", UiPalette.Purple,
            UiPalette.PurpleShadow, null, out var body);
        frame.SetActive(true);
        // Reopened from the settings, the popup can be left as it is: the stored answer stays. Before the
        // first confirmation it waits for one, as on the first launch.
        controls.CloseButton = Close(frame.Transform, "Close", controls.OnCloseClicked).GameObject;
        // The back key has a handler separate from the close control's, so a change to how the
        // popup may be left has to consider both.
        popup.AddComponent<Popup>().Back = controls.OnBack;
        Label(body, "Text", Top, new Vector2(0f, 270f), new Vector2(1200f, 260f), DataText, 40f, UiPalette.Text);
        Button(body, "PolicyButton", Top, new Vector2(0f, 470f), new Vector2(460f, 90f), UiPalette.Blue, UiPalette.BlueShadow,
            "PRIVACY POLICY", 38f, controls.OnPrivacyButtonClicked);

        controls.AccetptButton = Button(body, "AcceptButton", Bottom, new Vector2(-250f, -110f), new Vector2(400f, 130f), UiPalette.Green,
            UiPalette.GreenShadow, "ACCEPT", 56f, controls.AcceptedButtonClicked).GameObject;
        // Takes the place of the ACCEPT button once consent is given, hence the same anchor and
        // offset.
        var accepted = Centred(body, "Accepted", Bottom, new Vector2(-250f, -110f), new Vector2(400f, 120f));
        Paint(accepted, UiPalette.TextDark.WithAlpha(0.7f), ImageShape.Rounded, 0.5f).Outline = UiPalette.Green;
        Label(accepted.Transform, "Text", Center, new Vector2(0f, 2f), new Vector2(400f, 120f), "ACCEPTED", 48f, UiPalette.Green);
        controls.AfterAccetpt = accepted;

        var waiting = Button(body, "OkWaiting", Bottom, new Vector2(250f, -110f), new Vector2(400f, 130f), UiPalette.Grey, UiPalette.GreyShadow,
            "OK", 56f, static () => { });
        waiting.Interactable = false;
        controls.OkButton = waiting.GameObject;
        controls.AfterOk = Button(body, "OkButton", Bottom, new Vector2(250f, -110f), new Vector2(400f, 130f), UiPalette.Green,
            UiPalette.GreenShadow, "OK", 56f, controls.OnOkButtonClicked).GameObject;
        // The popup therefore opens with ACCEPT and the grey OK showing, and the accepted pill and
        // the working OK hidden.
        accepted.SetActive(false);
        controls.AfterOk.SetActive(false);
        popup.SetActive(false);
        // The array takes the reference that menu.SettingsPopup holds at this moment, so the
        // settings popup must have been built and assigned before.
        popup.AddComponent<HideWhileShown>().hidden = [menu.SettingsPopup];

        menu.GDPRPopup = popup;
        menu.AccetptButton = controls.AccetptButton;
        menu.AfterAccetpt = controls.AfterAccetpt;
        menu.OkButton = controls.OkButton;
        menu.AfterOk = controls.AfterOk;
    }
}
