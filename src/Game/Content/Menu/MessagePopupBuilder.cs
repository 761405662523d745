/*
 * Builds a hidden full-screen layer with its own shade and a message panel, then gives MenuMessage
 * the texts it fills in. OK and the back key both lead to its Close.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Tweening;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Progress;
using static Quorvale.Game.Content.UI.UiKit;

namespace Quorvale.Game.Content.Menu;

/// <summary>The menu's message popup, above every other popup with a shade of its own.</summary>
public static class MessagePopupBuilder
{
    public static MenuMessage Build(Transform canvas)
    {
        var root = Stretch(canvas, "MessagePopup");
        Blocker(root.Transform, "Dim", UiPalette.MenuDim);
        var message = root.AddComponent<MenuMessage>();
        var frame = PopupFrame.Build(root.Transform, "Panel", new Vector2(1300f, 700f), "MESSAGE", UiPalette.Blue, UiPalette.BlueShadow, null,
            out var body);
        // PopupFrame returns its panel inactive. Only the root is meant to be switched, so the
        // panel is turned on once here.
        frame.SetActive(true);
        // The title is made of two texts, found by object name. Renaming either in the ribbon
        // breaks these lookups.
        message.title = frame.Transform.Find("Ribbon/Title")!.GameObject.GetComponent<Text>();
        message.titleFace = frame.Transform.Find("Ribbon/Title/Face")!.GameObject.GetComponent<Text>();
        message.body = Label(body, "Text", Top, new Vector2(0f, 330f), new Vector2(1200f, 420f), "", 36f, UiPalette.Text);
        Button(body, "OkButton", Bottom, new Vector2(0f, -100f), new Vector2(360f, 120f), UiPalette.Green, UiPalette.GreenShadow, "OK", 56f,
            message.Close);
        frame.AddComponent<ScaleTransition>().Duration = 0.2f;
        root.AddComponent<Popup>().Back = message.Close;
        root.SetActive(false);
        return message;
    }
}
