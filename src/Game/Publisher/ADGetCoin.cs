/*
 * Adds a set number of coins to the game's balance when the host reports an earned reward, through
 * the callback GetCoin leaves on ADSS.
 */
using System.Globalization;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Run;

namespace Quorvale.Game.Publisher;

/// <summary>Free coins for a rewarded video.</summary>
public sealed class ADGetCoin : Behaviour
{
    public int coin = 200;

    /// <summary>Shows the coin balance after the reward.</summary>
    public Text? coint;

    public void GetCoin()
    {
        var ads = ADSS.Ins;
        ads.rewardCallback = Reward;
        ads.ShowAD_JL();
    }

    private void Reward()
    {
        var stats = GameManager.instance?.gamestats;
        if (stats == null) return;
        stats.AddCoins(coin);
        // The coins are already added here, so a missing or destroyed label loses only the
        // display.
        if (Component.IsAlive(coint)) coint!.Content = stats.CoinsCount.ToString(CultureInfo.InvariantCulture);
    }
}
