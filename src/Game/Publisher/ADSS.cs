using Quorvale.Engine;
using Quorvale.Engine.Bridge;

namespace Quorvale.Game.Publisher;

/// <summary>
/// The one way to the host's ads. A rewarded request arms <see cref="rewardCallback"/> first; the
/// host's RVCallBack pays it. The reward stays armed until the next rewarded request replaces it.
/// </summary>
public sealed class ADSS : Behaviour
{
    public Action? rewardCallback;

    /// <summary>Looked up (or created) on every access, so a destroyed facade is never used.</summary>
    public static ADSS Ins => MyHelper.Create<ADSS>();

    public void ShowAD_JL() => HostActivity.Call(HostMethods.ShowAD_JL);

    public void ShowRewardVideoAd() => HostActivity.Call(HostMethods.ShowAD_JL);

    public void ShowCustomAd() => HostActivity.Call(HostMethods.ShowAD_YS);

    public void ShowTestJL() => HostActivity.Call(HostMethods.ShowTestJL);

    public void ShowAD_Panel() => HostActivity.Call(HostMethods.ShowAD_Panel);

    public void StartGame() => HostActivity.Call(HostMethods.StartGame);

    public void GameExit() => HostActivity.Call(HostMethods.GameExit);

    public void CleanPackageData() => HostActivity.Call(HostMethods.CleanPackageData);

    /// <summary>The host reports an earned reward.</summary>
    [HostCallback]
    public void RVCallBack(string argument)
    {
        var reward = rewardCallback;
        if (reward == null) return;
        // A reward armed by a screen that has since been unloaded would touch destroyed objects.
        if (reward.Target is Component owner && owner.IsDestroyed)
        {
            Log.Write($"ADSS: reward of {owner.GetType().Name}.{reward.Method.Name} dropped: its screen is gone.");
            return;
        }
        reward();
    }
}
