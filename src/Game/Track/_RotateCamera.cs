using System.Numerics;
using Quorvale.Engine;

namespace Quorvale.Game.Track;

/// <summary>Circles the object about the vertical line through a point; it keeps facing the way it faced relative to the point.</summary>
public sealed class _RotateCamera : Behaviour
{
    public GameObject? _point;
    public float _rotateSpeed;

    protected override void Update()
    {
        if (_point == null) return;
        Transform.RotateAround(_point.Transform.Position, Vector3.UnitY, _rotateSpeed * Time.DeltaTime);
    }
}
