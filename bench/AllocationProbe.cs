using Quorvale.Engine;
using Quorvale.Engine.Audio;
using Quorvale.Engine.Headless;
using Quorvale.Game.Content;
using Quorvale.Game.Content.Sounds;
using Quorvale.Game.Track;

namespace Quorvale.Bench;

/// <summary>
/// Plays a scene headless in this process (the autopilot on, seeded) and prints the managed bytes
/// allocated in every 600-frame window after the first, with the frames that allocated, so that an
/// allocation in steady play can be found and then traced.
/// </summary>
public static class AllocationProbe
{
    public const string Name = "allocation";
    private const int Window = 600;

    /// <summary>Arguments after the name: [--scene NAME] [--seconds S] [--seed N].</summary>
    public static int Run(string[] args)
    {
        var scene = "GamePlay";
        var seconds = 600;
        var seed = 7;
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--scene": scene = args[i + 1]; break;
                case "--seconds" when int.TryParse(args[i + 1], out var s) && s > 0: seconds = s; break;
                case "--seed" when int.TryParse(args[i + 1], out var n): seed = n; break;
                default:
                    Console.Error.WriteLine($"usage: {Name} [--scene NAME] [--seconds S] [--seed N]");
                    return 2;
            }
        }
        using var host = new HeadlessHost(GameContent.Definition, new HeadlessOptions { Seed = seed });
        AudioMixer.Recording = false;
        // Made before the run, as the game makes them; made at their first play they would count as play's.
        SoundLibrary.PrepareAll();
        Autopilot.Engaged = true;
        host.Load(scene);
        host.Frame(Window);
        var frames = seconds * 60;
        long total = 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var start = Window; start < frames; start += Window)
        {
            var windowStart = clock.Elapsed;
            var (bytes, allocating) = Measure(host, Window);
            var micros = (clock.Elapsed - windowStart).TotalMicroseconds / Window;
            total += bytes;
            Console.WriteLine($"frames {start + 1}-{start + Window}: {bytes} B in {allocating}, {micros:F1} µs a frame");
        }
        var perFrame = clock.Elapsed.TotalMicroseconds / (frames - Window);
        Console.WriteLine($"{scene}, seed {seed}: {total} B after the first {Window} frames, {perFrame:F1} µs a frame, state {Quorvale.Game.Run.GameManager.gameState}");
        return 0;
    }

    private static (long Bytes, string Frames) Measure(HeadlessHost host, int count)
    {
        // Counted frame by frame, so that the probe's own list is left out.
        long bytes = 0;
        var allocating = new List<int>();
        for (var i = 0; i < count; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Frame();
            var frame = GC.GetAllocatedBytesForCurrentThread() - before;
            if (frame == 0) continue;
            bytes += frame;
            allocating.Add(Time.FrameCount);
        }
        return (bytes, allocating.Count == 0 ? "0 frames" : $"{allocating.Count} frames ({string.Join(' ', allocating.Take(8))})");
    }
}
