using Quorvale.Engine;

namespace Quorvale.Game.Track;

/// <summary>
/// On a path switch (a trigger tagged "TurnPathOn"): the path pieces that the runner's contact
/// handling switches on (the first two) when the runner enters it. No behaviour of its own.
/// </summary>
public sealed class TrunPatchesOnScript : Behaviour
{
    public GameObject?[] patches = [];
}
