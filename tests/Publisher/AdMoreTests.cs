/*
 * Exercises the rewards overlay through its buttons, labels and stored keys: stamina that grows
 * back with time, the daily sign-in, the prize wheel, the coin shop and the back key. A test
 * usually seeds a settings store, loads the overlay on a game whose clock starts at noon, clicks
 * object paths or calls the overlay directly, then reads stored values and labels back. Seeding
 * comes before Load because regrowth and the sign-in cells are worked out as the overlay starts.
 * The sign-in panel is open after a first load, so tests that click other panels close it first.
 */
using System.Globalization;
using Quorvale.Engine;
using Quorvale.Engine.Storage;
using Quorvale.Game.Publisher;
using Xunit;

namespace Quorvale.Tests.Publisher;

public class AdMoreTests
{
    /// <summary>
    /// Strings are stored as text and everything else is unboxed as an int, so a long or a double
    /// would throw; time stamps are therefore passed as strings. Values are written in order, and a
    /// repeated key keeps the last one.
    /// </summary>
    private static MemorySettingsBackend StoreWith(params (string Key, object Value)[] values)
    {
        var store = new MemorySettingsBackend();
        foreach (var (key, value) in values)
        {
            if (value is string text) store.SetString(key, text);
            else store.SetInt(key, (int)value);
        }
        return store;
    }

    [Fact]
    public void FirstStartGrantsTenStaminaAndNothingMore()
    {
        using var game = new OverlayGame().Load();

        Assert.Equal(10, game.Int("TiLi"));
        Assert.Equal(1, game.Int("TiLiFirst"));
        // Reads "0" whether the key is missing or holds "0": either way the first start has left
        // no time stamp.
        Assert.Equal("0", Settings.GetString("beforeTime", "0"));
        Assert.Equal("10", game.Label("主页/体力/Value"));
        Assert.Equal("0", game.Label("主页/金币/Value"));
        Assert.True(game.Shown("签到"));
        Assert.True(game.Shown("签到/主签到/Day1/guang"));
    }

    [Theory]
    [InlineData(3, 5.0, 5, true)] // two whole intervals; the odd minute is lost
    [InlineData(10, 60.0, 10, false)] // full: no grant, stamp kept
    [InlineData(9, 1.9, 9, false)] // not one whole interval yet
    [InlineData(0, 300.0, 10, true)] // capped at ten
    public void StaminaGrowsBackOnePointPerTwoMinutes(int stamina, double minutesAgo, int expected, bool stampRenewed)
    {
        var stamp = OverlayGame.Milliseconds(OverlayGame.Noon.AddMinutes(-minutesAgo));
        // TiLiFirst at 1 keeps the first-start grant of ten from hiding the regrowth. A stamp 5
        // minutes old then gives two intervals of 2 minutes, and 3 + 2 = 5.
        var store = StoreWith(("TiLiFirst", 1), ("TiLi", stamina), ("beforeTime", stamp.ToString(CultureInfo.InvariantCulture)));
        using var game = new OverlayGame(store).Load();

        Assert.Equal(expected, game.Int("TiLi"));
        Assert.Equal(expected.ToString(CultureInfo.InvariantCulture), game.Label("主页/体力/Value"));
        var stored = long.Parse(Settings.GetString("beforeTime"), CultureInfo.InvariantCulture);
        // Renewed to the clock at the overlay's start, a frame after noon.
        if (stampRenewed) Assert.InRange(stored, OverlayGame.Milliseconds(OverlayGame.Noon), OverlayGame.Milliseconds(OverlayGame.Noon) + 100);
        else Assert.Equal(stamp, stored);
    }

    [Fact]
    public void RegenerationRunsAgainEveryTwoMinutes()
    {
        var now = OverlayGame.Milliseconds(OverlayGame.Noon).ToString(CultureInfo.InvariantCulture);
        // A stamp equal to the clock means nothing is owed at load, so the point seen later comes
        // from the running timer.
        using var game = new OverlayGame(StoreWith(("TiLiFirst", 1), ("TiLi", 4), ("beforeTime", now))).Load();

        // The checks fall at 110 and 130 seconds, ten either side of the two-minute mark, so a few
        // frames of drift do not matter.
        game.Host.RunSeconds(110f);
        Assert.Equal(4, game.Int("TiLi"));
        game.Host.RunSeconds(20f);
        Assert.Equal(5, game.Int("TiLi"));
        Assert.Equal("5", game.Label("主页/体力/Value"));
    }

