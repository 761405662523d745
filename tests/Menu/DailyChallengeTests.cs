/*
 * Plays the daily word challenge with a clock set by the test, moving between the run, where
 * letters are picked, and the menu, where the reward is claimed. UpdateIndexValue stands in for
 * touching a letter on the track; the last one advances the reward step, pays coins and marks the
 * day, all through stored settings that the popup reads on the next menu load. Loading the run
 * again makes the manager compare the stored day with the clock, so tests change LocalClock.Now
 * first and load afterwards.
 */
using Quorvale.Engine.Storage;
using Quorvale.Game.Content.Menu;
using Quorvale.Game.Progress;
using Quorvale.Tests.Reliability;
using Quorvale.Tests.Storage;
using Xunit;

namespace Quorvale.Tests.Menu;

public class DailyChallengeTests
{
    private const string Popup = "DailyChallenge/BlackLayer/Panel/Body/";

    private static readonly DateTime Day = new(2025, 3, 14, 13, 20, 45);

    /// <summary>
    /// Leaves the game before any scene is loaded, so the first load already sees the test's date.
    /// The caller disposes it.
    /// </summary>
    private static MenuGame OnDay(DateTime now, ISettingsBackend? store = null, int coins = -1)
    {
        var game = new MenuGame(store, coins: coins);
        // Set after the host's reset of process state, which would put the real clock back.
        LocalClock.Now = () => now;
        return game;
    }

    private static _DailyChallengeManager Challenge(MenuGame game) => game.Host.FindObject<_DailyChallengeManager>()!;

    /// <summary>
    /// Picks the letters in order, so the word is completed exactly once, by the last call.
    /// </summary>
    private static void PickAll(_DailyChallengeManager challenge)
    {
        for (var i = 0; i < challenge.word!.Length; i++) challenge.UpdateIndexValue(i);
    }

    [Fact]
    public void AFreshInstallStartsWithTheFirstWord()
    {
        using var game = OnDay(Day);
        game.LoadRun();
        var challenge = Challenge(game);
        Assert.Equal(0, challenge.currentChallenge);
        Assert.Equal(DailyWords.List[0], new string(challenge.word!.Alphabets.ToArray()));
        // The default of -1 tells a stored 0 from a missing value.
        Assert.Equal(0, Settings.GetInt("GetCurrentDayChellengedPrefs", -1));
    }

    [Fact]
    public void TheLastLetterAdvancesTheRewardAndTheNextMenuPaysIt()
    {
        using var game = OnDay(Day, coins: 100);
        game.LoadRun();
        var challenge = Challenge(game);
        var last = challenge.word!.Length - 1;
        // All letters but the last: neither the reward nor the coins may move yet.
        for (var i = 0; i < last; i++) challenge.UpdateIndexValue(i);
        Assert.Equal(0, Settings.GetInt("rewardDailyChallenge"));
        Assert.Equal(100, game.Coins);

        challenge.UpdateIndexValue(last);
        Assert.Equal(1, Settings.GetInt("getRewardDailyChallenge"));
        Assert.Equal(1, Settings.GetInt("rewardDailyChallenge"));
        // Completing the word at step 1 pays 1 coin at once, so 100 becomes 101; the 500 of that
        // step wait for the claim in the menu.
        Assert.Equal(101, game.Coins);
        Assert.Equal([true, false, false, false, false, false, false], StoredBoolArray.Get("isCurrentDayRewardGiven"));
        Assert.Equal(1, Settings.GetInt("GetCurrentBonusIndex"));

        game.LoadMenu();
        Assert.Equal("500", DailyChallengesPopup.instance!.rewardText!.Content);
        game.Click("HUD/DailyButton");
        game.Host.RunSeconds(1.2f);
        Assert.True(game.Shown(Popup + "Timer"));
        Assert.False(game.Shown(Popup + "Letters"));
        Assert.True(game.Shown(Popup + "Days/Day0/Tick"));
        game.Click(Popup + "ClaimButton");
        // 101 plus the claimed 500. The claim also moves the stored state from 1 to 2, and the
        // button disappears so that it cannot be claimed twice.
        Assert.Equal(601, game.Coins);
        Assert.Equal(2, Settings.GetInt("rewardDailyChallenge"));
        Assert.False(game.Shown(Popup + "ClaimButton"));
    }

    [Fact]
    public void PickedLettersStayPickedForTheDayAndANewDayBringsTheNextWord()
    {
        using var game = OnDay(Day);
        game.LoadRun();
        Challenge(game).UpdateIndexValue(1);
        // Loading the run again on the same date must restore the picked letter from the settings.
        game.LoadRun();
        var again = Challenge(game);
        Assert.Equal(0, again.currentChallenge);
        Assert.Equal([false, true, false], again.IsAlphabetPicked);

        // One minute past the next midnight, less than eleven hours after Day: what counts is the
        // change of date, not 24 hours gone by.
        LocalClock.Now = () => Day.AddDays(1).Date.AddMinutes(1);
        game.LoadRun();
        var next = Challenge(game);
        Assert.Equal(1, next.currentChallenge);
        Assert.DoesNotContain(true, next.IsAlphabetPicked);
    }

