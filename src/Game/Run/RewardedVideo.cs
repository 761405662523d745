using Quorvale.Engine;
using Quorvale.Game.Progress;

namespace Quorvale.Game.Run;

/// <summary>
/// Pays a finished rewarded video by the reward mode. The live rewards go through the ad facade's
/// armed action; this is the seam for a video service that reports completions to a listener.
/// </summary>
public sealed class RewardedVideo : Behaviour, RewardedVideoListenrer
{
    public void RewardedVideoComplete() => RewardUser();

    /// <summary>The close control: hides the object carrying this component.</summary>
    public void OnCrossClicked() => GameObject.SetActive(false);

    private static void RewardUser()
    {
        var mode = GameManager.CURRMODE;
        if (mode == GameManager.FREECOINS)
        {
            MainMenu.instance?.RewardAfterVideoMainMenu();
        }
        else if (mode == GameManager.COINS2X)
        {
            SaveMePopUp.Instance?.RewardAfterVideoFor2xCoins();
        }
        else if (mode == GameManager.CONTINIOUS)
        {
            SaveMePopUp.Instance?.ContinioueInGameCallBack();
        }
    }
}
