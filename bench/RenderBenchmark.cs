using System.Diagnostics;
using Quorvale.Desktop.Fonts;
using Quorvale.Desktop.Rendering;
using Quorvale.Desktop.UI;
using Quorvale.Engine;
using Quorvale.Engine.Audio;
using Quorvale.Engine.Headless;
using Quorvale.Game.Content;
using Quorvale.Game.Publisher;
using Quorvale.Game.Track;
using Raylib_cs;
using Mesh = Quorvale.Engine.Rendering.Mesh;

namespace Quorvale.Bench;

/// <summary>
/// Needs a display (Xvfb). Plays a seeded autopilot run, then the main menu, in a window and, frame
/// by frame, draws (a) the game's own frame (engine frame, world and widgets), then from what that
/// frame drew (b) the same calls raw, (c) the same objects in the fewest calls (each object in view
/// flattened into world-space buffers as large as 16-bit indices allow, uploaded outside the timing) and (d) the empty frame
/// (clear and one label). Interleaving the four frame by frame keeps a shared machine's drift out of
/// the ratios. Prints median and p95 of each and the ratios a/b, a/c and menu/empty, for the menu under a first
/// launch's consent question and for the bare menu once it is answered.
/// </summary>
public static class RenderBenchmark
{
    public const string Name = "render";
    private const int Width = 1280, Height = 720;
    private const float WarmUpSeconds = 20f;
    private const float MenuWarmUpSeconds = 3f;
    // One beat of the PLAY button's pulse (0.9 s).
    private const int PulseFrames = 54;
    private const int AnswerFrames = 120;
    private const int LayerRounding = 2;

