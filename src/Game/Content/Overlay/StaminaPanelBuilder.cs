/*
 * Builds two hidden popup layers, one offering stamina and one shown for a lack of coins. Build
 * puts its window together by hand instead of calling OverlayKit.Window, and the order in which it
 * adds children is part of its contract, since the close button is found by position. Its buttons
 * only sound the click and leave their effect to the overlay, whereas those of BuildNotEnoughCoins
 * hide their own layer.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.UI;
using static Quorvale.Game.Content.UI.UiKit;

namespace Quorvale.Game.Content.Overlay;

/// <summary>
/// The stamina panel "体力" and the not-enough-coins panel "金币不足". The stamina window is the
/// panel's first child, its title band the window's first child and the close button the band's
/// first child, because the overlay finds that button by that chain; "视频体力" and "金币体力"
/// sit in the window, the notice "获得体力" on the panel.
/// </summary>
public static class StaminaPanelBuilder
{
    private static readonly Vector2 WindowSize = new(1100f, 640f);

    public static GameObject Build(Transform overlay)
    {
        var panel = OverlayKit.Layer(overlay, "体力");
        // Must be added before anything else on the panel, to remain its first child.
        var window = Centred(panel.Transform, "Window", Center, new Vector2(0f, 40f), WindowSize);
        Paint(window, UiPalette.Panel, ImageShape.Rounded, 0.08f, raycast: true).Outline = UiPalette.PanelEdge;

        // Must come before the icon, message and buttons, to remain the window's first child.
        var band = Centred(window.Transform, "TitleBar", Top, Vector2.Zero, new Vector2(WindowSize.X - 200f, 110f));
        Paint(band, UiPalette.Orange, ImageShape.Rounded, 0.5f).Outline = Color.White.WithAlpha(0.4f);
        // Goes in ahead of the title for the same reason. Its own action is just the click sound;
        // hiding the panel is not done here.
        var close = RoundButton(band.Transform, "返回", Right, new Vector2(40f, -20f), 96f, UiPalette.Red, UiPalette.RedShadow, "\u00D7", 70f,
            OverlayKit.Click);
        // The back key simulates a press of this button, so it also runs whatever else has been
        // attached to the click.
        OverlayKit.BackPresses(panel, close);
        Title(band.Transform, "Title", Center, new Vector2(0f, 2f), new Vector2(700f, 110f), "MORE STAMINA", UiPalette.Heading, UiPalette.Text);

        // EnergyIcon measures from the left edge, so 1100 / 2 - 60 = 490 puts it 60 left of the
        // window's middle.
        AdMoreBuilder.EnergyIcon(window.Transform, "Energy", new Vector2(WindowSize.X * 0.5f - 60f, -165f), 130f);
        Label(window.Transform, "Message", Center, new Vector2(0f, -20f), new Vector2(1000f, 120f),
            "Each run from here costs one point.\nStamina grows back by one every two minutes, up to ten.", 36f, UiPalette.Text);
        // The amounts on this button and the next are only text, and must be kept in step with
        // what the overlay really grants and charges.
        Button(window.Transform, "视频体力", Bottom, new Vector2(-260f, -110f), OverlayKit.WideButton, UiPalette.Green, UiPalette.GreenShadow,
            "FREE +5", UiPalette.ButtonText, OverlayKit.Click);
        OverlayKit.CoinButton(window.Transform, "金币体力", Bottom, new Vector2(260f, -110f), "10 → +1", UiPalette.Blue, UiPalette.BlueShadow,
            OverlayKit.Click);

        // Added after the window, which therefore keeps its place as first child.
        OverlayKit.Notice(panel.Transform, "获得体力", "STAMINA +1", "One more run is yours.", UiPalette.Green, UiPalette.GreenShadow);
        return panel;
    }

    public static GameObject BuildNotEnoughCoins(Transform overlay)
    {
        var layer = OverlayKit.Layer(overlay, "金币不足");
        var size = new Vector2(1000f, 520f);
        var body = OverlayKit.Window(layer.Transform, "Window", size, "NOT ENOUGH COINS", UiPalette.Red, UiPalette.RedShadow);
        Label(body, "Message", Center, new Vector2(0f, -50f), new Vector2(900f, 120f), "A stamina point costs 10 reward coins.\nTake 10 free ones?",
            42f, UiPalette.Text);
        // Shares its name with the coin button on the home panel, so a search by name has to start
        // from the right parent. The action given here only hides the layer.
        OverlayKit.CoinButton(layer.Transform, "金币激励", Center, OverlayKit.ButtonRow(size, -240f), "FREE +10", UiPalette.Green,
            UiPalette.GreenShadow, () => layer.SetActive(false));
        Button(layer.Transform, "Close", Center, OverlayKit.ButtonRow(size, 240f), OverlayKit.WideButton, UiPalette.Grey, UiPalette.GreyShadow, "NOT NOW",
            UiPalette.ButtonText, () => layer.SetActive(false));
        return layer;
    }
}
