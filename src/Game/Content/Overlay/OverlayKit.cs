using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Tweening;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Run;
using static Quorvale.Game.Content.UI.UiKit;

namespace Quorvale.Game.Content.Overlay;

/// <summary>
/// The overlay's panel recipes: a full-screen layer that dims and blocks what is beneath, windows
/// with a title band, and small notices with an OK button. Layers are built hidden.
/// </summary>
public static class OverlayKit
{
    public static readonly Vector2 WideButton = new(440f, 120f);

    /// <summary>Windows sit this far below the screen centre, leaving room for the title band.</summary>
    public const float WindowY = 30f;

    /// <summary>
    /// A hidden full-screen layer named <paramref name="name"/> that dims the screen and takes the
    /// pointer. It is a popup, so the back key closes it (and goes no further) and it hides the
    /// layers it covers; a layer whose close control does more sets its own back action.
    /// </summary>
    public static GameObject Layer(Transform parent, string name)
    {
        var layer = Blocker(parent, name, UiPalette.Dim);
        layer.SetActive(false);
        layer.AddComponent<Popup>().Back = () => layer.SetActive(false);
        return layer;
    }

    /// <summary>The back key does what this control does, click sound and trace included.</summary>
    public static void BackPresses(GameObject layer, Button control) => layer.GetComponent<Popup>()!.Back = control.SimulateClick;

    /// <summary>A window centred on its parent, with a title band across its top edge; content goes into the returned body.</summary>
    public static Transform Window(Transform parent, string name, Vector2 size, string title, Color band, Color bandBase)
    {
        var body = Panel(parent, name, Center, new Vector2(0f, WindowY), size, UiPalette.Panel);
        var width = MathF.Min(size.X - 120f, MathF.Max(480f, title.Length * 44f + 160f));
        Ribbon(body.Parent!, "Ribbon", Top, Vector2.Zero, new Vector2(width, 110f), title, band, bandBase);
        return body;
    }

    /// <summary>Where a row of buttons sits near the bottom of a window of this size, from the screen centre.</summary>
    public static Vector2 ButtonRow(Vector2 windowSize, float x) => new(x, WindowY + windowSize.Y * 0.5f - 100f);

    /// <summary>A notice layer: a small window with a message and an OK button that hides it again; pops in when shown.</summary>
    public static GameObject Notice(Transform parent, string name, string title, string message, Color band, Color bandBase)
    {
        var layer = Layer(parent, name);
        var body = Window(layer.Transform, "Window", new Vector2(900f, 480f), title, band, bandBase);
        Label(body, "Message", Center, new Vector2(0f, -30f), new Vector2(800f, 160f), message, 44f, UiPalette.Text);
        Button(body, "OkButton", Bottom, new Vector2(0f, -90f), new Vector2(360f, 110f), UiPalette.Green, UiPalette.GreenShadow,
            "OK", UiPalette.ButtonText, () => layer.SetActive(false));
        PopOnShow(body.Parent!.GameObject);
        return layer;
    }

    /// <summary>A pill button with a coin before its label.</summary>
    public static Button CoinButton(Transform parent, string name, Vector2 anchor, Vector2 offset, string label, Color face, Color baseColor,
        Action onClick)
    {
        var button = Button(parent, name, anchor, offset, WideButton, face, baseColor, "", UiPalette.ButtonText, onClick);
        Coin(FaceOf(button), "Coin", Left, new Vector2(70f, 0f), 72f);
        Label(FaceOf(button), "Label", Center, new Vector2(36f, 2f), new Vector2(WideButton.X - 130f, 100f), label, 44f, UiPalette.TextOn(face));
        return button;
    }

    /// <summary>The pair of claim buttons, "双倍领取" (double) and "单倍领取" (single), under a window of this size.</summary>
    public static void ClaimButtons(Transform layer, Vector2 windowSize)
    {
        CoinButton(layer, "双倍领取", Center, ButtonRow(windowSize, -240f), "CLAIM ×2", UiPalette.Orange, UiPalette.OrangeShadow, Click);
        CoinButton(layer, "单倍领取", Center, ButtonRow(windowSize, 240f), "CLAIM", UiPalette.Blue, UiPalette.BlueShadow, Click);
    }

    /// <summary>A tick mark from two turned bars, for claimed days.</summary>
    public static void Tick(Transform parent, string name, float size, Color color)
    {
        var tick = Centred(parent, name, Center, Vector2.Zero, new Vector2(size, size));
        Bar(tick.Transform, "Short", new Vector2(-size * 0.2f, size * 0.12f), new Vector2(size * 0.18f, size * 0.45f), -45f, color);
        Bar(tick.Transform, "Long", new Vector2(size * 0.2f, -size * 0.05f), new Vector2(size * 0.18f, size * 0.8f), 40f, color);
    }

    /// <summary>A plain bar turned by <paramref name="degrees"/> clockwise about its centre.</summary>
    public static Image Bar(Transform parent, string name, Vector2 offset, Vector2 size, float degrees, Color color)
    {
        var bar = Shape(parent, name, Center, offset, size, color, ImageShape.Rectangle, 0f);
        bar.Transform.LocalRotation = ScreenTurn(degrees);
        return bar;
    }

    /// <summary>The z turn that shows as <paramref name="clockwiseDegrees"/> clockwise on screen.</summary>
    public static Quaternion ScreenTurn(float clockwiseDegrees) => MathUtil.FromEuler(0f, 0f, -clockwiseDegrees);

    /// <summary>The button click alone, for buttons whose action the overlay itself wires.</summary>
    public static void Click() => SoundManager.instance?.PlayButtonClickSound();

    public static void PopOnShow(GameObject go)
    {
        var pop = go.AddComponent<ScaleTransition>();
        pop.Duration = 0.25f;
    }
}
