using Quorvale.Engine;

namespace Quorvale.Game.Track;

/// <summary>
/// A game-time wait that a routine can yield again and again: one per routine instead of a new
/// wait object every step, so that routines running all run long allocate nothing.
/// </summary>
internal sealed class GameTimeWait : IYieldInstruction
{
    // Frame deltas summed in float drift by a hair; without slack a two-frame wait could take three.
    private const float Slack = 1e-4f;
    private float wakeAt;

    public bool KeepWaiting => Time.GameSeconds + Slack < wakeAt;

    public GameTimeWait For(float seconds)
    {
        wakeAt = Time.GameSeconds + seconds;
        return this;
    }
}
