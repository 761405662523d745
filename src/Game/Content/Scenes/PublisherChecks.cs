using Quorvale.Engine;
using Quorvale.Game.Publisher;

namespace Quorvale.Game.Content.Scenes;

/// <summary>Starts the region lookup and the calendar once per program run, from the start scene.</summary>
public sealed class PublisherChecks : Behaviour
{
    private static bool started;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        started = default;
    }

    protected override void Start()
    {
        if (started) return;
        started = true;
        AreaAdMgr.CreateInstance();
    }
}
