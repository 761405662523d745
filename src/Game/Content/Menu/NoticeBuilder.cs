using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Tweening;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Progress;
using static Quorvale.Game.Content.UI.UiKit;

namespace Quorvale.Game.Content.Menu;

/// <summary>The short-lived notices of the menu: drawn above the popups, each pops in when shown.</summary>
public static class NoticeBuilder
{
    /// <summary>
    /// The detail is fixed when the banner is built, so the reference to its text is dropped.
    /// </summary>
    public static GameObject Refusal(Transform canvas, string name, string headline, string detail) =>
        Banner(canvas, name, UiPalette.Red, headline, detail, out _);

    /// <summary>What the double-coins reward paid, told when the menu opens after it.</summary>
    public static DoubledCoinsNotice DoubledCoins(Transform canvas)
    {
        // The teller sits on an object of its own beside the banner, so it is not switched off
        // when the banner is hidden. It keeps the banner and its empty detail text, to be filled
        // in later.
        var teller = new GameObject("DoubledCoinsTeller", canvas).AddComponent<DoubledCoinsNotice>();
        teller.notice = Banner(canvas, "DoubledCoinsNotice", UiPalette.Green, "COINS DOUBLED!", "", out teller.detail);
        return teller;
    }

    private static GameObject Banner(Transform canvas, string name, Color color, string headline, string detail, out Text detailText)
    {
        // High on the screen, under the popups' title ribbons: clear of a character's name and the price buttons below.
        var notice = Centred(canvas, name, Center, new Vector2(0f, -290f), new Vector2(980f, 150f));
        Paint(notice, color, ImageShape.Rounded, 0.4f).Outline = Color.White;
        Title(notice.Transform, "Headline", Top, new Vector2(0f, 48f), new Vector2(960f, 70f), headline, 56f, UiPalette.Text);
        detailText = Label(notice.Transform, "Detail", Top, new Vector2(0f, 112f), new Vector2(960f, 44f), detail, 30f, UiPalette.Text);
        PopOnShow(notice, 0.25f);
        notice.AddComponent<Notice>();
        notice.SetActive(false);
        return notice;
    }

    /// <summary>The success burst: a ring of coins round a cheer.</summary>
    public static GameObject Done(Transform canvas)
    {
        var burst = Centred(canvas, "DoneEffect", Center, new Vector2(0f, -40f), new Vector2(520f, 520f));
        for (var i = 0; i < 10; i++)
        {
            // Ten coins stand 36 degrees apart on a circle of radius 210: coin 0 at (210, 0), coin
            // 1 at about (170, 123). With a coin size of 70 they reach 245 from the centre, inside
            // the 260 half-width of the burst.
            var a = i * MathF.Tau / 10f;
            Coin(burst.Transform, "Coin" + i, Center, new Vector2(MathF.Cos(a) * 210f, MathF.Sin(a) * 210f), 70f);
        }
        var star = Shape(burst.Transform, "Glow", Center, Vector2.Zero, new Vector2(300f, 300f), UiPalette.Yellow.WithAlpha(0.85f),
            ImageShape.Circle);
        star.Outline = Color.White;
        Title(burst.Transform, "Cheer", Center, new Vector2(0f, 4f), new Vector2(500f, 120f), "GREAT!", 90f, UiPalette.TextDark);
        PopOnShow(burst, 0.3f);
        burst.SetActive(false);
        return burst;
    }

    /// <summary>
    /// Shared by the banners and the burst, so they differ just in duration.
    /// </summary>
    private static void PopOnShow(GameObject go, float seconds)
    {
        var pop = go.AddComponent<ScaleTransition>();
        pop.Duration = seconds;
    }
}
