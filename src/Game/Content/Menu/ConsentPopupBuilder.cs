/*
 * Builds the consent popup and returns its Consent component, which carries the behaviour. Build
 * fills that component step by step: first the policy links, then the heading and text labels,
 * then the three button objects, whose clicks call its methods. The text starts as a loading line
 * and the buttons start hidden, so at first the player sees only the panel with that line. The
 * policy text sits in a label that a ScrollText component moves through.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Publisher;
using static Quorvale.Game.Content.UI.UiKit;

namespace Quorvale.Game.Content.Menu;

/// <summary>
/// The consent popup over the menu: heading, the policy text (scrollable when long) and the three
/// buttons, which show once the text is in. Its component decides at start whether it stays.
/// </summary>
public static class ConsentPopupBuilder
{
    public const int VisibleLines = 8;
    public const string LoadingText = "Loading the privacy policy...";

    public static Consent Build(Transform canvas)
    {
        var popup = Stretch(canvas, "ConsentPopup");
        // A dimmed layer over the whole canvas, added before the panel so that it lies beneath it.
        Blocker(popup.Transform, "Dim", UiPalette.Dim);
        var consent = popup.AddComponent<Consent>();
        // The question waits for an answer: the back key is used up here and changes nothing.
        popup.AddComponent<Popup>().Back = static () => { };
        consent.privacyLink = PublisherSettings.PrivacyLink;
        consent.privacyTextLink = PublisherSettings.PrivacyTextLink;

        var body = Panel(popup.Transform, "Panel", Center, new Vector2(0f, 40f), new Vector2(1400f, 820f), UiPalette.Panel);
        consent.Heading = Label(body, "Heading", Top, new Vector2(0f, 70f), new Vector2(1300f, 80f), "", UiPalette.Heading, UiPalette.Yellow);
        var textBox = Rect(body, "TextBox", Top, new Vector2(0f, 130f), new Vector2(1300f, 470f));
        Paint(textBox, UiPalette.PanelInner, ImageShape.Rounded, 0.06f);
        consent.mText = Label(textBox.Transform, "Text", Center, Vector2.Zero, new Vector2(1240f, 430f), LoadingText, 40f, UiPalette.Text,
            TextAlign.TopLeft);
        // The scroller works on the same label that Consent holds as mText, so text put there
        // later is the text that scrolls.
        var scroller = consent.mText.GameObject.AddComponent<ScrollText>();
        scroller.Target = consent.mText;
        scroller.LineLength = 66;
        scroller.VisibleLines = VisibleLines;
        // These values depend on the label's size: at 50 pixels a line, the 8 visible lines take
        // 400 of its 430 pixels. A change to the font size or box height needs new values here and
        // in VisibleLines.
        scroller.PixelsPerLine = 50f;

        // Consent keeps the button's GameObject rather than the Button, so that the whole button
        // can be shown or hidden.
        consent.AcceptButton = Button(body, "AcceptButton", Bottom, new Vector2(-420f, -100f), new Vector2(360f, 120f), UiPalette.Green,
            UiPalette.GreenShadow, "ACCEPT", 52f, consent.ConsentAccepted).GameObject;
        consent.DeclineButton = Button(body, "DeclineButton", Bottom, new Vector2(0f, -100f), new Vector2(360f, 120f), UiPalette.Grey,
            UiPalette.GreyShadow, "DECLINE", 52f, consent.ConsentDeclined).GameObject;
        consent.PrivacyPolicyButton = Button(body, "PrivacyPolicyButton", Bottom, new Vector2(420f, -100f), new Vector2(360f, 120f),
            UiPalette.Blue, UiPalette.BlueShadow, "PRIVACY POLICY", 40f, consent.PrivacyPolicy).GameObject;
        // All three are switched off only after they are built and stored, so Consent already has
        // the references it needs to show them.
        consent.AcceptButton.SetActive(false);
        consent.DeclineButton.SetActive(false);
        consent.PrivacyPolicyButton.SetActive(false);
        return consent;
    }
}
