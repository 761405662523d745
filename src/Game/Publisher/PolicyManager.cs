using Quorvale.Engine.Bridge;

namespace Quorvale.Game.Publisher;

/// <summary>The privacy-policy button: its click asks the host to show the policy.</summary>
public sealed class PolicyManager : HostConfiguredButton
{
    protected override string Query => HostMethods.SetPolicy;

    protected override string ReadyLine => "隐私政策检测器已就绪";

    [HostCallback]
    public void setPolicy(string value) => Answer(value);

    protected override void OnClicked() => HostActivity.Call(HostMethods.Policy);
}
