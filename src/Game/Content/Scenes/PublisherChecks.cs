using Quorvale.Engine;
using Quorvale.Game.Publisher;

namespace Quorvale.Game.Content.Scenes;

/// <summary>Starts the region lookup and the calendar once per program run, from the start scene.</summary>
public sealed class PublisherChecks : Behaviour
{
    private static bool started;

    protected override void Start()
    {
        if (started) return;
        started = true;
        AreaAdMgr.CreateInstance();
    }
}
