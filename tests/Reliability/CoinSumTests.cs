/*
 * Checks that coin earnings stop at the largest int and that a negative stored balance reads as
 * zero. Each test prepares a balance, loads the menu and reads the result from the store or the
 * game; Earn triggers one earning of the named kind.
 */
using Quorvale.Engine.Storage;
using Quorvale.Game.Progress;
using Quorvale.Game.Run;
using Quorvale.Tests.Menu;
using Xunit;

namespace Quorvale.Tests.Reliability;

/// <summary>Earnings stop at the largest balance instead of wrapping negative, and a negative stored balance counts as none.</summary>
public sealed class CoinSumTests
{
    public static TheoryData<string> Earnings => ["coin pickup", "free coins", "mission reward"];

    /// <summary>
    /// The balance starts 7 below the top, so even at one coin a time ten earnings go past it, and
    /// the later ones add to a full balance.
    /// </summary>
    [Theory]
    [MemberData(nameof(Earnings))]
    public void EarningsNearTheTopStopAtTheLargestBalance(string earning)
    {
        using var game = new MenuGame(coins: int.MaxValue - 7).LoadMenu();
        for (var i = 0; i < 10; i++) Earn(game, earning);
        // A missing key counts as 0, so the check fails if nothing was stored.
        Assert.Equal(int.MaxValue, game.Store.TryGetInt("coins", out var stored) ? stored : 0);
    }

    [Fact]
    public void ANegativeStoredBalanceReadsAsNoneWithALogLine()
    {
        var store = new MemorySettingsBackend();
        store.SetInt("coins", -2147483648);
        using var game = new MenuGame(store).LoadMenu();
        Assert.Equal(0, game.Coins);
        Assert.Contains(game.Host.LogLines, l => l.Contains("-2147483648", StringComparison.Ordinal));
    }

    private static void Earn(MenuGame game, string earning)
    {
        switch (earning)
        {
            case "coin pickup":
                // The first pickup loads the run and the later ones reuse it.
                if (GamePlayUI.instance == null) game.LoadRun();
                GamePlayUI.instance!.OnCoinCollected();
                break;
            case "free coins":
                game.Menu.RewardAfterVideoMainMenu();
                break;
            default:
                var mission = game.Host.FindObject<Mission>(includeInactive: true)!;
                // Far more than the 7 coins of room, so a single reward would already overflow.
                mission.coinsOnCompletion = 1000;
                mission.MissionClick(0);
                break;
        }
    }
}
