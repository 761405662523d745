using System.Globalization;
using Quorvale.Engine.Storage;
using Quorvale.Game.Run;

namespace Quorvale.Game.Progress;

/// <summary>
/// How far each of the five missions has come, for its row: the coins of the best run since the game
/// started, the best score, and the magnet and booster counters (all of which live in memory only,
/// except the best score). An achieved mission shows its target reached.
/// </summary>
public static class MissionProgress
{
    public static readonly int[] Targets = [500, 10000, 5, 3, 1000];

    /// <summary>The most coins one run has collected since the game started.</summary>
    public static int MostCoinsInARun { get; private set; }

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        MostCoinsInARun = default;
    }

    public static void RunEnded(int coins) => MostCoinsInARun = Math.Max(MostCoinsInARun, coins);

    public static int Value(int mission)
    {
        var target = Targets[mission];
        if (Settings.GetString(MissionKeys.Of(mission)) != MissionKeys.Locked) return target;
        var manager = GameManager.HasInstance ? GameManager.instance : null;
        var value = mission switch
        {
            0 or 4 => MostCoinsInARun,
            1 => GameManager.bestScore,
            2 => manager?.missionThreeCounter ?? 0,
            _ => manager?.missionFourCounter ?? 0,
        };
        return Math.Clamp(value, 0, target);
    }

    /// <summary>Writes "value / target" into <paramref name="into"/> (room for 25 characters); returns its length.</summary>
    public static int Write(int mission, Span<char> into)
    {
        Value(mission).TryFormat(into, out var length, default, CultureInfo.InvariantCulture);
        " / ".CopyTo(into[length..]);
        length += 3;
        Targets[mission].TryFormat(into[length..], out var more, default, CultureInfo.InvariantCulture);
        return length + more;
    }
}
