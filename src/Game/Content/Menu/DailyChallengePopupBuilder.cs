/*
 * Builds the daily word popup and hands its pieces to the three objects that run it. The challenge
 * manager gets the letter slots, the countdown panel and the day ticks; the DailyChallengesPopup
 * component gets the reward widgets and the status line; the menu gets the holder and the popup
 * itself. Letters and countdown share one place, so only one of them should be shown at a time.
 * The countdown, ticks, coin and claim button start hidden, waiting for their owners to show them.
 */
using System.Globalization;
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Progress;
using static Quorvale.Game.Content.UI.UiKit;

namespace Quorvale.Game.Content.Menu;

/// <summary>
/// The daily challenge popup: today's word (or the countdown to the next one once it is done), the
/// seven day ticks, and the reward with its claim button. The challenge object holds the popup as
/// its "BlackLayer" child, which the menu's daily button opens.
/// </summary>
public static class DailyChallengePopupBuilder
{
    public static GameObject Build(Transform canvas, MainMenu menu, _DailyChallengeManager manager)
    {
        // The component sits on the holder, not on the popup, so hiding the popup leaves the
        // component's own object active.
        var holder = new GameObject("DailyChallenge", canvas);
        var popupComponent = holder.AddComponent<DailyChallengesPopup>();
        var popup = PopupFrame.Build(holder.Transform, "BlackLayer", new Vector2(1400f, 860f), "DAILY WORD", UiPalette.Pink,
            UiPalette.PinkShadow, menu.OnDailyChallengesCrossClicked, out var body);
        popupComponent.DailyChallenges = popup;

        Label(body, "Heading", Top, new Vector2(0f, 110f), new Vector2(1200f, 50f), "Collect today's letters on the track", 36f,
            UiPalette.TextSoft);
        var letters = Centred(body, "Letters", Top, new Vector2(0f, 220f), new Vector2(1200f, 140f));
        manager.DailyChallengeText_Image = LetterSlots.Build(letters.Transform, 118f);
        // The manager gets the group as well as the slots, so the whole word can be hidden when
        // the countdown takes its place.
        manager.dailyChallengePanel = letters;

        var timer = Centred(body, "Timer", Top, new Vector2(0f, 220f), new Vector2(900f, 150f));
        Paint(timer, UiPalette.TextDark.WithAlpha(0.6f), ImageShape.Rounded, 0.3f);
        Label(timer.Transform, "Caption", Top, new Vector2(0f, 34f), new Vector2(880f, 44f), "NEXT WORD IN", 34f, UiPalette.TextSoft);
        var clock = timer.AddComponent<_Timer>();
        clock.timerText = Label(timer.Transform, "Time", Center, new Vector2(0f, 22f), new Vector2(880f, 80f), "", 68f, UiPalette.Yellow);
        // Hidden at first because it lies at the same offset of 220 as the letters and would
        // overlap them.
        timer.SetActive(false);
        manager.timerPanel = timer;

        var days = Centred(body, "Days", Top, new Vector2(0f, 420f), new Vector2(1260f, 150f));
        for (var i = 0; i < _DailyChallengeManager.DayTicks; i++)
        {
            // Counts from the middle day, so day 0 is at -516, day 3 at 0 and day 6 at 516. The 3
            // suits exactly seven ticks; another DayTicks would put the row off centre. The step
            // of 172 leaves 22 between boxes 150 wide.
            var x = (i - 3) * 172f;
            var day = Centred(days.Transform, "Day" + i, Center, new Vector2(x, 0f), new Vector2(150f, 150f));
            Paint(day, UiPalette.PanelRow, ImageShape.Rounded, 0.22f).Outline = UiPalette.PanelEdge;
            Label(day.Transform, "Name", Top, new Vector2(0f, 30f), new Vector2(150f, 40f), "DAY " + (i + 1).ToString(CultureInfo.InvariantCulture),
                30f, UiPalette.TextSoft);
            Shape(day.Transform, "Empty", Center, new Vector2(0f, 24f), new Vector2(70f, 70f), UiPalette.TextDark, ImageShape.Circle);
            // Slightly larger than the empty circle, 76 against 70, and on the same centre, so it
            // covers that circle once shown.
            var tick = Shape(day.Transform, "Tick", Center, new Vector2(0f, 24f), new Vector2(76f, 76f), UiPalette.Green, ImageShape.Circle);
            tick.Outline = Color.White;
            Label(tick.Transform, "Mark", Center, new Vector2(0f, 2f), new Vector2(76f, 76f), "\u2713", 48f, UiPalette.Text);
            tick.GameObject.SetActive(false);
            // The index is the day counted from 0, while its caption counts from 1: ticks[0]
            // belongs to "DAY 1". The manager's array must already hold DayTicks elements.
            manager.ticks[i] = tick.GameObject;
        }

        var reward = Centred(body, "Reward", Top, new Vector2(0f, 600f), new Vector2(600f, 120f));
        Paint(reward, UiPalette.TextDark.WithAlpha(0.6f), ImageShape.Rounded, 0.4f).Outline = UiPalette.Gold;
        Label(reward.Transform, "Caption", Left, new Vector2(120f, 0f), new Vector2(200f, 60f), "REWARD", 36f, UiPalette.TextSoft);
        popupComponent.coinImage = Coin(reward.Transform, "Coin", Left, new Vector2(290f, 0f), 86f);
        // The 500 here is only label text; it sets no amount to be paid.
        popupComponent.rewardText = Label(reward.Transform, "Amount", Left, new Vector2(470f, 2f), new Vector2(240f, 90f), "500", 64f,
            UiPalette.Yellow, TextAlign.Left);
        popupComponent.coinImage.SetActive(false);
        popupComponent.rewardBtn = Button(body, "ClaimButton", Top, new Vector2(0f, 740f), new Vector2(360f, 110f), UiPalette.Green,
            UiPalette.GreenShadow, "CLAIM", 56f, popupComponent.rewardBtnClick).GameObject;
        // Only the button's object is kept and hidden; its click is already tied to
        // rewardBtnClick, so showing it is enough to make the claim available.
        popupComponent.rewardBtn.SetActive(false);
        popupComponent.statusText = Label(body, "Status", Bottom, new Vector2(0f, -34f), new Vector2(1200f, 44f), "", 30f, UiPalette.Text);

        // The menu needs both: the holder as the challenge object, and the popup as the part that
        // opens and closes.
        menu.dailyChallengeObject = holder;
        menu.DailyChallenges = popup;
        return holder;
    }
}
