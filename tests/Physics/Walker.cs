using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Physics;

namespace Quorvale.Tests.Physics;

/// <summary>Drives a controller forward under gravity every fixed step, as the runner does.</summary>
internal sealed class Walker : Behaviour
{
    public Vector3 PerStep { get; set; } = new(0f, -0.2f, 0.3f);

    protected override void FixedUpdate() => GetComponent<CharacterController>()!.Move(PerStep);
}
