/*
 * Checks how GameManager seeds, reloads, saves and resets the stored settings, and that one shared
 * instance lives on across scene loads. Both scenes of the fixture build the same persistent
 * objects, so loading the second one creates a rival manager. Tests load a scene and run a frame
 * before they read Settings or GameManager.
 */
using Quorvale.Engine;
using Quorvale.Engine.Storage;
using Quorvale.Game.Content.Scenes;
using Quorvale.Game.Run;
using Xunit;

namespace Quorvale.Tests.GameState;

public class GameManagerTests
{
    private static GameFixture TwoScenes(ISettingsBackend? store = null) =>
        new(store, ("First", PersistentObjects.Build), ("Second", PersistentObjects.Build));

    [Fact]
    public void FreshInstallIsSeededAfterTheFirstFrame()
    {
        using var game = TwoScenes();
        game.Host.Load("First");
        game.Host.Frame();
        // The default of -1 differs from the expected value, so a key that was never written fails
        // the check.
        Assert.Equal(0, Settings.GetInt("BestScore", -1));
        Assert.Equal(1, Settings.GetInt("SoundStatus", -1));
        for (var i = 0; i < 5; i++) Assert.Equal("locked", Settings.GetString("Mission" + i));
        Assert.Equal(-1, GameManager.CURRMODE);
        Assert.Equal(100, GameManager.instance.saveMeCoins);
    }

    [Fact]
    public void ExistingMissionFlagsSurviveASecondStart()
    {
        var store = new MemorySettingsBackend();
        // Only two of the mission flags are stored beforehand; Mission1 is left out to show that
        // missing flags are still seeded beside existing ones.
        store.SetString("Mission2", "Completed");
        store.SetString("Mission0", "Unlocked");
        using var game = TwoScenes(store);
        game.Host.Load("First");
        game.Host.Frame();
        Assert.Equal("Unlocked", Settings.GetString("Mission0"));
        Assert.Equal("Completed", Settings.GetString("Mission2"));
        Assert.Equal("locked", Settings.GetString("Mission1"));
    }

    [Fact]
    public void SecondGameManagerRemovesItselfAndTheSharedOneReloadsItsFields()
    {
        using var game = TwoScenes();
        game.Host.Load("First");
        game.Host.Frame();
        var shared = GameManager.instance;
        // These three are changed on the instance alone, while the two values below are changed in
        // Settings alone. After the load the first group must be kept and the second read back.
        shared.selectedCharacter = 2;
        shared.missionThreeCounter = 3;
        shared.playercheck = true;
        Settings.SetInt("BestScore", 777);
        Settings.SetInt("coins", 55);
        SceneManager.LoadScene("Second");
        game.Host.Frame(2);
        Assert.Same(shared, GameManager.instance);
        var all = new List<GameManager>();
        // Inactive objects count too, so a second manager that was merely switched off would fail
        // the check.
        World.FindObjectsOfType(all, includeInactive: true);
        Assert.Single(all);
        Assert.Equal(2, shared.selectedCharacter);
        Assert.Equal(3, shared.missionThreeCounter);
        Assert.True(shared.playercheck);
        Assert.Equal(777, GameManager.bestScore);
        Assert.Equal(55, GameManager.totalCoin);
    }

    [Fact]
    public void SaveWritesBackTheLoadedCountersAndResetKeepsTheCoinTally()
    {
        using var game = TwoScenes();
        game.Host.Load("First");
        game.Host.Frame();
        GameManager.totalCoin = 40;
        GameManager.SaveGameSettings();
        Assert.Equal(0, Settings.GetInt("BoostPower", -1));
        Assert.Equal(0, Settings.GetInt("MegnetPower", -1));
        Assert.Equal(40, Settings.GetInt("TotalCoins"));
        // Set to a non-zero value so that the 0 found after Reset cannot be left over from the
        // seeding.
        GameManager.bestScore = 900;
        GameManager.Reset();
        Assert.Equal(0, Settings.GetInt("BestScore", -1));
        Assert.Equal(40, Settings.GetInt("TotalCoins"));
        Assert.False(Settings.HasKey("Mission0"));
    }

    [Fact]
    public void StateChangesAreTraced()
    {
        using var game = TwoScenes();
        var output = new StringWriter();
        Trace.Start(output);
        try
        {
            // The full name is needed because GameState alone would mean this test's own
            // namespace.
            GameManager.SetState(Quorvale.Game.Run.GameState.Playing);
        }
        finally
        {
            // Stops even when SetState throws, so tracing does not go on into this writer after
            // the test.
            Trace.Stop();
        }
        Assert.Contains("\"event\": \"state\", \"from\": \"None\", \"to\": \"Playing\"", output.ToString());
    }
}
