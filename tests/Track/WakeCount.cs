using Quorvale.Engine;

namespace Quorvale.Tests.Track;

/// <summary>Counts a copy's wake-up and switch-ons, to tell a copy that has run from one that has not.</summary>
internal sealed class WakeCount : Behaviour
{
    public int Awakes { get; private set; }

    public int Enables { get; private set; }

    protected override void Awake() => Awakes++;

    protected override void OnEnable() => Enables++;
}
