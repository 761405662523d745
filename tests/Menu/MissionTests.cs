/*
 * Covers two reward systems: missions that a run's results unlock and the menu pays out, and a
 * list of objectives that a run can complete or coins can skip. Tests seed a memory store, load
 * the reduced run scene, pass results in through EndRun and load the menu afterwards when the
 * outcome shows there. A stored mission state of "Unlocked" means that a reward is waiting, and
 * "Completed" means that it was paid.
 */
using Quorvale.Engine.Storage;
using Quorvale.Game.Progress;
using Quorvale.Game.Run;
using Xunit;

namespace Quorvale.Tests.Menu;

public class MissionTests
{
    /// <summary>
    /// Writes the results straight into the run screen and opens the game-over popup, which is the
    /// step that evaluates missions and objectives. LoadRun must come first, since the screen
    /// exists only in the run scene.
    /// </summary>
    private static void EndRun(MenuGame game, int coins, int score)
    {
        var screen = game.Host.FindObject<GamePlayUI>()!;
        screen.coinsCollected = coins;
        screen.score = score;
        screen.ShowGameOverPopup();
    }

    /// <summary>
    /// Lists the missions with a waiting reward in ascending order, such as "0,4". "Completed" ones
    /// are left out, and the result is empty when none is waiting.
    /// </summary>
    private static string Unlocked()
    {
        var ids = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            if (Settings.GetString("Mission" + i) == "Unlocked") ids.Add(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        return string.Join(",", ids);
    }

    /// <summary>
    /// Mission 0 needs 500 coins, mission 4 needs 1000 and mission 1 a score of 10000. So 1200
    /// coins reach two of them, 499 coins with a score of 9999 miss each by one, and exactly 10000
    /// is enough.
    /// </summary>
    [Theory]
    [InlineData(1200, 0, "0,4")]
    [InlineData(700, 0, "0")]
    [InlineData(499, 9999, "")]
    [InlineData(0, 10000, "1")]
    public void RunEndAchievesTheMissionsItsResultsReach(int coins, int score, string expected)
    {
        using var game = new MenuGame();
        game.LoadRun();
        EndRun(game, coins, score);
        Assert.Equal(expected, Unlocked());
    }

    [Fact]
    public void ACompletedMissionIsNeverSetBack()
    {
        var store = new MemorySettingsBackend();
        store.SetString("Mission0", "Completed");
        using var game = new MenuGame(store);
        game.LoadRun();
        // 1200 coins reach missions 0 and 4. Mission 4 turning "Unlocked" proves that the
        // evaluation ran, so mission 0 kept its state by rule and not because nothing happened.
        EndRun(game, 1200, 0);
        Assert.Equal("Completed", Settings.GetString("Mission0"));
        Assert.Equal("Unlocked", Settings.GetString("Mission4"));
    }

    [Fact]
    public void AWaitingRewardShowsItsClaimAndPaysOnce()
    {
        var store = new MemorySettingsBackend();
        store.SetString("Mission2", "Unlocked");
        store.SetString("Mission3", "Completed");
        using var game = new MenuGame(store, coins: 10).LoadMenu();
        // The splash on the missions button is the sign for a waiting reward, here that of mission
        // 2.
        Assert.True(game.Shown("HUD/MissionsButton/MissionCompleteSplash"));
        game.Click("HUD/MissionsButton");
        game.Host.RunSeconds(1.2f);

        const string rows = "MissionsPopup/Panel/Body/Missions/";
        // Three states side by side: an untouched mission shows neither button nor tick, a waiting
        // one its claim button, a paid one its tick.
        Assert.False(game.Shown(rows + "Mission0/ClaimButton"));
        Assert.False(game.Shown(rows + "Mission0/Tick"));
        Assert.True(game.Shown(rows + "Mission2/ClaimButton"));
        Assert.True(game.Shown(rows + "Mission3/Tick"));

        game.Click(rows + "Mission2/ClaimButton");
        // The amount is read from the row itself, so changing a reward does not break this test.
        var reward = game.Find(rows + "Mission2").GetComponent<Mission>()!.coinsOnCompletion;
        Assert.Equal(10 + reward, game.Coins);
        Assert.Equal("Completed", Settings.GetString("Mission2"));
        Assert.False(game.Shown(rows + "Mission2/ClaimButton"));
        Assert.True(game.Shown(rows + "Mission2/Tick"));
        // No other reward is waiting, so the splash must go as soon as this one is claimed.
        Assert.False(game.Shown("HUD/MissionsButton/MissionCompleteSplash"));
    }

    [Fact]
    public void MissionRowsShowValueOverTarget()
    {
        var store = new MemorySettingsBackend();
        store.SetInt("BestScore", 4321);
        store.SetString("Mission4", "Unlocked");
        using var game = new MenuGame(store);
        game.LoadRun();
        EndRun(game, 120, 0);
        // Set after the run and before the menu loads; row 2 shows it as "2 / 5".
        GameManager.instance.missionThreeCounter = 2;
        game.LoadMenu();
        game.Click("HUD/MissionsButton");

        string Progress(int i) =>
            game.Find("MissionsPopup/Panel/Body/Missions/Mission" + i + "/Progress").GetComponent<Quorvale.Engine.UI.Text>()!.Content;
        // Row 0 shows the 120 coins of the run just ended. Row 1 keeps the best score of 4321,
        // which a run with score 0 does not lower. Row 4 is already unlocked and shows its full
        // target, although the run brought only 120 coins.
        Assert.Equal(["120 / 500", "4321 / 10000", "2 / 5", "0 / 3", "1000 / 1000"], [Progress(0), Progress(1), Progress(2), Progress(3), Progress(4)]);
    }

    [Fact]
    public void SkippingTheLastObjectiveWrapsToTheFirstAndCostsItsPrice()
    {
        var store = new MemorySettingsBackend();
        // Indices start at 0, so 4 is the fifth and last row, the one SkipMission5 handles.
        store.SetInt("Obj_CurrentIndex", 4);
        using var game = new MenuGame(store, coins: 1000).LoadMenu();
        var objectives = game.Host.FindObject<_ObjectiveManager>()!;
        var price = objectives.coinsToSkip[4];
        objectives.SkipMission5();
        Assert.Equal(0, objectives.currentIndex);
        // The default of -1 tells a stored 0 from a missing key, so the wrap to the first row must
        // really have been saved.
        Assert.Equal(0, Settings.GetInt("Obj_CurrentIndex", -1));
        Assert.Equal(4, Settings.GetInt("Obj_Score_Booster"));
        Assert.Equal(1000 - price, game.Coins);
    }

    [Fact]
    public void SkippingWithTooFewCoinsChangesNothing()
    {
        var store = new MemorySettingsBackend();
        store.SetInt("Obj_CurrentIndex", 2);
        using var game = new MenuGame(store, coins: 10).LoadMenu();
        var objectives = game.Host.FindObject<_ObjectiveManager>()!;
        // Guards the premise: at a price of 10 or less the skip would be allowed and the checks
        // below would mean nothing.
        Assert.True(objectives.coinsToSkip[2] > 10);
        objectives.SkipMission3();
        Assert.Equal(2, objectives.currentIndex);
        Assert.Equal(5000, objectives._Score);
        Assert.False(Settings.HasKey("Obj_Score"));
        Assert.Equal(10, game.Coins);
    }

    [Theory]
    [InlineData(1, 600, false)]   // "Run 500 Score …": "Meters" names no row, and the score's own target is 5000
    [InlineData(1, 5000, true)]   // the row's text contains "Score": the score target grows
    [InlineData(2, 4999, false)]
    [InlineData(2, 5000, true)]
    [InlineData(4, 5000, true)]   // "… Score Boosters …" contains "Score" too
    public void ARunCompletesTheCurrentObjectiveWhenItsTextNamesTheResult(int row, int score, bool completes)
    {
        var store = new MemorySettingsBackend();
        store.SetInt("Obj_CurrentIndex", row);
        using var game = new MenuGame(store);
        game.LoadRun();
        EndRun(game, 0, score);
        // The objective manager is looked up in the menu scene, so the run's outcome is checked
        // after returning there.
        game.LoadMenu();
        var objectives = game.Host.FindObject<_ObjectiveManager>()!;
        Assert.Equal(completes, objectives.IsComplete);
        // Only the completed row's button can be pressed; when the run falls short, none of the
        // five can.
        for (var i = 0; i < 5; i++) Assert.Equal(completes && i == row, objectives.mission_Buttons[i]!.Interactable);
        // The default equals the starting target, so a missing key counts as unchanged. Completion
        // doubles it from 5000 to 10000, and the distance target stays at 500 either way.
        Assert.Equal(completes ? 10000 : 5000, Settings.GetInt("Obj_Score", 5000));
        Assert.Equal(500, Settings.GetInt("Obj_Distance", 500));
        // Completing an objective does not move on to the next row; the index stays where it was.
        Assert.Equal(row, Settings.GetInt("Obj_CurrentIndex", 0));
    }
}
