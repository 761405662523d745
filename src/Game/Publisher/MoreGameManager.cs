using Quorvale.Engine.Bridge;

namespace Quorvale.Game.Publisher;

/// <summary>The more-games button: its click asks the host for the publisher's other games.</summary>
public sealed class MoreGameManager : HostConfiguredButton
{
    protected override string Query => HostMethods.SetMoreGame;

    protected override string ReadyLine => "更多精彩检测器已就绪";

    [HostCallback]
    public void setMoreGame(string value) => Answer(value);

    protected override void OnClicked() => HostActivity.Call(HostMethods.MoreGame);
}
