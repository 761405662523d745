using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Raylib_cs;

namespace Quorvale.Bench;

/// <summary>
/// Needs a display (Xvfb). How long a player waits for the first picture: the built game
/// (`--frames 1`, its own "First frame S s after start." line) against a raw Raylib-cs program that opens
/// a window of the same size and draws one frame (a clear and one label), both timed from the start of
/// their process. Rounds alternate the two; prints each round, the medians and their ratio.
/// </summary>
public static partial class FirstFrameBenchmark
{
    public const string Name = "first-frame";

    /// <summary>The raw program, run by the benchmark in a process of its own.</summary>
    public const string RawName = "first-frame-raw";

    private const int Width = 1280, Height = 720;

    /// <summary>Arguments after the name: [--rounds N] [--dll PATH].</summary>
    public static int Run(string[] args)
    {
        var rounds = 5;
        string? dll = null;
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--rounds" when int.TryParse(args[i + 1], out var n) && n > 0: rounds = n; break;
                case "--dll": dll = args[i + 1]; break;
                default:
                    Console.Error.WriteLine($"usage: {Name} [--rounds N] [--dll PATH]");
                    return 2;
            }
        }
        dll = HeadlessProcessBenchmark.GameToTime(dll);
        if (dll == null) return 2;
        var raw = new double[rounds];
        var game = new double[rounds];
        for (var i = 0; i < rounds; i++)
        {
            raw[i] = FirstFrame(typeof(Program).Assembly.Location, _ => [RawName]);
            game[i] = FirstFrame(dll, store => ["--frames", "1", "--screenshot", Path.Combine(store, "first.png"), "--data-dir", store, "--log"]);
            if (raw[i] < 0 || game[i] < 0) return 1;
            Console.WriteLine($"round {i + 1}: game {game[i]:F2} s, raw {raw[i]:F2} s, {game[i] / raw[i]:F2}×");
        }
        var rawMedian = RenderBenchmark.Percentile(raw, 0.5);
        var gameMedian = RenderBenchmark.Percentile(game, 0.5);
        Console.WriteLine($"first frame: game median {gameMedian:F2} s, raw median {rawMedian:F2} s over {rounds} rounds, ratio {gameMedian / rawMedian:F2}");
        return 0;
    }

    /// <summary>The raw program: a window, one frame, the time since the process started.</summary>
    public static int RunRaw()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "first frame");
        if (!Raylib.IsWindowReady()) return 1;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.DrawText("Quorvale Run", 20, 20, 20, Color.White);
        Raylib.EndDrawing();
        using (var self = Process.GetCurrentProcess())
        {
            Console.Error.WriteLine($"First frame {(DateTime.Now - self.StartTime).TotalSeconds.ToString("0.00", CultureInfo.InvariantCulture)} s after start.");
        }
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>Runs `dotnet DLL ARGS`, the arguments given a fresh folder, and reads its first-frame line; -1 if it has none.</summary>
    private static double FirstFrame(string dll, Func<string, string[]> args)
    {
        var store = Directory.CreateTempSubdirectory("quorvale-bench-");
        try
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            start.ArgumentList.Add(dll);
            foreach (var a in args(store.FullName)) start.ArgumentList.Add(a);
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            _ = output.Result;
            var line = FirstFrameLine().Match(errors);
            if (line.Success) return double.Parse(line.Groups[1].Value, CultureInfo.InvariantCulture);
            Console.Error.WriteLine($"{dll} logged no first frame (exit code {process.ExitCode}):\n{errors}");
            return -1;
        }
        finally
        {
            store.Delete(true);
        }
    }

    [GeneratedRegex(@"First frame ([0-9.]+) s after start\.")]
    private static partial Regex FirstFrameLine();
}