    [Theory]
    [InlineData(0, false, 5, 1)]
    [InlineData(0, true, 10, 1)]
    [InlineData(6, true, 70, 7)]
    public void SigningInPaysTheDayAndTicksIt(int week, bool doubled, int coins, int weekAfter)
    {
        // The clock stands on the 15th of the month, so a DAY of 14 leaves today's sign-in open.
        // WEEK counts the days already signed, which makes the next cell WEEK + 1: with 6 stored
        // it is Day7, paying 35, or 70 doubled.
        var store = StoreWith(("WEEK", week), ("DAY", 14));
        using var game = new OverlayGame(store).Load();
        var cell = "签到/主签到/Day" + (week + 1);
        Assert.True(game.Shown(cell + "/guang"));

        game.Click(cell);
        Assert.True(game.Shown("签到/领取"));
        game.Click(doubled ? "签到/领取/双倍领取" : "签到/领取/单倍领取");

        Assert.Equal(coins, game.Int("Coin"));
        Assert.Equal(weekAfter, game.Int("WEEK"));
        Assert.Equal(15, game.Int("DAY"));
        Assert.Equal(coins.ToString(CultureInfo.InvariantCulture), game.Label("主页/金币/Value"));
        Assert.True(game.Shown("签到/签到成功"));
        Assert.False(game.Shown("签到/领取"));
        Assert.False(game.Shown(cell + "/guang"));
        // The tick marks must cover exactly the cells up to the new count, with none lit beyond
        // it.
        for (var i = 1; i <= 7; i++) Assert.Equal(i <= weekAfter, game.Shown("签到/主签到/Day" + i + "/ylq"));

        // The lit cell pays once a day.
        game.Click(cell);
        Assert.False(game.Shown("签到/领取"));
        // Calling the claim directly skips the closed panel, so the once-a-day rule has to hold in
        // the method itself and not just in the buttons.
        game.Overlay.SignIn(true);
        Assert.Equal(coins, game.Int("Coin"));
    }

    [Fact]
    public void TheDayAfterAFullWeekStartsAgainAtTheFirstCell()
    {
        // Seven days are signed and DAY differs from today, so loading sets the count back to 0,
        // clears the ticks and lights Day1.
        using var game = new OverlayGame(StoreWith(("WEEK", 7), ("DAY", 14))).Load();

        Assert.Equal(0, game.Int("WEEK"));
        Assert.True(game.Shown("签到/主签到/Day1/guang"));
        for (var i = 1; i <= 7; i++) Assert.False(game.Shown("签到/主签到/Day" + i + "/ylq"));
    }

    [Fact]
    public void TheSameDayOfALaterMonthCountsAsSignedIn()
    {
        using var game = new OverlayGame(StoreWith(("WEEK", 3), ("DAY", 15)));
        // DAY holds only the day of the month, and two months on it is the 15th again, so the
        // overlay takes today as signed. The clock must be set before Load, which decides the lit
        // cell.
        game.SetClock(OverlayGame.Noon.AddMonths(2));
        game.Load();

        for (var i = 1; i <= 7; i++)
        {
            Assert.Equal(i <= 3, game.Shown("签到/主签到/Day" + i + "/ylq"));
            Assert.False(game.Shown("签到/主签到/Day" + i + "/guang"));
        }
        game.Click("签到/主签到/Day4");
        Assert.False(game.Shown("签到/领取"));
        Assert.Equal(3, game.Int("WEEK"));
    }

    /// <summary>
    /// Rows give both ends of each band, and both ends belong to it: 11 to 55 is sector 7, which
    /// takes 45 of the 101 values from 0 to 100, while 0 to 3 gives sector 3 only four. The eight
    /// sectors are 45 degrees apart, so sector 7 rests at 315.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(10, 4)]
    [InlineData(11, 7)]
    [InlineData(55, 7)]
    [InlineData(56, 2)]
    [InlineData(65, 2)]
    [InlineData(66, 5)]
    [InlineData(75, 5)]
    [InlineData(76, 6)]
    [InlineData(85, 6)]
    [InlineData(86, 0)]
    [InlineData(95, 0)]
    [InlineData(96, 1)]
    [InlineData(100, 1)]
    public void TheDrawPicksItsSectorByTheOddsTable(int x, int sector)
    {
        Assert.Equal(sector, WheelSectors.SectorFor(x));
        Assert.Equal(sector * 45f, WheelSectors.TargetAngle(sector));
    }

