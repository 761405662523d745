using System.Numerics;
using Quorvale.Engine;

namespace Quorvale.Tests.Physics;

/// <summary>Moves its object by a fixed offset every fixed step, like a fast runner.</summary>
internal sealed class Pusher : Behaviour
{
    public Vector3 PerStep { get; set; }

    protected override void FixedUpdate() => Transform.Position += PerStep;
}
