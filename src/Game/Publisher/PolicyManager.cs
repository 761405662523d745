using Quorvale.Engine.Bridge;

namespace Quorvale.Game.Publisher;

/// <summary>The privacy-policy button: its click asks the host to show the policy.</summary>
public sealed class PolicyManager : HostConfiguredButton
{
    protected override string Query => HostMethods.SetPolicy;

    protected override string ReadyLine => "隐私政策检测器已就绪";

    [HostCallback]
    public void setPolicy(string value) => Answer(value);

    /// <summary>Asks the host for its page, and shows the game's own policy text, so that a press always shows something.</summary>
    protected override void OnClicked()
    {
        HostActivity.Call(HostMethods.Policy);
        Progress.MenuMessage.Say(GDRPPopupCallbacks.PolicyHeading, Consent.DefaultPolicyText);
    }
}