    [Fact]
    public void ASpinWindsUpSlowsDownSettlesOnItsSectorAndOffersTheClaimTwoSecondsLater()
    {
        using var trace = new TraceCapture();
        using var game = new OverlayGame(StoreWith(("TiLiFirst", 1), ("TiLi", 10)), seed: 7).Load();
        game.Click("签到/Window/Body/Close");
        game.Click("主页/WheelCard");
        var overlay = game.Overlay;
        var wheel = game.Host.Find("AdMore/抽奖/主抽奖/wheelVideo")!.Transform;

        game.Click("抽奖/主抽奖/领取");
        // The sector is already chosen when the press returns, before the wheel has turned, and
        // the claim panel's label already names its prize. The rest of the test checks that the
        // animation ends on that choice.
        var sector = overlay.ChosenSector;
        Assert.True(overlay.IsSpinning);
        Assert.Equal(overlay.抽奖金币[sector] + "金币", game.Label("抽奖/领取/Window/Body/Text金币"));

        // A press while turning changes nothing, and says so.
        game.Click("抽奖/主抽奖/领取");
        Assert.Single(trace.Events("overlay").FindAll(e => e.GetProperty("kind").GetString() == "spin"));
        var presses = trace.Events("ui").FindAll(e => e.GetProperty("kind").GetString() == "press");
        Assert.Equal("refused", presses[^1].GetProperty("result").GetString());

        var speeds = new List<float>();
        var settledAt = -1f;
        var start = Time.GameSeconds;
        // Twenty seconds bound the wait. If the wheel never settles, settledAt stays at -1 and the
        // duration check below fails instead of the loop hanging.
        for (var frame = 0; frame < 60 * 20 && settledAt < 0f; frame++)
        {
            var before = wheel.EulerAngles.Z;
            game.Host.Frame();
            // Wrapping keeps the step positive when the angle passes a full turn: from 350 to 10
            // it is 20 degrees, not -340.
            speeds.Add(MathUtil.Wrap360(wheel.EulerAngles.Z - before));
            if (!overlay.IsSpinning) settledAt = Time.GameSeconds;
        }
        Assert.True(settledAt - start > 8f, $"settled after {settledAt - start} s");
        // Half a sector's width, so the wheel may rest anywhere within the chosen sector.
        Assert.True(MathF.Abs(wheel.EulerAngles.Z - sector * 45f) <= 22.5f);
        // One speed is recorded per frame at 60 frames a second, so 7.5 seconds reads index 450.
        // The check above that settling took over 8 seconds ensures that entry exists.
        float At(float seconds) => speeds[(int)(seconds * 60f)];
        Assert.True(At(1.5f) > At(0.2f) && At(1.5f) > At(7.5f), $"speeds {At(0.2f)} {At(1.5f)} {At(7.5f)}");

        // The claim is due 2 seconds after settling: still hidden at 1.9, shown by 2.1.
        game.Host.RunSeconds(1.9f);
        Assert.False(game.Shown("抽奖/领取"));
        game.Host.RunSeconds(0.2f);
        Assert.True(game.Shown("抽奖/领取"));

        game.Click("抽奖/领取/双倍领取");
        Assert.Equal(2 * overlay.抽奖金币[sector], game.Int("Coin"));
        Assert.False(game.Shown("抽奖/领取"));
        Assert.True(game.Shown("抽奖/领取成功"));
    }

    [Fact]
    public void TheSameSeedTurnsUpTheSameSector()
    {
        // Each call builds its own game and disposes it before the next begins, so the two spins
        // share nothing but the seed.
        int SectorWith(int seed)
        {
            using var game = new OverlayGame(seed: seed).Load();
            game.Overlay.Spin();
            return game.Overlay.ChosenSector;
        }

        Assert.Equal(SectorWith(42), SectorWith(42));
    }

