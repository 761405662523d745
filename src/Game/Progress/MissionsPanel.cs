using Quorvale.Engine;
using Quorvale.Engine.Storage;

namespace Quorvale.Game.Progress;

/// <summary>The five mission rows of the missions panel.</summary>
public sealed class MissionsPanel : Behaviour
{
    public int totalMission = 5;
    public Mission?[] mission = new Mission?[5];

    /// <summary>True while some mission's reward waits to be claimed.</summary>
    public static bool AnyRewardWaiting()
    {
        for (var i = 0; i < 5; i++)
        {
            if (Settings.GetString(MissionKeys.Of(i)) == MissionKeys.Unlocked) return true;
        }
        return false;
    }
}
