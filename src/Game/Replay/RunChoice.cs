using Quorvale.Engine;

namespace Quorvale.Game.Replay;

/// <summary>
/// What kind of run the next run scene plays: an ordinary one on a fresh seed, the day's run on the
/// day's seed, or a race against a kept run's ghost on that run's seed. A restart keeps the choice; the menu clears it.
/// </summary>
public static class RunChoice
{
    public static bool Daily { get; private set; }

    /// <summary>The run the ghost follows, when racing one.</summary>
    public static RunRecording? Ghost { get; private set; }

    /// <summary>The same number for everyone on the same local date: the date written as yyyymmdd.</summary>
    public static int DailySeed(DateTime day) => day.Year * 10000 + day.Month * 100 + day.Day;

    public static void ChooseDaily()
    {
        Clear();
        Daily = true;
    }

    public static void ChooseGhost(RunRecording best)
    {
        Clear();
        Ghost = best;
        Daily = best.Daily;
    }

    public static void ResetState() => Clear();

    public static void Clear()
    {
        Daily = false;
        Ghost = null;
    }

    /// <summary>
    /// The seed of the run about to start. An ordinary run on a generator nothing has drawn from yet
    /// (a launch straight into the run scene) keeps the launch's seed; otherwise a fresh one is drawn.
    /// </summary>
    public static int NextSeed()
    {
        if (Ghost != null) return Ghost.Seed;
        if (Daily) return DailySeed(Clock.Now);
        return GameRandom.Fresh ? GameRandom.LastSeed : GameRandom.Range(0, int.MaxValue);
    }
}
