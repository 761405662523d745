/*
 * Turns the command line into one LaunchOptions. The options carry their own parsers or
 * validators, which refuse a bad value by adding an error to the parse result instead of throwing;
 * the constructor gathers the options under Root and adds the check that spans several of them. A
 * caller parses against Root, looks at the errors, then passes the result to Read on the same
 * instance, because values are looked up by these very option objects. A new option needs its
 * field, a place in the constructor's list and a line in Read.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Quorvale.Game.Content;

namespace Quorvale.Desktop.Cli;

/// <summary>The executable's options, declared once: parsing, checking and --help all come from here.</summary>
public sealed class LaunchCommand
{
    /// <summary>One week of game time; longer headless runs are a typo, not a plan.</summary>
    public const float MaxSeconds = 7 * 24 * 60 * 60;

    private readonly Option<bool> windowed = new("--windowed") { Description = "open in a window (the default)" };
    private readonly Option<bool> fullscreen = new("--fullscreen") { Description = "open full screen" };
    /// <summary>
    /// The limits and the default in this text repeat WindowSize's constants by hand, as does the
    /// message in ParseSize; they have to change together.
    /// </summary>
    private readonly Option<WindowSize?> size = new("--size")
    {
        Description = "window size, 320x200 to 8192x8192 (default 1280x720)",
        HelpName = "WxH",
        CustomParser = ParseSize,
    };
    private readonly Option<string?> dataDir = new("--data-dir")
    {
        Description = "where progress is stored (default: the user's data folder)",
        HelpName = "DIR",
    };
    /// <summary>
    /// Nullable with no default here, so that Read can tell "not given" and take the clock instead.
    /// A least value of int.MinValue lets negative seeds through.
    /// </summary>
    private readonly Option<int?> seed = new("--seed")
    {
        Description = "seed of the random generator (default: the clock)",
        HelpName = "N",
        CustomParser = r => ParseWhole(r, "--seed", int.MinValue),
    };
    private readonly Option<string> host = new("--host")
    {
        Description = "the publisher host: none or simulated",
        HelpName = "HOST",
        DefaultValueFactory = _ => "simulated",
    };
    private readonly Option<string> scene = new("--scene")
    {
        Description = "the first scene: " + string.Join(", ", GameContent.SceneNames),
        HelpName = "NAME",
        DefaultValueFactory = _ => "Start",
    };
    private readonly Option<bool> autopilot = new("--autopilot") { Description = "the game plays itself" };
    /// <summary>
    /// The least value of 1 keeps 0 free to mean "not given" in LaunchOptions.Frames, which
    /// WindowRun tests to recognise a player's session.
    /// </summary>
    private readonly Option<int?> frames = new("--frames")
    {
        Description = "render N frames of 1/60 s, save --screenshot, exit",
        HelpName = "N",
        CustomParser = r => ParseWhole(r, "--frames", 1),
    };
    private readonly Option<string?> screenshot = new("--screenshot")
    {
        Description = "the PNG that --frames saves",
        HelpName = "FILE",
    };
    private readonly Option<string?> uiDump = new("--ui-dump")
    {
        Description = "with --frames: write the last frame's widgets as JSON",
        HelpName = "FILE",
    };
    private readonly Option<bool> headless = new("--headless") { Description = "run without a window for --seconds of game time" };
    private readonly Option<float?> seconds = new("--seconds")
    {
        Description = "game seconds a headless run lasts, up to 604800 (default 60)",
        HelpName = "S",
        CustomParser = ParseSeconds,
    };
    private readonly Option<string?> input = new("--input")
    {
        Description = "timed input actions for a headless run or for --frames",
        HelpName = "FILE",
    };
    private readonly Option<string?> replay = new("--replay")
    {
        Description = "play a recorded run, in a window or --headless, as long as it lasted",
        HelpName = "FILE",
    };
    private readonly Option<bool> trace = new("--trace") { Description = "print one JSON event a line on standard output" };
    private readonly Option<bool> log = new("--log") { Description = "keep the engine log on for debugging" };

    public LaunchCommand()
    {
        // The allowed names are matched exactly, case included: "None" is refused where "none"
        // passes.
        host.Validators.Add(r => OneOf(r, ["none", "simulated"]));
        scene.Validators.Add(r => OneOf(r, GameContent.SceneNames));
        dataDir.Validators.Add(NotEmpty);
        screenshot.Validators.Add(NotEmpty);
        uiDump.Validators.Add(NotEmpty);
        input.Validators.Add(NotEmpty);
        replay.Validators.Add(NotEmpty);
        // An option declared above but left out of this list is unknown to the parser and absent
        // from --help.
        Root = new RootCommand("Quorvale Run, a 3-D endless runner.")
        {
            windowed, fullscreen, size, dataDir, seed, host, scene, autopilot,
            frames, screenshot, uiDump, headless, seconds, input, replay, trace, log,
        };
        Root.Validators.Add(CheckCombinations);
        foreach (var option in Root.Options)
        {
            // Runs after Root is filled, since it walks Root's options. Flags such as --trace may
            // stand without a value, so their minimum is 0 and they are skipped.
            if (option.Arity.MinimumNumberOfValues > 0) option.Validators.Add(EveryTimeWithAValue);
        }
    }

    public RootCommand Root { get; }

    /// <summary>
    /// Fullscreen has three states: --fullscreen gives true, --windowed gives false, and neither
    /// gives null, which keeps the remembered mode. Both together would read as true here, but
    /// CheckCombinations has already put an error on such a result.
    /// </summary>
    public LaunchOptions Read(ParseResult result) => new()
    {
        Fullscreen = result.GetValue(fullscreen) ? true : result.GetValue(windowed) ? false : null,
        Size = result.GetValue(size),
        DataDir = result.GetValue(dataDir),
        Seed = result.GetValue(seed) ?? Environment.TickCount,
        Host = result.GetValue(host)!,
        Scene = result.GetValue(scene)!,
        Autopilot = result.GetValue(autopilot),
        Frames = result.GetValue(frames) ?? 0,
        ScreenshotFile = result.GetValue(screenshot),
        UiDumpFile = result.GetValue(uiDump),
        Headless = result.GetValue(headless),
        Seconds = result.GetValue(seconds) ?? 60f,
        InputFile = result.GetValue(input),
        ReplayFile = result.GetValue(replay),
        Trace = result.GetValue(trace),
        KeepLog = result.GetValue(log),
    };

    /// <summary>
    /// The tests form one else-if chain, so a command line gets at most one of these messages, and
    /// the order decides which. For example, --headless --frames 10 without --screenshot is told
    /// that --frames and --screenshot go together; only with --screenshot added does it hear that
    /// --frames cannot be combined with --headless.
    /// </summary>
    private void CheckCombinations(CommandResult result)
    {
        var isHeadless = result.GetValue(headless);
        // GetResult is null when an option was not named, so presence counts here, not the value.
        // That works because the options tested this way have no default value factory.
        var hasFrames = result.GetResult(frames) != null;
        if (result.GetValue(windowed) && result.GetValue(fullscreen)) result.AddError("--windowed and --fullscreen exclude each other");
        // Scripted input is for runs whose timing is exact: headless ones, and a window that renders a
        // fixed number of frames. The trace also follows a played window, for checking it from outside.
        else if (!isHeadless && !hasFrames && result.GetResult(input) != null) result.AddError("--input needs --headless or --frames");
        else if (hasFrames != (result.GetResult(screenshot) != null)) result.AddError("--frames and --screenshot go together");
        else if (isHeadless && hasFrames) result.AddError("--frames renders a window; it cannot be combined with --headless");
        else if (!hasFrames && result.GetResult(uiDump) != null) result.AddError("--ui-dump needs --frames");
        else if (result.GetResult(replay) != null && (result.GetResult(input) != null || result.GetValue(autopilot)))
            result.AddError("--replay plays the recording's own input: no --input or --autopilot");
    }

    // "--seed 1 --seed" would otherwise pass: the parser counts the values, not how often the option was named.
    private static void EveryTimeWithAValue(OptionResult result)
    {
        // For "--seed 1 --seed" the name occurs twice but there is one value token, and 2 > 1 adds
        // the error.
        if (result.IdentifierTokenCount > result.Tokens.Count) result.AddError($"{result.Option.Name} given without its value");
    }

    private static void NotEmpty(OptionResult result)
    {
        // Other token counts are left to the remaining checks, which also keeps the index below in
        // range.
        if (result.Tokens.Count == 1 && string.IsNullOrWhiteSpace(result.Tokens[0].Value))
        {
            result.AddError($"{result.Option.Name} needs a non-empty value");
        }
    }

    private static void OneOf(OptionResult result, string[] allowed)
    {
        // An option left to its default has no token, so the default is not compared with the
        // list.
        if (result.Tokens.Count == 1 && Array.IndexOf(allowed, result.Tokens[0].Value) < 0)
        {
            result.AddError($"{result.Option.Name} takes one of {string.Join(", ", allowed)}, not '{result.Tokens[0].Value}'");
        }
    }

    private static WindowSize? ParseSize(ArgumentResult result)
    {
        var text = result.Tokens[0].Value;
        var parsed = WindowSize.Parse(text);
        // Null means the text is not two whole numbers around a lower-case x, as with "1280X720";
        // a parsed size can still be out of range, as with "100x100". The two cases get different
        // messages below.
        if (parsed is { IsAllowed: true }) return parsed;
        result.AddError(parsed == null
            ? $"--size takes WxH, e.g. 1280x720, not '{text}'"
            : $"--size {text} is outside 320x200 to 8192x8192");
        return null;
    }

    private static int? ParseWhole(ArgumentResult result, string option, int least)
    {
        var text = result.Tokens[0].Value;
        // The invariant culture makes the result independent of the machine's locale. A sign is
        // accepted, but spaces, decimals, group separators and numbers beyond int's range fail the
        // parse; "--frames 0" parses and then fails 0 >= 1.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= least) return value;
        // With int.MinValue as the least value there is no bound worth naming, so the message
        // leaves it out.
        result.AddError(least == int.MinValue
            ? $"{option} takes a whole number, not '{text}'"
            : $"{option} takes a whole number of at least {least}, not '{text}'");
        return null;
    }

    private static float? ParseSeconds(ArgumentResult result)
    {
        // Fractions and exponents are accepted, so "0.5" and "1e3" pass; 0 is refused, while
        // exactly 604800 is allowed.
        var text = result.Tokens[0].Value;
        // NaN and infinities parse as floats; the range test below refuses them.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value > 0f && value <= MaxSeconds) return value;
        result.AddError($"--seconds takes game seconds above 0 and at most {MaxSeconds:0} (one week), not '{text}'");
        return null;
    }
}
