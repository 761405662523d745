using Quorvale.Engine;

namespace Quorvale.Game.Content.Demo;

/// <summary>Turns its object about the world's vertical axis, so the demo has per-frame work like a real run.</summary>
public sealed class DemoSpinner : Behaviour
{
    public float DegreesPerSecond { get; set; } = 90f;

    protected override void Update() =>
        Transform.Rotate(new System.Numerics.Vector3(0f, DegreesPerSecond * Time.DeltaTime, 0f), worldSpace: true);
}