    /// <summary>
    /// With 10 coins the purchase empties the purse and lifts stamina from 10 to 11, so the limit
    /// of ten binds regrowth but not purchases. With 9 nothing changes and the panel for missing
    /// coins opens.
    /// </summary>
    [Theory]
    [InlineData(9, 9, 10, false)]
    [InlineData(10, 0, 11, true)]
    public void ACoinBoughtStaminaPointCostsTen(int coins, int coinsAfter, int staminaAfter, bool bought)
    {
        var now = OverlayGame.Milliseconds(OverlayGame.Noon).ToString(CultureInfo.InvariantCulture);
        using var game = new OverlayGame(StoreWith(("TiLiFirst", 1), ("TiLi", 10), ("beforeTime", now), ("Coin", coins))).Load();
        game.Click("签到/Window/Body/Close");
        game.Click("主页/体力/StaminaShop");

        game.Click("体力/Window/金币体力");

        Assert.Equal(coinsAfter, game.Int("Coin"));
        Assert.Equal(staminaAfter, game.Int("TiLi"));
        Assert.Equal(!bought, game.Shown("金币不足"));
        Assert.Equal(bought, game.Shown("体力/获得体力"));
        Assert.Equal(staminaAfter.ToString(CultureInfo.InvariantCulture), game.Label("主页/体力/Value"));
    }

    [Fact]
    public void RewardButtonsGrantAtOnce()
    {
        using var game = new OverlayGame().Load();
        game.Click("签到/Window/Body/Close");

        game.Click("主页/金币/金币激励");
        game.Click("主页/体力/体力激励");
        Assert.Equal(10, game.Int("Coin"));
        Assert.Equal(15, game.Int("TiLi"));

        // The first purchase spends the 10 coins and takes stamina from 15 to 16. The second finds
        // none and opens the missing-coins panel, whose button grants 10 again and closes it.
        game.Overlay.BuyStamina();
        game.Overlay.BuyStamina();
        game.Host.Frame(20);
        game.Click("金币不足/金币激励");

        Assert.Equal(10, game.Int("Coin"));
        Assert.Equal(16, game.Int("TiLi"));
        Assert.Equal("10", game.Label("主页/金币/Value"));
        Assert.False(game.Shown("金币不足"));
    }

    [Theory]
    [InlineData(1, true, 0)]
    [InlineData(0, false, 0)]
    public void PlayingFromTheOverlayCostsAStaminaPoint(int stamina, bool played, int staminaAfter)
    {
        // A fresh stamp prevents regrowth at load, which would otherwise turn the case with 0
        // stamina into a playable one.
        var now = OverlayGame.Milliseconds(OverlayGame.Noon).ToString(CultureInfo.InvariantCulture);
        using var game = new OverlayGame(StoreWith(("TiLiFirst", 1), ("TiLi", stamina), ("beforeTime", now))).Load();
        game.Click("签到/Window/Body/Close");

        // The call both answers and charges: with 1 point it returns true and leaves 0, with none
        // it returns false and opens the stamina panel.
        Assert.Equal(played, game.Overlay.judgeHaveTiLi());

        Assert.Equal(staminaAfter, game.Int("TiLi"));
        Assert.Equal(!played, game.Shown("体力"));
    }

    /// <summary>
    /// Each overlay panel, the presses that open it (from the rewards screen with the sign-in
    /// closed), and whether the back key closes it: the wheel's prize waits for one of its claims.
    /// </summary>
    [Theory]
    [InlineData("主页/SignInCard", "签到", true)]
    [InlineData("主页/SignInCard|签到/主签到/Day1", "签到/领取", true)]
    [InlineData("主页/SignInCard|签到/主签到/Day1|签到/领取/单倍领取", "签到/签到成功", true)]
    [InlineData("主页/WheelCard", "抽奖", true)]
    [InlineData("主页/WheelCard|claim", "抽奖/领取", false)]
    [InlineData("主页/体力/StaminaShop", "体力", true)]
    [InlineData("主页/体力/StaminaShop|体力/Window/金币体力", "金币不足", true)]
    public void TheBackKeyClosesTheTopPanelAndStaysOnTheRewardsScreen(string presses, string panel, bool closes)
    {
        using var game = new OverlayGame(StoreWith(("TiLiFirst", 1), ("TiLi", 10))).Load();
        game.Click("签到/Window/Body/Close");
        foreach (var press in presses.Split('|'))
        {
            // Opens the prize panel directly, without waiting for a whole spin.
            if (press == "claim") game.Overlay.InveteFun();
            else game.Click(press);
        }
        Assert.True(game.Shown(panel));
        // Capture starts after the opening presses, so a close event found below belongs to the
        // back key.
        using var trace = new TraceCapture();

        game.Host.Key(Key.Escape);
        game.Host.Frame(3);

        Assert.Equal("Home", SceneManager.ActiveSceneName);
        Assert.Equal(!closes, game.Shown(panel));
        var closed = trace.Events("ui").Exists(e => e.GetProperty("kind").GetString() == "close" && e.GetProperty("path").GetString() == "AdMore/" + panel);
        Assert.Equal(closes, closed);
    }

