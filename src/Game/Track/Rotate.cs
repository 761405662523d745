using System.Numerics;
using Quorvale.Engine;

namespace Quorvale.Game.Track;

/// <summary>A steady spin about the vertical at 100°/s, keeping the starting pitch and roll.</summary>
public sealed class Rotate : Behaviour
{
    private const float DegreesPerSecond = 100f;
    private Vector3 angles;

    protected override void Start() => angles = Transform.EulerAngles;

    protected override void Update()
    {
        angles.Y += DegreesPerSecond * Time.DeltaTime;
        // Kept in range so a long run does not wear away float precision.
        if (angles.Y >= 360f) angles.Y -= 360f;
        Transform.EulerAngles = angles;
    }
}