    /// <summary>Arguments after the name: [--frames N] [--seed N] [--shots DIR].</summary>
    public static int Run(string[] args)
    {
        var frames = 600;
        var seed = 7;
        string? shots = null;
        for (var i = 0; i < args.Length; i += 2)
        {
            if (i + 1 < args.Length && args[i] == "--frames" && int.TryParse(args[i + 1], out var n) && n > 0) frames = n;
            else if (i + 1 < args.Length && args[i] == "--seed" && int.TryParse(args[i + 1], out var s)) seed = s;
            else if (i + 1 < args.Length && args[i] == "--shots") shots = args[i + 1];
            else
            {
                Console.Error.WriteLine($"usage: {Name} [--frames N] [--seed N] [--shots DIR]");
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
            return Measure(fonts, frames, seed, shots);
        }
        finally
        {
            fonts.Unload();
            Raylib.CloseWindow();
        }
    }

    private static int Measure(FontAtlas fonts, int frames, int seed, string? shots)
    {
        var bench = new Replays(new SceneRenderer(), new UiRenderer(fonts));
        using var host = new HeadlessHost(GameContent.Definition, new HeadlessOptions { Seed = seed, Width = Width, Height = Height });
        Autopilot.Engaged = true;
        host.Load("GamePlay");
        AudioMixer.Recording = false;
        host.RunSeconds(WarmUpSeconds);
        var run = bench.Sample(host, frames);
        Autopilot.Engaged = false;
        host.Load("MainMenu");
        host.RunSeconds(MenuWarmUpSeconds);
        var menu = bench.Sample(host, frames);
        bench.CompareWidgetPaths(shots);
        var menuPatched = bench.Patched;
        bench.CompareKeptFrame(host, shots, "menu");
        AnswerFirstLaunchQuestions(host);
        host.RunSeconds(MenuWarmUpSeconds);
        var patched = bench.Patched;
        var bare = bench.Sample(host, frames);
        Console.WriteLine($"window frames drawn again only where they changed: menu {menuPatched} of {frames + 60}, bare menu {bench.Patched - patched} of {frames + 60}");
        bench.CompareKeptFrame(host, shots, "bare menu");
        bench.CompareScaledLabels(host, shots);
        run.Report("run");
        menu.Report("menu");
        bare.Report("bare menu");
        Console.WriteLine($"ratio menu / empty: median {Ratio(menu.Game, menu.Empty, 0.5):F2}, p95 {Ratio(menu.Game, menu.Empty, 0.95):F2}");
        Console.WriteLine($"ratio bare menu / empty: median {Ratio(bare.Game, bare.Empty, 0.5):F2}, p95 {Ratio(bare.Game, bare.Empty, 0.95):F2}");
        return 0;
    }

    /// <summary>A first launch's menu waits under the consent and data-protection questions; every later one is the bare menu, as once they are answered.</summary>
    private static void AnswerFirstLaunchQuestions(HeadlessHost host)
    {
        for (var f = 0; f < AnswerFrames; f++)
        {
            host.FindObject<Consent>()?.ConsentAccepted();
            var dataProtection = host.FindObject<GDRPPopupCallbacks>();
            dataProtection?.AcceptedButtonClicked();
            dataProtection?.OnOkButtonClicked();
            host.Frame();
        }
    }

    internal static double Ratio(double[] a, double[] b, double q) => Percentile(a, q) / Percentile(b, q);

    internal static double Percentile(double[] times, double q)
    {
        var sorted = (double[])times.Clone();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
    }

    /// <summary>The four frames of each sample, drawn from the same recorded geometry.</summary>
    private sealed class Replays(SceneRenderer scene, UiRenderer ui)
    {
        private readonly FrameRenderer game = new(scene, ui);
        private readonly WorldShader shader = new();
        private readonly Dictionary<(Mesh, bool), InstanceBuffer> buffers = new();
        private readonly RecordedFrame recorded = new();

        public FrameTimes Sample(HeadlessHost host, int frames)
        {
            var times = new FrameTimes(frames);
            for (var i = -60; i < frames; i++)
            {
                World.RenderHook = game.DrawToWindow;
                var gameTime = Timed(() => host.Frame());
                World.RenderHook = null;
                recorded.Take(scene, Width / (float)Height);
                recorded.Solid.Upload(shader);
                recorded.SeeThrough.Upload(shader);
                var same = Timed(SameCalls);
                var fewest = Timed(FewestCalls);
                var empty = Timed(Empty);
                if (i >= 0) times.Add(i, gameTime, same, fewest, empty, recorded.Calls, recorded.Triangles, recorded.FewestCalls, recorded.FewestTriangles);
            }
            return times;
        }

        /// <summary>
        /// The last menu frame again: its world over the kept backdrop and drawn whole, and its widgets from the kept
        /// layers (as the window draws them) and one by one (as a screenshot draws them): prints how many pixels differ, and by how much.
        /// </summary>
        public void CompareWidgetPaths(string? shots)
        {
            var kept = Grab(() => game.DrawWorld(Width, Height));
            game.Backdrop.Enabled = false;
            var whole = Grab(() => game.DrawWorld(Width, Height));
            var layers = Grab(game.DrawToWindow);
            var direct = Grab(() => game.Draw(Width, Height, 1f));
            game.Backdrop.Enabled = true;
            Console.WriteLine($"menu backdrop kept {game.Backdrop.Kept} times; world over the kept backdrop against drawn whole: {Difference(kept, whole)}");
            Console.WriteLine($"menu widgets from kept layers against drawn one by one: {Difference(layers, direct)}");
            if (shots != null)
            {
                Directory.CreateDirectory(shots);
                Raylib.ExportImage(kept, Path.Combine(shots, "menu-world-kept-backdrop.png"));
                Raylib.ExportImage(whole, Path.Combine(shots, "menu-world-whole.png"));
                Raylib.ExportImage(layers, Path.Combine(shots, "menu-kept-layers.png"));
                Raylib.ExportImage(direct, Path.Combine(shots, "menu-one-by-one.png"));
            }
            foreach (var image in new[] { kept, whole, layers, direct }) Raylib.UnloadImage(image);
        }

        public int Patched => game.Kept.Patched;

        /// <summary>
        /// Over one beat of the PLAY button's pulse, <paramref name="what"/>'s window frames drawn over the kept frame (only where they changed)
        /// against the same frames drawn whole, widgets one by one: prints the frame that differs most beyond the widget
        /// layers' rounding (2 of 255), which anything drawn in the wrong place or left behind would pass.
        /// </summary>
        public void CompareKeptFrame(HeadlessHost host, string? shots, string what)
        {
            var patched = game.Kept.Patched;
            var worst = WorstOfPulse(() =>
            {
                World.RenderHook = game.DrawToWindow;
                var kept = Grab(() => host.Frame());
                World.RenderHook = null;
                return (kept, Grab(() => game.Draw(Width, Height, 1f)));
            }, LayerRounding, shots, what.Replace(' ', '-') + "-kept-frame.png", what.Replace(' ', '-') + "-drawn-whole.png");
            Console.WriteLine($"{what} window frames over the kept frame ({game.Kept.Patched - patched} of {PulseFrames} drawn only where they changed) against drawn whole, worst: {worst}");
        }

        /// <summary>
        /// Over one beat of the PLAY button's pulse, the widgets drawn one by one with the scaled labels laid from their
        /// kept pictures and drawn copy by copy: prints the frame that differs most.
        /// </summary>
        public void CompareScaledLabels(HeadlessHost host, string? shots)
        {
            var worst = WorstOfPulse(() =>
            {
                host.Frame();
                var pictured = Grab(() => game.Draw(Width, Height, 1f));
                ui.KeepScaledLabels = false;
                var copies = Grab(() => game.Draw(Width, Height, 1f));
                ui.KeepScaledLabels = true;
                return (pictured, copies);
            }, 0, shots, "menu-labels-pictured.png", "menu-labels-copy-by-copy.png");
            Console.WriteLine($"menu scaled labels from kept pictures against drawn copy by copy, worst of {PulseFrames} frames: {worst}");
        }

        /// <summary>Draws each frame of one pulse beat two ways; the worst frame's difference (beyond <paramref name="tolerance"/> levels), its pictures saved with --shots.</summary>
        private static string WorstOfPulse(Func<(Image First, Image Second)> drawBoth, int tolerance, string? shots, string firstName, string secondName)
        {
            var worst = (Beyond: -1, Text: "");
            for (var f = 0; f < PulseFrames; f++)
            {
                var (first, second) = drawBoth();
                var (beyond, _) = Count(first, second, tolerance);
                if (beyond > worst.Beyond)
                {
                    var text = Difference(first, second);
                    worst = (beyond, tolerance == 0 ? text : $"{beyond} pixels differ by more than {tolerance} ({text})");
                    if (shots != null)
                    {
                        Directory.CreateDirectory(shots);
                        Raylib.ExportImage(first, Path.Combine(shots, firstName));
                        Raylib.ExportImage(second, Path.Combine(shots, secondName));
                    }
                }
                Raylib.UnloadImage(first);
                Raylib.UnloadImage(second);
            }
            return worst.Text;
        }

        private static string Difference(Image first, Image second)
        {
            var (differ, most) = Count(first, second);
            return $"{differ} of {Width * Height} pixels differ, by at most {most} of 255";
        }

        private static unsafe (int Differ, int Most) Count(Image first, Image second, int tolerance = 0)
        {
            var differ = 0;
            var most = 0;
            var a = (byte*)first.Data;
            var b = (byte*)second.Data;
            for (var p = 0; p < Width * Height; p++)
            {
                var d = 0;
                for (var c = 0; c < 3; c++) d = Math.Max(d, Math.Abs(a[p * 4 + c] - b[p * 4 + c]));
                if (d > tolerance) differ++;
                most = Math.Max(most, d);
            }
            return (differ, most);
        }

        private static Image Grab(Action draw)
        {
            Raylib.BeginDrawing();
            draw();
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            return image;
        }

        private static double Timed(Action draw)
        {
            var start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            draw();
            Raylib.EndDrawing();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        /// <summary>The recorded world in the calls the game made: the merged groups in one call, one instanced call per mesh and pass; then the widgets.</summary>
        private void SameCalls()
        {
            Begin();
            scene.Statics.Draw(recorded.Merged);
            foreach (var pass in new[] { true, false })
            {
                if (!pass) Rlgl.DisableDepthMask();
                foreach (var (mesh, opaque, start, count) in recorded.Groups)
                {
                    if (opaque != pass) continue;
                    if (!buffers.TryGetValue((mesh, opaque), out var buffer)) buffers.Add((mesh, opaque), buffer = new InstanceBuffer());
                    buffer.Upload(recorded.Instances(start, count));
                    buffer.Draw(GpuMesh.Of(mesh).Mesh, shader, count);
                }
            }
            End();
        }

        /// <summary>The recorded world in the fewest calls, solid then see-through; then the widgets.</summary>
        private void FewestCalls()
        {
            Begin();
            recorded.Solid.Draw();
            Rlgl.DisableDepthMask();
            recorded.SeeThrough.Draw();
            End();
        }

        private static void Empty()
        {
            Raylib.ClearBackground(UiRenderer.ToRaylib(SceneRenderer.SkyColor, 1f));
            Raylib.DrawText("Quorvale Run", 20, 20, 20, Raylib_cs.Color.White);
        }

        private void Begin()
        {
            Raylib.ClearBackground(UiRenderer.ToRaylib(SceneRenderer.SkyColor, 1f));
            game.Sky.Draw(Width, Height);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthTest();
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(0);
            shader.SetCamera(recorded.View, recorded.Projection, recorded.Eye);
            SceneLighting.Apply(shader);
            Rlgl.EnableShader(shader.Shader.Id);
        }

        private void End()
        {
            Rlgl.EnableDepthMask();
            Rlgl.DisableShader();
            Rlgl.SetCullFace(1);
            Rlgl.DisableDepthTest();
            ui.Draw(1f);
        }
    }
}