    [Fact]
    public void APanelLeftOpenOnTheHiddenOverlayDoesNotTakeTheMenusBackKey()
    {
        using var game = new OverlayGame().Load();
        Assert.True(game.Shown("签到"));
        // The overlay outlives the scene change with its sign-in panel still open. The key must
        // reach the menu, which answers with its quit popup, and leave that panel as it was.
        game.Load("MainMenu");
        game.Host.Key(Key.Escape);
        game.Host.Frame(3);
        Assert.True(game.Host.Find("Canvas/QuitPopup")!.ActiveInHierarchy);
        Assert.True(game.Shown("签到"));
    }

    [Fact]
    public void TheOverlayLivesOnHiddenOutsideHomeAndANewerCopyReplacesIt()
    {
        using var game = new OverlayGame().Load("MainMenu");
        game.Host.Click("Canvas/HUD/DailyRewardsButton");
        game.Host.Frame(3);
        Assert.Equal("Home", SceneManager.ActiveSceneName);
        var first = game.Overlay;
        Assert.True(game.Shown("签到"));

        // The back key closes the open panel first, then leaves.
        game.Host.Key(Key.Escape);
        game.Host.Frame(3);
        Assert.Equal("Home", SceneManager.ActiveSceneName);
        Assert.False(game.Shown("签到"));
        game.Host.Key(Key.Escape);
        game.Host.Frame(3);
        Assert.Equal("MainMenu", SceneManager.ActiveSceneName);
        // Leaving Home hides this instance and switches its canvas off, but keeps the object.
        Assert.Same(first, game.Overlay);
        Assert.False(game.Shown("主页"));
        Assert.False(first.GetComponent<Quorvale.Engine.UI.Canvas>()!.Enabled);
        // The menu beneath takes the pointer as if the overlay were not there.
        game.Host.Click("Canvas/HUD/SettingsButton");
        game.Host.Frame(3);
        Assert.True(game.Host.Find("Canvas/SettingsPopup")!.ActiveInHierarchy);

        game.Load("Home");
        var overlays = new List<AdMore>();
        // Inactive objects are included, so a hidden older copy would be counted too.
        World.FindObjectsOfType(overlays, includeInactive: true);
        Assert.Single(overlays);
        Assert.NotSame(first, overlays[0]);
        Assert.True(first.IsDestroyed);
        Assert.True(game.Shown("主页"));
        // Unlike the first copy, the new one comes up with the sign-in closed, although nobody has
        // signed in.
        Assert.False(game.Shown("签到"));

        game.Click("主页/BackButton");
        Assert.Equal("MainMenu", SceneManager.ActiveSceneName);
    }

    [Theory]
    [InlineData("beforeTime", "yesterday")]
    [InlineData("WEEK", -3)]
    [InlineData("WEEK", 12)]
    [InlineData("TiLi", int.MaxValue)]
    [InlineData("TiLi", -40)]
    [InlineData("Coin", int.MinValue)]
    public void DamagedKeysGiveASaneStateAndALogLine(string key, object value)
    {
        // The damaged pair comes last so that it overwrites a sound value under the same key, such
        // as TiLi 4.
        var store = StoreWith(("TiLiFirst", 1), ("TiLi", 4), ("DAY", 14), (key, value));
        using var game = new OverlayGame(store).Load();
        game.Click("签到/主签到/Day1");
        game.Overlay.SignIn(false);
        // Adding to a stored int.MaxValue would overflow to a negative number if it were used as
        // read; the range checks below would catch that.
        game.Overlay.AddRewardStamina();
        game.Overlay.BuyStamina();
        game.Overlay.Spin();
        // Long enough for a spin of a little over 8 seconds and the 2-second wait for its claim,
        // so errors raised during the animation reach the log as well.
        game.Host.RunSeconds(14f);

        Assert.Contains(game.Host.LogLines, l => l.StartsWith("AdMore: stored \"" + key + "\"", StringComparison.Ordinal));
        Assert.DoesNotContain(game.Host.LogLines, l => l.Contains("Exception", StringComparison.Ordinal));
        Assert.InRange(game.Int("TiLi"), 0, AdMoreStore.MaxCount);
        Assert.InRange(game.Int("Coin"), 0, AdMoreStore.MaxCount);
        Assert.InRange(game.Int("WEEK"), 0, 7);
        Assert.True(long.TryParse(Settings.GetString("beforeTime", "0"), out _));
    }
}
