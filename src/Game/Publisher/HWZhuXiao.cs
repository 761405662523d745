using Quorvale.Engine.Bridge;

namespace Quorvale.Game.Publisher;

/// <summary>The account-deletion button: its click asks the host to clear the game's data.</summary>
public sealed class HWZhuXiao : HostConfiguredButton
{
    protected override string Query => HostMethods.SetZhuXiao;

    protected override string ReadyLine => "HWZhuXiao已就绪";

    [HostCallback]
    public void setZhuXiao(string value) => Answer(value);

    protected override void OnClicked() => ADSS.Ins.CleanPackageData();
}
