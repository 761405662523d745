/*
 * Starts the game on stores holding out-of-range values and checks that the menu and the run still
 * work and that owned things are kept. Each test writes to a MemorySettingsBackend before creating
 * the game that reads it. The store outlives the games, so one test can damage it between two
 * launches.
 */
using Quorvale.Engine.Storage;
using Quorvale.Game.Progress;
using Quorvale.Game.Run;
using Xunit;

namespace Quorvale.Tests.Menu;

public class DamagedStoreTests
{
    private static readonly DateTime Day = new(2025, 3, 14, 13, 20, 45);

    [Theory]
    [InlineData("SelectedCharacter", 99)]
    [InlineData("SelectedCharacter", -5)]
    [InlineData("UpgradeMagnet", int.MaxValue)]
    [InlineData("UpgradeShield", -3)]
    [InlineData("StashboxArray:Bool:L:CharacterOwned", int.MaxValue)]
    [InlineData("StashboxArray:Bool:L:isCurrentDayRewardGiven", int.MaxValue)]
    [InlineData("StashboxArray:Bool:L:isCurrentDayRewardGiven", -1)]
    [InlineData("GetCurrentBonusIndex", 99)]
    [InlineData("getRewardDailyChallenge", 99)]
    [InlineData("getRewardDailyChallenge", -4)]
    [InlineData("rewardDailyChallenge", 5)]
    [InlineData("GetCurrentDayChellengedPrefs", 1000)]
    [InlineData("Obj_CurrentIndex", 17)]
    [InlineData("currentAlphabetIndex", -9)]
    public void ADamagedValueStillOpensTheMenuAndTheRunAndKeepsTheCoins(string key, int value)
    {
        var store = new MemorySettingsBackend();
        // Each case damages a single key, with an index past its end, a negative number or a huge
        // array length, so a failure points to that key.
        store.SetInt(key, value);
        using var game = new MenuGame(store, coins: 1234).LoadMenu();
        game.Click("HUD/DailyButton");
        game.Host.RunSeconds(1.2f);
        // Goes on to the run and back, so the value is read in both scenes and the menu also meets
        // whatever the run stored.
        game.LoadRun();
        game.LoadMenu();
        // Exceptions are looked for in the host's log, so one that was caught and logged there
        // fails the test too.
        Assert.DoesNotContain(game.Host.LogLines, line => line.Contains("Exception", StringComparison.Ordinal));
        Assert.Equal(1234, game.Coins);
    }

    [Fact]
    public void ADamagedLengthOfTodaysLettersStillGivesTheRunItsWord()
    {
        var store = new MemorySettingsBackend();
        using (var first = new MenuGame(store))
        {
            // One local day for both launches, so the second reads the letters the first stored.
            LocalClock.Now = static () => Day;
            first.LoadRun();
            first.Host.FindObject<_DailyChallengeManager>()!.UpdateIndexValue(1);
        }
        store.SetInt(StoredBoolArray.LengthPrefix + "IsAlphabetPick", int.MaxValue);
        using var game = new MenuGame(store);
        // Creating a game puts the real clock back, so the day is fixed again before the run
        // loads.
        LocalClock.Now = static () => Day;
        game.LoadRun();
        Assert.DoesNotContain(game.Host.LogLines, line => line.Contains("Exception", StringComparison.Ordinal));
        var challenge = game.Host.FindObject<_DailyChallengeManager>()!;
        // The flags must match the word's length again, not the damaged one.
        Assert.Equal(challenge.word!.Length, challenge.IsAlphabetPicked.Count);
        Assert.NotNull(challenge.GetAlphabet());
    }

    [Fact]
    public void ADamagedLengthOfTheOwnedFlagsKeepsTheCharactersBought()
    {
        var store = new MemorySettingsBackend();
        // An element's key is this prefix plus its index, kept apart from the array's length key,
        // so the flags themselves stay intact when the length is damaged.
        const string owned = StoredBool.Prefix + StoredBoolArray.ElementPrefix + CharacterSelectionScript.OwnedKey;
        // Only character 2 is owned, so its flag can only come from the stored elements.
        for (var i = 0; i < 4; i++) store.SetInt(owned + i, i == 2 ? 1 : 0);
        store.SetInt(StoredBoolArray.LengthPrefix + CharacterSelectionScript.OwnedKey, int.MaxValue);
        store.SetInt(CharacterSelectionScript.SelectedKey, 2);
        using var game = new MenuGame(store).LoadMenu();
        Assert.True(game.Menu.playerData!.isCharacterBuy[2]);
        Assert.Equal(2, GameManager.instance.selectedCharacter);
    }
}
