using Quorvale.Engine;

namespace Quorvale.Game.Publisher;

/// <summary>A switchable scene event: actions the host can fire through <see cref="BrannixEventByAndMgr"/>.</summary>
public sealed class BrannixEventByAnd : Behaviour
{
    /// <summary>From this local moment on the publisher's ads may show.</summary>
    public static readonly DateTime AdsFrom = new(2024, 8, 10, 19, 0, 0);

    /// <summary>The event's actions, set by the scene.</summary>
    public Action? ue;

    public static bool canShowAd => WallClock.Now > AdsFrom;

    public void UEInveke() => ue?.Invoke();

    protected override void OnEnable() => BrannixEventByAndMgr.Ins.Refresh();
}
