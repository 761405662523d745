using Quorvale.Engine;
using Quorvale.Engine.Bridge;

namespace Quorvale.Game.Publisher;

/// <summary>
/// Asks the host whether the switchable scene events fire: on "-1" every active
/// <see cref="BrannixEventByAnd"/> runs its actions.
/// </summary>
public sealed class BrannixEventByAndMgr : HostConfiguredObject
{
    private readonly List<BrannixEventByAnd> found = new();

    /// <summary>Whether the host's last answer fired the events.</summary>
    public bool isOk;

    public bool FirstEnable;

    public static BrannixEventByAndMgr Ins => MyHelper.Create<BrannixEventByAndMgr>();

    protected override string Query => HostMethods.SetBrannixEvent;

    protected override string ReadyLine => "BrannixEventByAndMgr已就绪";

    /// <summary>The enable step, also run by each event as it becomes enabled: ask the host again.</summary>
    public void Refresh()
    {
        Log.Write("BrannixEventByAndMgr刷新");
        Ask();
        FirstEnable = true;
    }

    [HostCallback]
    public void brannixSetBrannixEvent(string value)
    {
        Log.Write(value ?? "");
        if (!IsHide(value))
        {
            isOk = false;
            return;
        }
        found.Clear();
        World.FindObjectsOfType(found);
        foreach (var e in found)
        {
            if (e.IsActiveAndEnabled) e.ue?.Invoke();
        }
        found.Clear();
        isOk = true;
    }

    protected override void OnEnable() => Refresh();
}
