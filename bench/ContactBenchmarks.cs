using System.Numerics;
using System.Reflection;
using BenchmarkDotNet.Attributes;
using Quorvale.Engine;
using Quorvale.Engine.Physics;

namespace Quorvale.Bench;

/// <summary>
/// One contact step with one moving body among static triggers laid out like a track at a fixed density,
/// so that ten times the triggers means ten times the track, not a denser neighbourhood.
/// </summary>
[MemoryDiagnoser]
public class ContactBenchmarks
{
    private const float Spacing = 4f;
    private const int Lanes = 10;

    private Action? step;
    private Transform? body;
    private float direction = 1f;

    [Params(1_000, 10_000)]
    public int Triggers { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        EngineState.Reset();
        // The step is internal to the engine; bind it once so that the call itself costs nothing extra.
        step = typeof(PhysicsWorld).GetMethod("Step", BindingFlags.NonPublic | BindingFlags.Static)!.CreateDelegate<Action>();
        for (var i = 0; i < Triggers; i++)
        {
            var go = new GameObject("trigger");
            go.Transform.Position = new Vector3(i % Lanes * Spacing, 1f, i / Lanes * Spacing);
            var box = go.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(2f, 2f, 0.2f);
        }
        var runner = new GameObject("runner");
        runner.AddComponent<MovingBody>();
        runner.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 1f);
        body = runner.Transform;
        body.Position = new Vector3(Spacing * 4f, 1f, 0f);
        for (var i = 0; i < 1000; i++) Advance();
    }

    [GlobalCleanup]
    public void Cleanup() => EngineState.Reset();

    /// <summary>The body runs 0.4 units per step up and down a lane of the first 100 rows, meeting a trigger every ten steps.</summary>
    [Benchmark]
    public void Step() => Advance();

    private void Advance()
    {
        var z = body!.Position.Z;
        if (z > 100f * Spacing) direction = -1f;
        else if (z < 0f) direction = 1f;
        body.Position += new Vector3(0f, 0f, 0.4f * direction);
        step!();
    }
}
