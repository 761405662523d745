/*
 * Builds the shop popup in one pass: a frame whose cross reports to the menu, then an upgrade
 * column and a pack column inside the frame's body. Nothing is kept here. The upgrade rows hand
 * their bar images, and two of their price labels, to PowerUpgradeManager, and their buttons call
 * back into it with the row's code. The pack buttons run actions taken from the menu, which also
 * receives the finished popup.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Progress;
using Quorvale.Game.Track;
using static Quorvale.Game.Content.UI.UiKit;

namespace Quorvale.Game.Content.Menu;

/// <summary>The shop: power-up upgrades bought with coins on the left, the coin packs on the right.</summary>
public static class StorePopupBuilder
{
    public const string NotAvailable = "Purchases are not available in this build.";

    /// <summary>
    /// The frame has to come first, because both columns are parented to the body it gives out.
    /// </summary>
    public static GameObject Build(Transform canvas, MainMenu menu, PowerUpgradeManager upgrades)
    {
        var popup = PopupFrame.Build(canvas, "StorePopup", new Vector2(1660f, 860f), "SHOP", UiPalette.Blue, UiPalette.BlueShadow,
            menu.OnStoreCrossClicked, out var body);
        BuildUpgrades(body, upgrades);
        BuildPacks(body, menu);
        menu.StorePopup = popup;
        return popup;
    }

    /// <summary>
    /// The codes 0, 1 and 2 passed here must stay matched to the bar and label fields they fill,
    /// since Row uses the same code for the button's click and for finding the upgrade record.
    /// </summary>
    private static void BuildUpgrades(Transform body, PowerUpgradeManager upgrades)
    {
        var column = Rect(body, "PowerUps", TopLeft, new Vector2(40f, 90f), new Vector2(820f, 740f));
        Label(column.Transform, "Heading", Top, new Vector2(0f, 30f), new Vector2(800f, 60f), "POWER-UPS", 46f, UiPalette.Yellow);
        Label(column.Transform, "Hint", Top, new Vector2(0f, 80f), new Vector2(800f, 40f), "Each upgrade: +3 seconds, price doubles",
            28f, UiPalette.TextSoft);
        upgrades.MagnetBarSliderImage = Row(column.Transform, 0, "MAGNET", "M", UiPalette.Red, "Pulls coins to you", upgrades, true,
            out upgrades.MagnetText);
        // The shield has no price label of the upgrade panel's own: its button's tint keeps the price shown.
        upgrades.ShieldBarSliderImage = Row(column.Transform, 1, "SHIELD", "S", UiPalette.Blue, "Breaks one hurdle", upgrades, false,
            out _);
        upgrades.ScoreBoosterBarSliderImage = Row(column.Transform, 2, "SCORE BOOSTER", "2x", UiPalette.Green, "Every coin counts twice",
            upgrades, true, out upgrades.Coin2XText);
    }

    /// <summary>
    /// Builds one upgrade row and returns its bar's fill image. The code sets the row's position,
    /// object name, click argument and record; priced decides whether the caller gets the price
    /// label or null.
    /// </summary>
    private static Image Row(Transform column, int code, string name, string glyph, Color tint, string about, PowerUpgradeManager upgrades,
        bool priced, out Text? price)
    {
        // Rows are 178 high and start 196 apart, at 140, 336 and 532, which leaves a gap of 18
        // between them.
        var row = Rect(column, "Upgrade" + code, Top, new Vector2(0f, 140f + code * 196f), new Vector2(800f, 178f));
        Paint(row, UiPalette.PanelRow, ImageShape.Rounded, 0.2f);
        var icon = Shape(row.Transform, "Icon", Left, new Vector2(82f, 0f), new Vector2(120f, 120f), tint, ImageShape.Circle);
        icon.Outline = Color.White;
        Label(icon.Transform, "Glyph", Center, new Vector2(0f, 2f), new Vector2(120f, 120f), glyph, 56f, UiPalette.Text);
        Label(row.Transform, "Name", TopLeft, new Vector2(330f, 38f), new Vector2(300f, 50f), name, 38f, UiPalette.Text, TextAlign.Left);
        Label(row.Transform, "About", TopLeft, new Vector2(330f, 82f), new Vector2(300f, 40f), about, 26f, UiPalette.TextSoft, TextAlign.Left);
        var track = Rect(row.Transform, "Bar", TopLeft, new Vector2(160f, 112f), new Vector2(340f, 38f));
        Paint(track, UiPalette.TextDark, ImageShape.Rounded, 0.5f).Outline = Color.White.WithAlpha(0.3f);
        var fill = Stretch(track.Transform, "Fill");
        var bar = Paint(fill, tint, ImageShape.Rounded, 0.5f);
        // The bar starts empty, and the caller stores this image in the manager's field.
        bar.FillAmount = 0f;
        // Four dividers, anchored at 0.2, 0.4, 0.6 and 0.8 of the track's width, cut the bar into
        // five equal parts.
        for (var i = 1; i < 5; i++)
        {
            Shape(track.Transform, "Step" + i, new Vector2(i / 5f, 0.5f), Vector2.Zero, new Vector2(4f, 38f), UiPalette.PanelRow,
                ImageShape.Rectangle);
        }
        // The button's own caption is left empty because its face carries two labels instead, the
        // word UPGRADE above and the coin price below.
        var buy = Button(row.Transform, "UpgradeButton", Right, new Vector2(-130f, 0f), new Vector2(230f, 120f), UiPalette.Green,
            UiPalette.GreenShadow, "", 36f, () => upgrades.OnPowerUpUpgradeButtonClick(code), 0.35f);
        Label(FaceOf(buy), "Caption", Top, new Vector2(0f, 26f), new Vector2(220f, 40f), "UPGRADE", 30f, UiPalette.Text);
        var shown = CoinAmount(FaceOf(buy), "Price", Center, new Vector2(0f, 26f), 46f, "0", UiPalette.Text);
        // Looked up on each call and not once at build time, so a record that is still null now,
        // or is replaced later, is picked up. Any code other than 0 or 1 means the score booster.
        PowerUpgrades? Record() => code switch { 0 => upgrades.MagnetPower, 1 => upgrades.ShieldPower, _ => upgrades.ScoreBoosterPower };
        // The condition holds only when the record exists, its bar is below full and the coins
        // cover the price: at a price of 500, 500 coins pass and 499 do not. A missing record
        // counts as false.
        var priceTint = PriceTint.Attach(buy, UiPalette.Green, UiPalette.GreenShadow, shown,
            () => Record() is { } r && r.currentPowerSliderValue < 1f && CoinBank.Stats.CoinsCount >= r.priceToUpgradePower);
        // Only the unpriced row gets this price source, which yields 0 while there is no record.
        if (!priced) priceTint.shownPrice = () => Record()?.priceToUpgradePower ?? 0;
        // The label exists in both cases; null only keeps it from the caller.
        price = priced ? shown : null;
        return bar;
    }

    /// <summary>
    /// Tiles of 330 by 240 stand 360 apart across and 270 down, so the gap is 30 both ways. A coin
    /// count of 0 marks the tile that sells no coins.
    /// </summary>
    private static void BuildPacks(Transform body, MainMenu menu)
    {
        var column = Rect(body, "CoinPacks", TopRight, new Vector2(-40f, 90f), new Vector2(720f, 740f));
        Label(column.Transform, "Heading", Top, new Vector2(0f, 30f), new Vector2(700f, 60f), "COIN PACKS", 46f, UiPalette.Yellow);
        Pack(column.Transform, "PileOfCoins", "PILE OF COINS", 3, new Vector2(-180f, 250f), UiPalette.Orange, UiPalette.OrangeShadow,
            menu.purchasePilesOfCoins);
        Pack(column.Transform, "BagOfCoins", "BAG OF COINS", 5, new Vector2(180f, 250f), UiPalette.Pink, UiPalette.PinkShadow,
            menu.purchaseBagOfCoins);
        Pack(column.Transform, "ChestOfCoins", "CHEST OF COINS", 7, new Vector2(-180f, 520f), UiPalette.Purple, UiPalette.PurpleShadow,
            menu.purchaseChestOfCoins);
        Pack(column.Transform, "RemoveAds", "REMOVE ADS", 0, new Vector2(180f, 520f), UiPalette.Teal, UiPalette.TealShadow,
            menu.purchaseRemoveAds);
        // The notice is added without any condition, below tiles whose buttons are wired all the
        // same.
        var notice = Rect(column.Transform, "Notice", Bottom, new Vector2(0f, -18f), new Vector2(700f, 70f));
        Paint(notice, UiPalette.TextDark.WithAlpha(0.6f), ImageShape.Rounded, 0.5f);
        Label(notice.Transform, "Text", Center, new Vector2(0f, 2f), new Vector2(690f, 60f), NotAvailable, 28f, UiPalette.TextSoft);
    }

    /// <summary>
    /// The face colour serves both the buy button and, at 0.8 alpha, the tile's outline.
    /// </summary>
    private static void Pack(Transform column, string name, string title, int coins, Vector2 at, Color face, Color shade, Action buy)
    {
        var tile = Centred(column, name, Top, at, new Vector2(330f, 240f));
        Paint(tile, UiPalette.PanelRow, ImageShape.Rounded, 0.15f).Outline = face.WithAlpha(0.8f);
        var art = Rect(tile.Transform, "Art", Top, new Vector2(0f, 18f), new Vector2(300f, 100f));
        if (coins > 0)
        {
            for (var i = 0; i < coins; i++)
            {
                // Spreads the coins evenly about the middle, 30 apart, with every second one
                // shifted by -14. Three coins get x = -30, 0, 30; seven reach from -90 to 90,
                // which with a coin size of 62 spans 242 of the 300 wide art area.
                var x = (i - (coins - 1) * 0.5f) * 30f;
                var y = (i % 2) * -14f;
                Coin(art.Transform, "Coin" + i, Center, new Vector2(x, y + 6f), 62f);
            }
        }
        else
        {
            var sign = Shape(art.Transform, "NoAds", Center, Vector2.Zero, new Vector2(92f, 92f), UiPalette.Red, ImageShape.Circle);
            sign.Outline = Color.White;
            Label(sign.Transform, "Text", Center, new Vector2(0f, 2f), new Vector2(92f, 92f), "AD", 40f, UiPalette.Text);
            Shape(sign.Transform, "Slash", Center, Vector2.Zero, new Vector2(100f, 10f), Color.White, ImageShape.Rectangle);
        }
        Label(tile.Transform, "Title", Top, new Vector2(0f, 130f), new Vector2(320f, 40f), title, 30f, UiPalette.Text);
        Button(tile.Transform, "BuyButton", Bottom, new Vector2(0f, -44f), new Vector2(220f, 70f), face, shade, "BUY", 36f, buy);
    }
}
