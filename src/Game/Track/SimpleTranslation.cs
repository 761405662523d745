using System.Numerics;
using Quorvale.Engine;

namespace Quorvale.Game.Track;

/// <summary>Moves the object steadily in world space.</summary>
public sealed class SimpleTranslation : Behaviour
{
    public Vector3 direction;
    public float speed = 1f;

    protected override void Update() => Transform.Position += direction * (speed * Time.DeltaTime);
}
