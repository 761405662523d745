/*
 * Builds the consent screen as one tree of UI objects and connects its buttons to two scripts,
 * VivoStart and PolicyScreen. Build leaves the view switched off; PolicyScreen's Start then either
 * calls vivo.Agree for a stored agreement or shows the view and fills in the text. Agree and
 * Refuse each reach both scripts, so one press informs the start script and the screen.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Publisher;
using static Quorvale.Game.Content.UI.UiKit;

namespace Quorvale.Game.Content.Scenes;

/// <summary>
/// The scene "Policy": the game's name, the policy text (scrollable when long) and Agree / Refuse,
/// wired to the start script. Built hidden: a player who agreed before passes on without seeing it.
/// </summary>
public static class PolicyScene
{
    public const string RefusalText = "Quorvale Run needs your agreement to the privacy policy to go on.\nPress AGREE to play, or Esc to quit.";
    /// <summary>
    /// Ten lines at 46 pixels take 460, which fits the 520-pixel text label.
    /// </summary>
    public const int VisibleLines = 10;

    public static void Build()
    {
        PersistentObjects.Build();
        var vivo = new GameObject("VivoStart").AddComponent<VivoStart>();
        vivo.m_index = 1;

        var root = new GameObject("PolicyScreen");
        root.AddComponent<Canvas>();
        // The screen script sits on the root, outside the view, so hiding the view does not switch
        // off the script that must show it.
        var screen = root.AddComponent<PolicyScreen>();
        screen.vivo = vivo;
        var view = Stretch(root.Transform, "View");
        screen.view = view;
        Blocker(view.Transform, "Backdrop", UiPalette.Panel);
        Title(view.Transform, "GameName", Top, new Vector2(0f, 90f), new Vector2(1600f, 130f), "QUORVALE RUN", 100f, UiPalette.Yellow);
        Label(view.Transform, "Heading", Top, new Vector2(0f, 180f), new Vector2(1600f, 60f), "PRIVACY POLICY", 46f, UiPalette.TextSoft);

        var box = Panel(view.Transform, "TextBox", Top, new Vector2(0f, 510f), new Vector2(1500f, 560f), UiPalette.PanelInner, 0.05f);
        // Starts empty, since PolicyScreen.Show supplies the text, and may do so twice when a
        // fetched policy follows the built-in one.
        var body = Label(box, "PolicyText", Center, Vector2.Zero, new Vector2(1420f, 520f), "", 38f, UiPalette.Text, TextAlign.TopLeft);
        var scroller = body.GameObject.AddComponent<ScrollText>();
        scroller.Target = body;
        scroller.LineLength = 84;
        scroller.VisibleLines = VisibleLines;
        scroller.PixelsPerLine = 46f;
        screen.text = scroller;
        screen.scrollHint = Label(view.Transform, "ScrollHint", Top, new Vector2(0f, 815f), new Vector2(1500f, 36f),
            "Drag the text or use Up / Down to read on", 28f, UiPalette.TextSoft).GameObject;
        // PolicyScreen.Show turns the hint on only if the text can scroll.
        screen.scrollHint.SetActive(false);

        var agree = Button(view.Transform, "AgreeButton", Bottom, new Vector2(-230f, -90f), new Vector2(400f, 120f), UiPalette.Green,
            UiPalette.GreenShadow, "AGREE", 56f, screen.RememberAgreement);
        // Added beside RememberAgreement, so a press both stores the agreement and moves on.
        agree.Click += vivo.Agree;
        var refuse = Button(view.Transform, "RefuseButton", Bottom, new Vector2(230f, -90f), new Vector2(400f, 120f), UiPalette.Grey,
            UiPalette.GreyShadow, "REFUSE", 56f, vivo.Refuse);
        refuse.Click += screen.ExplainRefusal;

        var notice = Centred(view.Transform, "RefusalNotice", Bottom, new Vector2(0f, -208f), new Vector2(1500f, 76f));
        Paint(notice, UiPalette.Red.WithAlpha(0.9f), ImageShape.Rounded, 0.3f);
        Label(notice.Transform, "Text", Center, new Vector2(0f, 2f), new Vector2(1460f, 72f), RefusalText, 30f, UiPalette.Text);
        // Hidden until ExplainRefusal runs; as a child of the view it also needs the view to be
        // active.
        notice.SetActive(false);
        screen.refusalNotice = notice;
        view.SetActive(false);
    }
}
