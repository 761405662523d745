using System.Diagnostics;

namespace Quorvale.Bench;

/// <summary>
/// Times ten minutes of autopilot play as a whole process, start-up included, the way a player or a
/// script would start it: `--headless --scene GamePlay --autopilot --seconds 600`. Prints each run's
/// wall time, their median and the frames per second that gives.
/// </summary>
public static class HeadlessProcessBenchmark
{
    public const string Name = "headless-process";
    private const int Seconds = 600;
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
        dll ??= BuiltGame();
        if (dll == null || !File.Exists(dll))
        {
            Console.Error.WriteLine("The game is not built: run `dotnet build src/Desktop -c Release`, or pass --dll.");
            return 2;
        }
        var times = new double[runs];
        for (var i = 0; i < runs; i++)
        {
            times[i] = TimeOnce(dll, seed);
            if (times[i] < 0) return 1;
            Console.WriteLine($"run {i + 1}: {times[i]:F3} s");
        }
        Array.Sort(times);
        var median = times[runs / 2];
        var frames = Seconds * FramesPerSecond;
        Console.WriteLine($"{dll}: {frames} frames, median {median:F3} s over {runs} runs, {frames / median:F0} frames/s");
        return 0;
    }

    private static double TimeOnce(string dll, int seed)
    {
        var store = Directory.CreateTempSubdirectory("quorvale-bench-");
        try
        {
            var start = new ProcessStartInfo("dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            foreach (var a in new[] { dll, "--headless", "--scene", "GamePlay", "--autopilot", "--seconds", $"{Seconds}", "--seed", $"{seed}", "--data-dir", store.FullName })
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

    /// <summary>The Release build of the game beside this repository's bench folder.</summary>
    internal static string? BuiltGame()
    {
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
