/*
 * Times World.Frame on a scene built in code, with allocations counted. Setup loads that scene
 * through a headless host and warms it up; each measured call then steps the same world once more,
 * so positions carry over from one call to the next. Half the plain objects carry a Spinner for
 * handler work, and a single Walker moves a CharacterController along the trigger rows.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quorvale.Engine;
using Quorvale.Engine.Headless;
using Quorvale.Engine.Physics;

namespace Quorvale.Bench;

/// <summary>One engine frame with 2,000 active objects (half with a per-frame handler) and 1,000 triggers.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmarks
{
    private HeadlessHost? host;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new GameDefinition([new SceneDefinition("Bench", Build)], static () => { }));
        host.Load("Bench");
        host.Frame(120); // let lists and tables grow to their steady size
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark]
    public void Frame() => World.Frame(HeadlessHost.FrameTime);

    private static void Build()
    {
        for (var i = 0; i < 2000; i++)
        {
            var go = new GameObject("object");
            // Rows of 40, 3 units apart: object 85 is column 5, row 2, at (15, 0, 6).
            go.Transform.Position = new Vector3(i % 40 * 3f, 0, i / 40 * 3f);
            if (i % 2 == 0) go.AddComponent<Spinner>();
        }
        for (var i = 0; i < 1000; i++)
        {
            var go = new GameObject("trigger");
            // Rows of ten centred on x = 0, from -18 to 18. Rows are 8 apart, so the last stands
            // at z = 792.
            go.Transform.Position = new Vector3(i % 10 * 4f - 18f, 1f, i / 10 * 8f);
            var box = go.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(2, 2, 0.2f);
        }
        var runner = new GameObject("runner");
        runner.Transform.Position = new Vector3(0, 1, 0);
        runner.AddComponent<CharacterController>();
        runner.AddComponent<Walker>();
    }

    private sealed class Spinner : Behaviour
    {
        protected override void Update() => Transform.Rotate(new Vector3(0, 90f * Time.DeltaTime, 0));
    }

    /// <summary>Walks forward through the trigger field and back, so contacts keep happening.</summary>
    private sealed class Walker : Behaviour
    {
        private CharacterController? controller;
        private float direction = 1f;

        protected override void Start() => controller = GetComponent<CharacterController>();

        protected override void Update()
        {
            var z = Transform.Position.Z;
            // Between 5 and 790 the direction is kept, so the walker sweeps the whole field
            // instead of jittering at one end. At 50 units a second a sweep takes about 15.7 s of
            // game time.
            if (z > 790f) direction = -1f;
            else if (z < 5f) direction = 1f;
            controller!.Move(new Vector3(0, 0, 50f * direction * Time.DeltaTime));
        }
    }
}
