using System.Globalization;

namespace Quorvale.Desktop.Cli;

/// <summary>Parses the executable's arguments; anything it does not understand is an error, never a guess.</summary>
public static class CommandLine
{
    public const string Usage = """
        usage: Quorvale [options]
          --windowed | --fullscreen      window mode (default windowed)
          --size WxH                     window size (default 1280x720)
          --data-dir DIR                 where progress is stored
          --seed N                       seed of the random generator
          --host none|simulated          the publisher host (default simulated)
          --autopilot                    the game plays itself
          --frames N --screenshot FILE [--input FILE]
                                         render N frames of 1/60 s, save a screenshot, exit
          --scene NAME                   the scene to start in (default Start)
          --headless --scene NAME --seconds S [--input FILE] [--trace]
                                         run without a window for S game seconds
        """;

    /// <summary>Returns the options, or null with <paramref name="error"/> set.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new LaunchOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            string Next()
            {
                if (i + 1 >= args.Count) throw new FormatException($"{a} needs a value");
                return args[++i];
            }
            try
            {
                switch (a)
                {
                    case "--windowed": o = o with { Fullscreen = false }; break;
                    case "--fullscreen": o = o with { Fullscreen = true }; break;
                    case "--size": (var w, var h) = ParseSize(Next()); o = o with { Width = w, Height = h }; break;
                    case "--data-dir": o = o with { DataDir = Next() }; break;
                    case "--seed": o = o with { Seed = ParseInt(Next(), a) }; break;
                    case "--host":
                        var host = Next();
                        if (host is not ("none" or "simulated")) throw new FormatException("--host takes none or simulated");
                        o = o with { Host = host };
                        break;
                    case "--headless": o = o with { Headless = true }; break;
                    case "--scene": o = o with { Scene = Next() }; break;
                    case "--seconds":
                        var s = float.Parse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture);
                        if (!(s > 0)) throw new FormatException("--seconds must be positive");
                        o = o with { Seconds = s };
                        break;
                    case "--input": o = o with { InputFile = Next() }; break;
                    case "--trace": o = o with { Trace = true }; break;
                    case "--autopilot": o = o with { Autopilot = true }; break;
                    case "--frames":
                        var n = ParseInt(Next(), a);
                        if (n <= 0) throw new FormatException("--frames must be positive");
                        o = o with { Frames = n };
                        break;
                    case "--screenshot": o = o with { ScreenshotFile = Next() }; break;
                    default: throw new FormatException($"unknown argument '{a}'");
                }
            }
            catch (FormatException ex)
            {
                error = ex.Message;
                return null;
            }
        }
        if (!o.Headless && (o.Trace || (o.InputFile != null && o.Frames == 0)))
        {
            // Scripted input and the trace are for runs whose timing is exact: headless ones, or a
            // window that renders a fixed number of frames.
            error = "--trace needs --headless; --input needs --headless or --frames";
            return null;
        }
        if (Array.IndexOf(Quorvale.Game.Content.GameContent.SceneNames, o.Scene) < 0)
        {
            error = $"no scene '{o.Scene}' (scenes: {string.Join(", ", Quorvale.Game.Content.GameContent.SceneNames)})";
            return null;
        }
        if ((o.Frames > 0) != (o.ScreenshotFile != null))
        {
            error = "--frames and --screenshot go together";
            return null;
        }
        if (o.Headless && o.Frames > 0)
        {
            error = "--frames renders a window; it cannot be combined with --headless";
            return null;
        }
        return o;
    }

    private static int ParseInt(string s, string option) =>
        int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)
            ? v
            : throw new FormatException($"{option} takes a whole number");

    private static (int, int) ParseSize(string s)
    {
        var parts = s.Split('x');
        if (parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w >= 320 && h >= 200 && w <= 8192 && h <= 8192)
        {
            return (w, h);
        }
        throw new FormatException("--size takes WxH, e.g. 1280x720");
    }
}
