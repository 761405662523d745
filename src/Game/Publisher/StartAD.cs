using Quorvale.Engine;

namespace Quorvale.Game.Publisher;

/// <summary>Asks for a non-rewarded ad each time its object is shown.</summary>
public sealed class StartAD : Behaviour
{
    protected override void OnEnable() => ADSS.Ins.ShowCustomAd();
}
