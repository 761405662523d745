using System.Numerics;
using Quorvale.Engine.Headless;
using Quorvale.Engine.Rendering;
using Quorvale.Game.Content;
using Quorvale.Game.Run;
using Quorvale.Game.Track;
using Xunit;
using RunState = Quorvale.Game.Run.GameState;

namespace Quorvale.Tests.Track;

/// <summary>
/// Seeded runs that end in a death: the autopilot plays for a while and then lets go, so the runner
/// dies where the track leads (a gate, a trap, off the open end of a corner beside the buildings).
/// Every frame from the intro to well after the death, the camera stays clear of every building,
/// gate and train by more than its near plane, and while the run plays it glides: it never moves
/// much farther in a frame than the runner does.
/// </summary>
public class CameraKeepOutTests
{
    private const float NearPlane = 0.3f;
    private const float MaxStepBeyondRunner = 1.5f;

    [Theory]
    [InlineData(Mode.SmoothFollow)]
    [InlineData(Mode.MouseOrbit)]
    [InlineData(Mode.Fixed)]
    public void TheCameraStaysOutOfBuildingsAndBarriersOverSeededDeaths(Mode mode)
    {
        var failures = new List<string>();
        foreach (var seed in new[] { 2, 5 })
        {
            foreach (var letGo in new[] { 16f, 20f, 25f, 50f, 60f })
            {
                var fault = RunToDeath(seed, letGo, mode);
                if (fault != null) failures.Add($"seed {seed}, let go at {letGo} s: {fault}");
            }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private static string? RunToDeath(int seed, float letGo, Mode mode)
    {
        using var host = new HeadlessHost(GameContent.Definition, new HeadlessOptions { Seed = seed });
        Autopilot.Engaged = true;
        host.Load("GamePlay");
        var camera = host.FindObject<PlayerFollowCamera>()!;
        camera.mode = mode;
        var deadFor = 0f;
        var playingFor = 0f;
        Vector3? lastCamera = null, lastRunner = null;
        for (var frame = 0; frame < 60 * 90 && deadFor < 3f; frame++)
        {
            host.Frame();
            if (host.ScriptClock >= letGo) Autopilot.Engaged = false;
            if (GameManager.gameState == RunState.GameOver) deadFor += HeadlessHost.FrameTime;
            playingFor = GameManager.gameState == RunState.Playing ? playingFor + HeadlessHost.FrameTime : 0f;
            var at = camera.Transform.Position;
            var inside = Inside(at);
            if (inside != null) return $"camera at {at} inside {inside} at {host.ScriptClock:F2} s ({GameManager.gameState})";
            var runner = PlayerScript.instance!.Transform.Position;
            // The orbit's own hand-over from the intro camera settles within its first second.
            if (playingFor > 1f && lastCamera is { } c && lastRunner is { } r)
            {
                var step = Vector3.Distance(at, c) - Vector3.Distance(runner, r);
                if (step > MaxStepBeyondRunner) return $"camera jumped {step:F2} m at {host.ScriptClock:F2} s";
            }
            lastCamera = at;
            lastRunner = runner;
        }
        return null;
    }

    /// <summary>The level geometry the camera must stay out of, found by what it is drawn as, not by how the game marks it.</summary>
    private static string? Inside(Vector3 p)
    {
        foreach (var r in RenderWorld.AllRenderers)
        {
            if (!r.GameObject.ActiveInHierarchy) continue;
            var part = r.GameObject.Name;
            var owner = r.Transform.Parent?.GameObject.Name ?? "";
            var solid = (part == "Body" && (owner == "Building" || owner.StartsWith("Train", StringComparison.Ordinal)))
                || (part == "Board" && owner is "Hurdle Gate" or "Barigade");
            if (!solid) continue;
            var b = r.WorldBounds;
            if (new Bounds(b.Min - new Vector3(NearPlane), b.Max + new Vector3(NearPlane)).Contains(p)) return $"{owner} {b}";
        }
        return null;
    }
}
