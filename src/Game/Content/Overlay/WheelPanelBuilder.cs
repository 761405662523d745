/*
 * Builds the hidden wheel layer, with the wheel itself, its claim window and its success notice.
 * Whatever must turn (rim, bulbs, sectors, prizes, hub) is a child of the wheel object, while the
 * pointer and buttons hang beside it and stay still. Sector k, its colour and its prize share one
 * index and one angle, so the sector the pointer rests on matches the coins printed there. Sectors
 * takes any diameter and also draws the small wheel on the home card.
 */
using System.Globalization;
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Animation;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Publisher;
using static Quorvale.Game.Content.UI.UiKit;

namespace Quorvale.Game.Content.Overlay;

/// <summary>
/// The lucky wheel "抽奖": the wheel panel "主抽奖" with the wheel "wheelVideo" (eight coloured
/// sectors, each with its coins, clockwise from the top in sector order), the fixed pointer, the
/// close button "关闭" and the spin button "领取"; the claim panel "领取" with the prize label
/// "Text金币"; the notice "领取成功".
/// </summary>
public static class WheelPanelBuilder
{
    public const float WheelDiameter = 640f;
    /// <summary>
    /// Slightly above centre to clear the spin button: the rim's radius is 355, so it ends at 335,
    /// and the button, 120 high and centred at 410, starts at 350.
    /// </summary>
    private const float WheelY = -20f;
    private static readonly Vector2 WindowSize = new(1000f, 960f);

    /// <summary>
    /// Indexed by sector number, so it needs at least WheelSectors.Count entries or Sectors throws.
    /// </summary>
    private static readonly Color[] SectorColours =
    [
        Color.FromHex("#FF4136"), Color.FromHex("#FF8C1A"), Color.FromHex("#FFC928"), Color.FromHex("#2ECC40"),
        Color.FromHex("#14C3B5"), Color.FromHex("#1E90FF"), Color.FromHex("#9B51E0"), Color.FromHex("#FF4D8D"),
    ];

    /// <summary>Speed over the spin: it winds up fast, holds, then eases to a crawl that finds the prize.</summary>
    public static ValueCurve SpinCurve => new((0f, 1f), (0.12f, 1f), (0.45f, 0.3f), (0.75f, 0.05f), (1f, 0.012f));

    public static GameObject Build(Transform overlay, AdMore rewards)
    {
        var panel = OverlayKit.Layer(overlay, "抽奖");
        var main = Stretch(panel.Transform, "主抽奖");
        // The returned body is not used: the wheel, pointer and buttons go on the main panel, so
        // their offsets count from its centre.
        OverlayKit.Window(main.Transform, "Window", WindowSize, "LUCKY WHEEL", UiPalette.Purple, UiPalette.PurpleShadow);

        var wheel = Centred(main.Transform, "wheelVideo", Center, new Vector2(0f, WheelY), new Vector2(WheelDiameter, WheelDiameter));
        // Without the overlay reference the component returns at once from each update and never
        // centres the wheel.
        wheel.AddComponent<WheelCentring>().overlay = rewards;
        // The rim is 70 wider than the sectors and drawn first, so a band of 35 shows around them.
        Shape(wheel.Transform, "Rim", Center, Vector2.Zero, new Vector2(WheelDiameter + 70f, WheelDiameter + 70f), UiPalette.TextDark,
            ImageShape.Circle, outline: UiPalette.Gold);
        Bulbs(wheel.Transform);
        Sectors(wheel.Transform, WheelDiameter);
        Prizes(wheel.Transform, rewards.抽奖金币);
        Shape(wheel.Transform, "Hub", Center, Vector2.Zero, new Vector2(110f, 110f), UiPalette.Gold, ImageShape.Circle, outline: UiPalette.GoldRim);

        Pointer(main.Transform);
        // The window's top right corner moved in by 58 both ways: x = 500 - 58 = 442 and y = 30 -
        // 480 + 58 = -392.
        var corner = new Vector2(WindowSize.X * 0.5f - 58f, OverlayKit.WindowY - WindowSize.Y * 0.5f + 58f);
        var close = RoundButton(main.Transform, "关闭", Center, corner, 96f, UiPalette.Red, UiPalette.RedShadow, "\u00D7", 70f,
            () => panel.SetActive(false));
        OverlayKit.BackPresses(panel, close);
        // This spin button has the same name as the claim layer below; they differ by parent, this
        // one on the main panel and the layer on the outer one.
        Button(main.Transform, "领取", Center, OverlayKit.ButtonRow(WindowSize, 0f), new Vector2(400f, 120f), UiPalette.Green,
            UiPalette.GreenShadow, "SPIN", 64f, OverlayKit.Click);

        BuildClaim(panel.Transform);
        OverlayKit.Notice(panel.Transform, "领取成功", "CLAIMED!", "The coins are yours.\nSpin again any time.", UiPalette.Green,
            UiPalette.GreenShadow);
        return panel;
    }

