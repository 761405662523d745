/*
 * Builds the hidden sign-in layer and returns it for the caller to show. The coin table on AdMore
 * decides how many day cells there are and what each one says. The claim window and the success
 * notice are layers inside the same panel, added after the cells so that they cover them. The glow
 * and the claimed cover of each cell start switched off, so a new cell looks neither due nor taken
 * until one of them is turned on.
 */
using System.Globalization;
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Publisher;
using static Quorvale.Game.Content.UI.UiKit;

namespace Quorvale.Game.Content.Overlay;

/// <summary>
/// The sign-in panel "签到": the seven day cells of "主签到" in a row, each with its day, its coins,
/// a glow "guang" for the day to claim and a tick "ylq" once claimed; the claim panel "领取" with
/// "双倍领取" and "单倍领取"; the notice "签到成功".
/// </summary>
public static class SignInPanelBuilder
{
    private static readonly Vector2 CellSize = new(180f, 300f);
    private const float CellGap = 22f;

    public static GameObject Build(Transform overlay, AdMore rewards)
    {
        var panel = OverlayKit.Layer(overlay, "签到");
        var body = OverlayKit.Window(panel.Transform, "Window", new Vector2(1560f, 620f), "DAILY SIGN-IN", UiPalette.Pink, UiPalette.PinkShadow);
        Label(body, "Hint", Top, new Vector2(0f, 110f), new Vector2(1400f, 50f), "Sign in once a day: the seventh day pays the most.", 34f,
            UiPalette.TextSoft);
        // Closing only hides the panel, just as the layer's default back action does, so no
        // separate back action is set.
        Close(body, "Close", () => panel.SetActive(false));

        // Seven cells of 180 and six gaps of 22 make a row 1392 wide, inside the window's 1560.
        // The row hangs on the panel, not on the window body.
        var cells = Centred(panel.Transform, "主签到", Center, new Vector2(0f, 60f), new Vector2(7 * CellSize.X + 6 * CellGap, CellSize.Y));
        var coins = rewards.签到金币;
        // There is one cell per entry in the table, but the row is sized for seven, so the table
        // and DaysInCycle need to agree with it.
        for (var i = 0; i < coins.Length; i++) DayCell(cells.Transform, i, coins[i]);

        BuildClaim(panel.Transform);
        OverlayKit.Notice(panel.Transform, "签到成功", "SIGNED IN!", "Today's coins are yours.\nCome back tomorrow for more.",
            UiPalette.Green, UiPalette.GreenShadow);
        return panel;
    }

    private static void DayCell(Transform cells, int index, int coins)
    {
        // Centre of the cell, measured from the row's left edge: 90 for the first, 292 for the
        // second and 1302 for the seventh, whose right side then meets the row's end at 1392.
        var x = index * (CellSize.X + CellGap) + CellSize.X * 0.5f;
        // The last day of the cycle stands out by its purple face and larger coin.
        var last = index == AdMoreStore.DaysInCycle - 1;
        var cell = Centred(cells, "Day" + (index + 1).ToString(CultureInfo.InvariantCulture), Left, new Vector2(x, 0f), CellSize);
        Paint(cell, last ? UiPalette.Purple : UiPalette.PanelRow, ImageShape.Rounded, 0.14f, raycast: true).Outline = UiPalette.PanelEdge;

        // The glow is 26 larger than the cell each way, so it shows 13 beyond every side; the ring
        // inside it has a clear fill and shows only its outline.
        var glow = Centred(cell.Transform, "guang", Center, Vector2.Zero, CellSize + new Vector2(26f, 26f));
        Paint(glow, UiPalette.Yellow.WithAlpha(0.22f), ImageShape.Rounded, 0.16f).Outline = UiPalette.Yellow;
        Shape(glow.Transform, "Ring", Center, Vector2.Zero, CellSize + new Vector2(12f, 12f), Color.Clear, ImageShape.Rounded, 0.15f, UiPalette.Yellow);
        Label(glow.Transform, "Tap", Bottom, new Vector2(0f, -34f), new Vector2(170f, 40f), "TAP!", 36f, UiPalette.Yellow);
        glow.SetActive(false);

        Label(cell.Transform, "DayLabel", Top, new Vector2(0f, 40f), new Vector2(170f, 50f),
            "DAY " + (index + 1).ToString(CultureInfo.InvariantCulture), 38f, UiPalette.Text);
        Coin(cell.Transform, "Coin", Center, new Vector2(0f, -10f), last ? 110f : 90f);
        Label(cell.Transform, "Amount", Bottom, new Vector2(0f, -80f), new Vector2(170f, 60f), coins.ToString(CultureInfo.InvariantCulture),
            50f, UiPalette.Yellow);

        // Added after the day, coin and amount, so that the dark cover dims them all and the tick
        // lies on top.
        var claimed = Stretch(cell.Transform, "ylq");
        Paint(claimed, UiPalette.TextDark.WithAlpha(0.6f), ImageShape.Rounded, 0.14f);
        var badge = Shape(claimed.Transform, "Badge", Center, new Vector2(0f, -10f), new Vector2(110f, 110f), UiPalette.Green, ImageShape.Circle,
            outline: Color.White);
        OverlayKit.Tick(badge.Transform, "Tick", 90f, Color.White);
        claimed.SetActive(false);
    }

    private static void BuildClaim(Transform panel)
    {
        // This layer keeps the default back action, so the back key hides it without pressing
        // either claim button.
        var claim = OverlayKit.Layer(panel, "领取");
        var size = new Vector2(1000f, 520f);
        var body = OverlayKit.Window(claim.Transform, "Window", size, "TODAY'S REWARD", UiPalette.Pink, UiPalette.PinkShadow);
        Label(body, "Message", Center, new Vector2(0f, -50f), new Vector2(900f, 120f), "Take today's coins,\nor double them!", 46f, UiPalette.Text);
        // The buttons are placed from the layer's centre, so they need the same size as the window
        // to land on it: here 190 below the centre.
        OverlayKit.ClaimButtons(claim.Transform, size);
    }
}
