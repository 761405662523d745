using System.Diagnostics;

namespace Quorvale.Bench;

/// <summary>
/// Times ten minutes of autopilot play as a whole process, the way a player or a script would start
/// it: `--headless --scene GamePlay --autopilot --seconds 600`. Each round also times the same
/// command for one second of play, so that start-up can be taken out: prints each run's wall time,
/// the medians, and the frames per second with start-up and without it.
/// </summary>
public static class HeadlessProcessBenchmark
{
    public const string Name = "headless-process";
    private const int Seconds = 600;
    private const int StartUpSeconds = 1;
    private const int FramesPerSecond = 60;

    /// <summary>Arguments after the name: [--runs N] [--dll PATH] [--seed N].</summary>
    public static int Run(string[] args)
    {
        var runs = 3;
        var seed = 7;
        string? dll = null;
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--runs" when int.TryParse(args[i + 1], out var n) && n > 0: runs = n; break;
                case "--seed" when int.TryParse(args[i + 1], out var s): seed = s; break;
                case "--dll": dll = args[i + 1]; break;
                default:
                    Console.Error.WriteLine($"usage: {Name} [--runs N] [--dll PATH] [--seed N]");
                    return 2;
            }
        }
        dll = GameToTime(dll);
        if (dll == null) return 2;
        var times = new double[runs];
        var startUps = new double[runs];
        for (var i = 0; i < runs; i++)
        {
            times[i] = TimeOnce(dll, seed, Seconds);
            startUps[i] = TimeOnce(dll, seed, StartUpSeconds);
            if (times[i] < 0 || startUps[i] < 0) return 1;
            Console.WriteLine($"run {i + 1}: {times[i]:F3} s; {StartUpSeconds} s of play: {startUps[i]:F3} s");
        }
        var median = Median(times);
        var startUp = Median(startUps);
        var frames = Seconds * FramesPerSecond;
        var played = (Seconds - StartUpSeconds) * FramesPerSecond;
        var withoutStartUp = played / (median - startUp);
        Console.WriteLine($"{dll}: {frames} frames, median {median:F3} s over {runs} runs, {frames / median:F0} frames/s; " +
                          $"start-up taken out ({startUp:F3} s): {withoutStartUp:F0} frames/s, {1e6 / withoutStartUp:F1} µs a frame");
        return 0;
    }

    private static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }

    private static double TimeOnce(string dll, int seed, int seconds)
    {
        var store = Directory.CreateTempSubdirectory("quorvale-bench-");
        try
        {
            var start = new ProcessStartInfo("dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            foreach (var a in new[] { dll, "--headless", "--scene", "GamePlay", "--autopilot", "--seconds", $"{seconds}", "--seed", $"{seed}", "--data-dir", store.FullName })
            {
                start.ArgumentList.Add(a);
            }
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(start)!;
            process.StandardOutput.ReadToEndAsync();
            process.StandardError.ReadToEndAsync();
            process.WaitForExit();
            var elapsed = clock.Elapsed.TotalSeconds;
            if (process.ExitCode == 0) return elapsed;
            Console.Error.WriteLine($"The game exited with code {process.ExitCode}.");
            return -1;
        }
        finally
        {
            store.Delete(true);
        }
    }

    /// <summary>The game build to time: <paramref name="dll"/>, or the Release build beside this bench; null, said on standard error, when there is none.</summary>
    internal static string? GameToTime(string? dll)
    {
        dll ??= BuiltGame();
        if (dll != null && File.Exists(dll)) return dll;
        Console.Error.WriteLine("The game is not built: run `dotnet build src/Desktop -c Release`, or pass --dll.");
        return null;
    }

    /// <summary>The Release build of the game beside this repository's bench folder.</summary>
    private static string? BuiltGame()
    {
        // Climbs from the benchmark's output folder to the first one holding the solution file,
        // and gives null once past the root. Whether the dll itself exists is left to Run's check.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Quorvale.slnx")))
            {
                return Path.Combine(dir.FullName, "src", "Desktop", "bin", "Release", "net10.0", "Quorvale.dll");
            }
        }
        return null;
    }
}