    [Fact]
    public void AnUnreadableDayKeepsTheDaysWordAndLettersUntilARealNewDay()
    {
        using var dir = new TempDirectory();
        var path = dir.File("settings.db");
        using (var first = OnDay(Day, new SqliteSettingsBackend(path)))
        {
            first.LoadRun();
            Challenge(first).UpdateIndexValue(1);
            // The database is closed before the next statement edits it from outside and a second
            // backend opens it.
            first.Store.Dispose();
        }
        // Puts text into the integer column, so the stored day can no longer be read as a number.
        StoreFile.Execute(path, "UPDATE settings SET int_value = 'yesterday?' WHERE key = 'LastDay'");

        using var game = OnDay(Day, new SqliteSettingsBackend(path));
        game.LoadRun();
        var same = Challenge(game);
        // An unreadable day must not pass for a new one, which would skip a word and lose the
        // picked letter.
        Assert.Equal(0, same.currentChallenge);
        Assert.Equal([false, true, false], same.IsAlphabetPicked);

        // The load above must have left a usable day behind, or this real change of date would go
        // unnoticed.
        LocalClock.Now = () => Day.AddDays(1).Date.AddMinutes(1);
        game.LoadRun();
        Assert.Equal(1, Challenge(game).currentChallenge);
        game.Store.Dispose();
    }

    [Fact]
    public void TheDayTickPositionWrapsFromTheSeventhToTheFirst()
    {
        var store = new MemorySettingsBackend();
        // Position 6 is the seventh and last day. Completing the word marks entry 6 and then moves
        // the position on to 0.
        store.SetInt("GetCurrentBonusIndex", 6);
        using var game = OnDay(Day, store);
        game.LoadRun();
        PickAll(Challenge(game));
        Assert.Equal(0, Settings.GetInt("GetCurrentBonusIndex", -1));
        Assert.True(StoredBoolArray.Get("isCurrentDayRewardGiven")[6]);
    }

    [Fact]
    public void AfterTheTopStepTheLadderStartsAgainAtItsFirstPayingStep()
    {
        var store = new MemorySettingsBackend();
        // From step 7 the next completion goes to 1, not to 0 or 8.
        store.SetInt("getRewardDailyChallenge", 7);
        using var game = OnDay(Day, store, coins: 0);
        game.LoadRun();
        PickAll(Challenge(game));
        Assert.Equal(1, Settings.GetInt("getRewardDailyChallenge"));
        game.LoadMenu();
        DailyChallengesPopup.instance!.rewardBtnClick();
        // 1 coin for completing the word at step 1, and 500 from the claim.
        Assert.Equal(1 + 500, game.Coins);
    }

    [Fact]
    public void ALetterPickedAfterTheWordIsCompleteCompletesItAgain()
    {
        using var game = OnDay(Day, coins: 0);
        game.LoadRun();
        var challenge = Challenge(game);
        PickAll(challenge);
        // Each further pick on a complete word counts as another completion: the step goes from 1
        // to 2, a second coin is paid, and the next day is marked although the date has not
        // changed.
        challenge.UpdateIndexValue(0);
        Assert.Equal(2, Settings.GetInt("getRewardDailyChallenge"));
        Assert.Equal(1, Settings.GetInt("rewardDailyChallenge"));
        Assert.Equal(2, game.Coins);
        Assert.Equal(2, Settings.GetInt("GetCurrentBonusIndex"));
        Assert.Equal([true, true, false, false, false, false, false], StoredBoolArray.Get("isCurrentDayRewardGiven"));

        // Only the larger reward is paid: step 2.
        game.LoadMenu();
        DailyChallengesPopup.instance!.rewardBtnClick();
        Assert.Equal(2 + 1000, game.Coins);
    }

    [Fact]
    public void TheTrackGetsTheLetterUnderTheCursorAndNothingOnceTheWordIsDone()
    {
        using var game = OnDay(Day);
        game.LoadRun();
        var challenge = Challenge(game);
        var first = challenge.GetAlphabet()!;
        Assert.Equal("0", first.Name);
        Assert.NotNull(first.GetComponent<Quorvale.Game.Run.OnCollisionWithPlayer>());
        // Asking twice gives the same letter: only a pick moves the cursor, so a letter the runner
        // misses is offered again.
        Assert.Equal("0", challenge.GetAlphabet()!.Name);

        challenge.UpdateIndexValue(0);
        Assert.Equal("1", challenge.GetAlphabet()!.Name);
        challenge.UpdateIndexValue(1);
        challenge.UpdateIndexValue(2);
        // Null tells the caller that there is no letter left to place.
        Assert.Null(challenge.GetAlphabet());
    }

    [Theory]
    [InlineData(13, 20, 45, "10 : 39 : 15")]
    [InlineData(23, 59, 59, "0 : 00 : 01")]
    [InlineData(0, 0, 0, "24 : 00 : 00")]
    public void TheCountdownShowsTheTimeLeftUntilLocalMidnight(int h, int m, int s, string shown)
    {
        using var game = OnDay(new DateTime(2025, 3, 14, h, m, s));
        game.LoadMenu();
        // The popup holding the timer is closed, so inactive objects must be searched too, and
        // Tick is called by hand.
        var timer = game.Host.FindObject<_Timer>(includeInactive: true)!;
        timer.Tick();
        // 13:20:45 plus 10:39:15 makes 24:00:00. Hours are shown without a leading zero, minutes
        // and seconds with one, and exactly at midnight a full 24 hours remain.
        Assert.Equal(shown, timer.timerText!.Content);
    }
}
