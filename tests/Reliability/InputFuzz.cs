/*
 * Builds random text from word tables with one seeded Random that Line and Options share. Each
 * call advances that generator, so a result depends on the seed and on the calls made before it.
 * Line joins an optional time, a verb and some words, while Options appends random options to a
 * fixed headless command line.
 */
using System.Globalization;

namespace Quorvale.Tests.Reliability;

/// <summary>Input-file lines and command lines made from a fixed seed: mostly near misses of real ones.</summary>
internal sealed class InputFuzz(int seed)
{
    private static readonly string[] Verbs = ["swipe", "hold", "tap", "press", "release", "move", "click", "key", "keydown", "keyup", "host", "SWIPE", "jump", ""];
    private static readonly string[] Words =
    [
        "up", "down", "left", "right", "Escape", "space", "F12", "None", "99999", "-1", "0", "A,B", "1e39", "-5", "NaN",
        "Infinity", "0.5", "960", "540", "-0", "\"\"", "\"a # b\"", "GamePlayUI/pauseButton", "Canvas/HUD/PlayButton", "ADSS",
        "RVCallBack", "Canvas", "/", "x", "#", "\"unclosed", "3e9", "1,5",
    ];

    private static readonly string[] OptionNames =
    [
        "--seed", "--seconds", "--scene", "--host", "--size", "--autopilot", "--trace", "--windowed", "--frames", "--input",
        "--screenshot", "--data-dir", "--bogus", "-x", "--",
    ];

    private static readonly string[] OptionValues =
    [
        "1", "-1", "abc", "3e9", "1e39", "Infinity", "NaN", "0", "0.5", "2", "GamePlay", "MainMenu", "Nowhere", "none", "simulated",
        "1280x720", "10x10", "", " ", "99999999999", "@file",
    ];

    private readonly Random random = new(seed);

    public string Line()
    {
        var parts = new List<string> { Time() };
        // One line in ten loses its time and starts with the verb; with the empty verb and no
        // words it is an empty line.
        if (random.Next(10) == 0) parts.Clear();
        parts.Add(Pick(Verbs));
        // Next(4) gives 0 to 3, so a line has at most three words.
        for (var n = random.Next(4); n > 0; n--) parts.Add(Pick(Words));
        var line = string.Join(' ', parts);
        return random.Next(6) == 0 ? line + " # note" : line;
    }

    /// <summary>A headless run's arguments with a few options of any shape among them.</summary>
    public List<string> Options(string dataDir)
    {
        // These come first, so a random --seconds or --data-dir later in the list repeats an
        // option already given.
        var args = new List<string> { "--headless", "--data-dir", dataDir, "--seconds", "1" };
        for (var n = 1 + random.Next(3); n > 0; n--)
        {
            args.Add(Pick(OptionNames));
            // One option in four gets no value, so the next option's name, or the end of the list,
            // follows it directly.
            if (random.Next(4) != 0) args.Add(Pick(OptionValues));
        }
        return args;
    }

    /// <summary>
    /// One time in eight is a random word; the rest are 0 to 20 with up to two decimals, with a
    /// point whatever the machine's culture.
    /// </summary>
    private string Time() => random.Next(8) switch
    {
        0 => Pick(Words),
        _ => (random.NextDouble() * 20).ToString("0.##", CultureInfo.InvariantCulture),
    };

    private string Pick(string[] from) => from[random.Next(from.Length)];
}
