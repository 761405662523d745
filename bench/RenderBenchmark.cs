using System.Diagnostics;
using Quorvale.Desktop.Fonts;
using Quorvale.Desktop.Rendering;
using Quorvale.Desktop.Ui;
using Quorvale.Engine;
using Quorvale.Engine.Audio;
using Quorvale.Engine.Headless;
using Quorvale.Game.Content;
using Quorvale.Game.Track;
using Raylib_cs;
using Mesh = Quorvale.Engine.Rendering.Mesh;

namespace Quorvale.Bench;

/// <summary>
/// Needs a display (Xvfb). Plays a seeded autopilot run in a window and, frame by frame, draws
/// (a) the game's own frame — engine frame, world and widgets — and right after it (b) a raw replay
/// of the geometry that frame drew: the recorded instances, one instanced call per mesh, through the
/// same world shader, then the same widgets. Interleaving the two frame by frame keeps a shared
/// machine's drift out of the ratio. Prints median and p95 of both, their ratio and the draw calls.
/// </summary>
public static class RenderBenchmark
{
    public const string Name = "render";
    private const int Width = 1280, Height = 720;
    private const float WarmUpSeconds = 20f;

    /// <summary>Arguments after the name: [--frames N] [--seed N].</summary>
    public static int Run(string[] args)
    {
        var frames = 600;
        var seed = 7;
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            if (args[i] == "--frames" && int.TryParse(args[i + 1], out var n) && n > 0) frames = n;
            else if (args[i] == "--seed" && int.TryParse(args[i + 1], out var s)) seed = s;
            else
            {
                Console.Error.WriteLine($"usage: {Name} [--frames N] [--seed N]");
                return 2;
            }
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Quorvale render benchmark");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("No window: run under a display (xvfb-run -a -s \"-screen 0 1280x720x24\").");
            return 1;
        }
        var fonts = new FontAtlas();
        try
        {
            fonts.Load([]);
            return Measure(fonts, frames, seed);
        }
        finally
        {
            fonts.Unload();
            Raylib.CloseWindow();
        }
    }

    private static int Measure(FontAtlas fonts, int frames, int seed)
    {
        var scene = new SceneRenderer();
        var ui = new UiRenderer(fonts);
        var game = new FrameRenderer(scene, ui);
        var replayShader = new WorldShader();
        var replayBuffers = new Dictionary<(Mesh, bool), InstanceBuffer>();
        using var host = new HeadlessHost(GameContent.Definition, new HeadlessOptions { Seed = seed, Width = Width, Height = Height });
        Autopilot.Engaged = true;
        host.Load("GamePlay");
        AudioMixer.Recording = false;
        host.RunSeconds(WarmUpSeconds);
        var recorded = new RecordedFrame();
        var gameTimes = new double[frames];
        var replayTimes = new double[frames];
        long calls = 0, triangles = 0;
        for (var i = -60; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            World.RenderHook = game.DrawToWindow;
            Raylib.BeginDrawing();
            host.Frame();
            Raylib.EndDrawing();
            var gameTime = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            World.RenderHook = null;
            recorded.Take(scene, Width / (float)Height);
            start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Replay(recorded, game.Sky, replayShader, replayBuffers, ui);
            Raylib.EndDrawing();
            var replayTime = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (i < 0) continue;
            gameTimes[i] = gameTime;
            replayTimes[i] = replayTime;
            calls += recorded.Groups.Count;
            triangles += recorded.Triangles;
        }
        Report("game frame", gameTimes);
        Report("raw replay", replayTimes);
        Console.WriteLine($"ratio game / replay: median {Percentile(gameTimes, 0.5) / Percentile(replayTimes, 0.5):F2}, p95 {Percentile(gameTimes, 0.95) / Percentile(replayTimes, 0.95):F2}");
        Console.WriteLine($"3-D draw calls per frame: {calls / (double)frames:F1} (game and replay alike); triangles per frame: {triangles / frames}");
        return 0;
    }

    /// <summary>The recorded world in one instanced call per mesh and pass, then the widgets as the game draws them.</summary>
    private static void Replay(RecordedFrame frame, SkyPass sky, WorldShader shader, Dictionary<(Mesh, bool), InstanceBuffer> buffers, UiRenderer ui)
    {
        Raylib.ClearBackground(UiRenderer.ToRaylib(SceneRenderer.SkyColor, 1f));
        sky.Draw(Width, Height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(0);
        shader.SetCamera(frame.View, frame.Projection, frame.Eye);
        SceneLighting.Apply(shader);
        Rlgl.EnableShader(shader.Shader.Id);
        foreach (var pass in new[] { true, false })
        {
            if (!pass) Rlgl.DisableDepthMask();
            foreach (var (mesh, opaque, start, count) in frame.Groups)
            {
                if (opaque != pass) continue;
                if (!buffers.TryGetValue((mesh, opaque), out var buffer)) buffers.Add((mesh, opaque), buffer = new InstanceBuffer());
                buffer.Upload(frame.Instances(start, count));
                buffer.Draw(GpuMesh.Of(mesh).Mesh, shader, count);
            }
        }
        Rlgl.EnableDepthMask();
        Rlgl.DisableShader();
        Rlgl.SetCullFace(1);
        Rlgl.DisableDepthTest();
        ui.Draw(1f);
    }

    private static void Report(string what, double[] times) =>
        Console.WriteLine($"{what}: median {Percentile(times, 0.5):F2} ms, p95 {Percentile(times, 0.95):F2} ms over {times.Length} frames");

    private static double Percentile(double[] times, double q)
    {
        var sorted = (double[])times.Clone();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
    }
}
