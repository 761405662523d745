using Quorvale.Engine;
using Quorvale.Game.Progress;
using Quorvale.Game.Run;

namespace Quorvale.Game.Publisher;

/// <summary>The game-over screen's double coins: the run's coins once more for a video, then home.</summary>
public sealed class ADDbCoin : Behaviour
{
    public GamePlayUI? p;

    public void getDoubleCoin()
    {
        if (!Component.IsAlive(p)) return;
        var ads = ADSS.Ins;
        ads.rewardCallback = Reward;
        ads.ShowAD_JL();
    }

    private void Reward()
    {
        if (!Component.IsAlive(p)) return;
        var stats = GameManager.instance?.gamestats;
        if (stats != null)
        {
            stats.AddCoins(p!.coinsCollected);
            DoubledCoinsNotice.paid = p.coinsCollected;
        }
        p!.OnHomeButtonClickedGO();
    }
}
