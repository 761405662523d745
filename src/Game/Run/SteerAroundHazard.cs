using Quorvale.Engine;

namespace Quorvale.Game.Run;

/// <summary>Marks a hazard that is neither slid under nor jumped but steered around (a train): the first-run lesson teaches steering at it.</summary>
public sealed class SteerAroundHazard : Behaviour
{
}