    /// <summary>Eight sectors of a wheel of this diameter, sector k centred k × 45° clockwise from the top, with dividers.</summary>
    public static void Sectors(Transform wheel, float diameter)
    {
        var size = new Vector2(diameter, diameter);
        for (var k = 0; k < WheelSectors.Count; k++)
        {
            // A sector is filled clockwise from its start, so it starts half a sector before its
            // centre: -22.5° for sector 0, which puts the top of the wheel in its middle, and
            // 22.5° for sector 1.
            var from = k * WheelSectors.SectorDegrees - WheelSectors.SectorDegrees * 0.5f;
            // Each sector is a full-size circle of which only one share is filled, so they all
            // turn about the same centre.
            var sector = Shape(wheel, "Sector" + k, Center, Vector2.Zero, size, SectorColours[k], ImageShape.Circle);
            sector.FillMethod = FillMethod.Radial;
            sector.FillAmount = 1f / WheelSectors.Count;
            sector.Transform.LocalRotation = OverlayKit.ScreenTurn(from);
        }
        // A second pass, so that the dividers lie over all the sectors; in the first loop the next
        // sector would cover half of each line.
        for (var k = 0; k < WheelSectors.Count; k++)
        {
            var spoke = Centred(wheel, "Divider" + k, Center, Vector2.Zero, size);
            spoke.Transform.LocalRotation = OverlayKit.ScreenTurn(k * WheelSectors.SectorDegrees - WheelSectors.SectorDegrees * 0.5f);
            // The line reaches from the centre to the top edge and its full-size parent turns it
            // into place. Its width is 6.4 on the big wheel; at diameter 140 it would be 1.4, so
            // it is held at 2.
            OverlayKit.Bar(spoke.Transform, "Line", new Vector2(0f, -diameter * 0.25f), new Vector2(MathF.Max(2f, diameter * 0.01f), diameter * 0.5f),
                0f, Color.White);
        }
    }

    private static void Prizes(Transform wheel, int[] coins)
    {
        for (var k = 0; k < coins.Length; k++)
        {
            // The slot covers the whole wheel and turns about its centre, which carries a label
            // placed at the top to the middle of sector k: slot 2 turns 90° and lands on the
            // right.
            var slot = Stretch(wheel, "Prize" + k);
            slot.Transform.LocalRotation = OverlayKit.ScreenTurn(k * WheelSectors.SectorDegrees);
            Title(slot.Transform, "Coins", Top, new Vector2(0f, 78f), new Vector2(140f, 70f), coins[k].ToString(CultureInfo.InvariantCulture),
                58f, UiPalette.Text);
            Coin(slot.Transform, "Coin", Top, new Vector2(0f, 150f), 56f);
        }
    }

    private static void Bulbs(Transform wheel)
    {
        // An even count lets white and yellow alternate all the way round without two alike
        // meeting at the top.
        const int count = 24;
        // 320 + 18 = 338, about the middle of the rim band between 320 and 355.
        var radius = WheelDiameter * 0.5f + 18f;
        for (var i = 0; i < count; i++)
        {
            var angle = i * MathF.Tau / count;
            // The cosine is negated because y grows downwards: bulb 0 is at the top, (0, -338),
            // and bulb 6 on the right, (338, 0).
            var at = new Vector2(MathF.Sin(angle) * radius, -MathF.Cos(angle) * radius);
            Shape(wheel, "Bulb" + i, Center, at, new Vector2(18f, 18f), i % 2 == 0 ? Color.White : UiPalette.Yellow, ImageShape.Circle);
        }
    }

    /// <summary>The fixed pointer over the top of the wheel, pointing down into it.</summary>
    private static void Pointer(Transform main)
    {
        // The wheel's top edge, at -20 - 320 = -340.
        var top = WheelY - WheelDiameter * 0.5f;
        var pointer = Centred(main, "Pointer", Center, new Vector2(0f, top - 16f), new Vector2(90f, 110f));
        OverlayKit.Bar(pointer.Transform, "Border", new Vector2(0f, 4f), new Vector2(76f, 76f), 45f, Color.White);
        // A square turned by 45° stands on its corner. With a half diagonal of about 44 and its
        // centre at -352, the red tip ends near -308, some 32 inside the wheel; the larger white
        // square behind it makes the border.
        OverlayKit.Bar(pointer.Transform, "Tip", new Vector2(0f, 4f), new Vector2(62f, 62f), 45f, UiPalette.Red);
        Shape(pointer.Transform, "Cap", Center, new Vector2(0f, -22f), new Vector2(64f, 64f), UiPalette.Red, ImageShape.Circle, outline: Color.White);
        Shape(pointer.Transform, "Stud", Center, new Vector2(0f, -22f), new Vector2(22f, 22f), Color.White, ImageShape.Circle);
    }

    private static void BuildClaim(Transform panel)
    {
        var claim = OverlayKit.Layer(panel, "领取");
        // The prize waits for one of the two claims: the back key must not throw it away.
        claim.GetComponent<Popup>()!.Back = static () => { };
        var size = new Vector2(1000f, 560f);
        var body = OverlayKit.Window(claim.Transform, "Window", size, "YOU WON", UiPalette.Purple, UiPalette.PurpleShadow);
        Coin(body, "Coin", Center, new Vector2(-230f, -60f), 130f);
        // Starts empty because the prize is not known while building; the name is how the label
        // can be found and filled.
        Label(body, "Text金币", Center, new Vector2(70f, -60f), new Vector2(520f, 140f), "", 100f, UiPalette.Yellow);
        OverlayKit.ClaimButtons(claim.Transform, size);
    }
}
