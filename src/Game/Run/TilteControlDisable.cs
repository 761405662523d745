/*
 * Raises `GameManager.playercheck` when a collider tagged Player enters the trigger and lowers it
 * on exit.
 */
using Quorvale.Engine;
using Quorvale.Engine.Physics;

namespace Quorvale.Game.Run;

/// <summary>The steering-off zone: the runner runs straight while inside it.</summary>
public sealed class TilteControlDisable : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player")) SetSteeringOff(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Player")) SetSteeringOff(false);
    }

    /// <summary>
    /// The flag is shared: SaveMePopUp also clears it, and Autopilot releases its steering while it
    /// is set.
    /// </summary>
    private static void SetSteeringOff(bool value)
    {
        var manager = GameManager.instance;
        if (manager != null) manager.playercheck = value;
    }
}
