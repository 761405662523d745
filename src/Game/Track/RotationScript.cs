using System.Numerics;
using Quorvale.Engine;

namespace Quorvale.Game.Track;

/// <summary>Per physics step, while <see cref="rotate"/> is set, turns the object by <see cref="speed"/> degrees about its own z axis.</summary>
public sealed class RotationScript : Behaviour
{
    public bool rotate;
    public float speed = 1f;

    protected override void FixedUpdate()
    {
        if (rotate) Transform.Rotate(new Vector3(0f, 0f, speed));
    }
}
