/*
 * Fixes the storage format of saved progress: which keys are written, how bools and bool arrays
 * are encoded and what is read when nothing is stored. The tests go through GameStats, StoredBool,
 * StoredBoolArray and DataPresistance, then look at the raw keys in Settings. GameFixture is
 * created first in each test because the stored values are reached through static members.
 */
using Quorvale.Engine.Storage;
using Quorvale.Game.Progress;
using Quorvale.Tests.GameState;
using Xunit;

namespace Quorvale.Tests.Progress;

public class StoredDataTests
{
    [Fact]
    public void GameStatsCreatesMissingKeysOnFirstRead()
    {
        using var game = new GameFixture(null, ("S", static () => { }));
        var stats = new GameStats();
        Assert.False(Settings.HasKey("coins"));
        Assert.Equal(0, stats.CoinsCount);
        // The default of -1 tells a stored 0 from a missing key, so this shows that the read above
        // wrote the key.
        Assert.Equal(0, Settings.GetInt("coins", -1));
        Assert.Equal("False", stats.RemoveAds);
        Assert.Equal("False", Settings.GetString("removeAds"));
        stats.CoinsCount = 12;
        Assert.Equal(12, Settings.GetInt("coins"));
        // Written past the stats object, whose next read must still see it, so it may not keep a
        // cached copy.
        Settings.SetInt("coins", 30);
        Assert.Equal(30, stats.CoinsCount);
    }

    /// <summary>
    /// A missing key gives the default, while a stored 0 or 1 wins over it. 7 reads as false even
    /// when the default is true.
    /// </summary>
    [Theory]
    [InlineData(null, false, false)]
    [InlineData(null, true, true)]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    [InlineData(2, true, true)]
    [InlineData(7, true, false)]
    public void StoredBoolReadsByItsPhysicalKey(int? stored, bool defaultValue, bool expected)
    {
        using var game = new GameFixture(null, ("S", static () => { }));
        if (stored is int v) Settings.SetInt("StashboxPlus:bool:flag", v);
        Assert.Equal(expected, StoredBool.Get("flag", defaultValue));
    }

    [Fact]
    public void ChallengeFlagsUseThePhysicalKeysOfTheEncodings()
    {
        using var game = new GameFixture(null, ("S", static () => new Quorvale.Engine.GameObject("d").AddComponent<DataPresistance>()));
        game.Host.Load("S");
        var data = DataPresistance.data!;
        Assert.False(data.isChallengeComplete);
        data.isChallengeComplete = false;
        Assert.False(data.isChallengeComplete);
        // The getter already gave false without a stored value, but assigning false must still
        // write a 0.
        Assert.Equal(0, Settings.GetInt("StashboxPlus:bool:isChallengeCompletePrefs", -1));
        Assert.Equal(-1, data.GetTodaysChallengedIndex);
        Assert.Equal(-1, data.LastDayPlay);
        Assert.Empty(data.IsAlphabetPick);
        data.IsAlphabetPick = [true, false, true];
        // The length has a key of its own, and each element is a stored bool whose key ends in its
        // index: 3 elements, with index 2 holding true as 1.
        Assert.Equal(3, Settings.GetInt("StashboxArray:Bool:L:IsAlphabetPick"));
        Assert.Equal(1, Settings.GetInt("StashboxPlus:bool:StashboxArray:Bool:IsAlphabetPick2"));
    }

    [Fact]
    public void ShorterArrayRewriteReadsBackShortAndLeavesTheOldTail()
    {
        using var game = new GameFixture(null, ("S", static () => { }));
        StoredBoolArray.Set("days", [true, true, true, true, true, true, true]);
        StoredBoolArray.Set("days", [false, true, false]);
        Assert.Equal([false, true, false], StoredBoolArray.Get("days"));
        // Element 6 of the first write is still there. Reading back three values therefore depends
        // on the stored length and not on which element keys exist.
        Assert.Equal(1, Settings.GetInt("StashboxPlus:bool:StashboxArray:Bool:days6"));
    }
}
