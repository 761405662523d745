/*
 * Checks the command line at two levels. Most tests call CommandLine.Run in process, with string
 * writers for its output and a launch callback that only records the options, so refused lines,
 * accepted lines and help can be told apart without starting a game. The last test starts the
 * built game as a child process, because the real exit code, the separate streams and the first
 * trace line can only be seen there. The option list in the README is also held equal to the help
 * text.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Quorvale.Desktop.Cli;
using Quorvale.Tests.Reliability;
using Xunit;

namespace Quorvale.Tests.Cli;

public sealed class CommandLineTests
{
    /// <summary>
    /// Options stays null unless CommandLine.Run reaches the launch callback, so a null shows that
    /// nothing was started. The callback's 0 is the exit code the accepted lines expect back.
    /// </summary>
    private static (int Code, LaunchOptions? Options, string Output, string Error) Run(params string[] args)
    {
        LaunchOptions? launched = null;
        var output = new StringWriter();
        var error = new StringWriter();
        var code = CommandLine.Run(args, output, error, o =>
        {
            launched = o;
            return 0;
        });
        return (code, launched, output.ToString(), error.ToString());
    }

    /// <summary>
    /// Each row gives a line and the text its error must contain, which need not be an option that
    /// was typed: --input in.txt alone must name --frames, and --frames 5 alone must name
    /// --screenshot. 604801 is one above the 604800 that GoodLines accepts. Rows ending in a
    /// repeated option without a value check that the earlier value does not hide the missing one.
    /// </summary>
    [Theory]
    [InlineData("--size 0x0", "--size")]
    [InlineData("--size 99999x99999", "--size")]
    [InlineData("--size 1280", "--size")]
    [InlineData("--size", "--size")]
    [InlineData("--seconds -1", "--seconds")]
    [InlineData("--seconds 0", "--seconds")]
    [InlineData("--seconds abc", "--seconds")]
    [InlineData("--seconds NaN", "--seconds")]
    [InlineData("--seconds Infinity", "--seconds")]
    [InlineData("--seconds 604801", "--seconds")]
    [InlineData("--seconds 3e9", "--seconds")]
    [InlineData("--seed abc", "--seed")]
    [InlineData("--seed 1.5", "--seed")]
    [InlineData("--frames 0 --screenshot a.png", "--frames")]
    [InlineData("--host cloud", "--host")]
    [InlineData("--scene Nowhere", "--scene")]
    [InlineData("--data-dir=", "--data-dir")]
    [InlineData("--bogus", "--bogus")]
    [InlineData("stray", "stray")]
    [InlineData("--headless --input", "--input")]
    [InlineData("--input in.txt", "--frames")]
    [InlineData("--frames 5", "--screenshot")]
    [InlineData("--ui-dump ui.json", "--frames")]
    [InlineData("--headless --frames 5 --screenshot a.png", "--headless")]
    [InlineData("--windowed --fullscreen", "--fullscreen")]
    [InlineData("--version --seed 3", "--version")]
    [InlineData("--headless --seed 1 --seed", "--seed")]
    [InlineData("--headless --input in.txt --input", "--input")]
    [InlineData("--size 800x600 --size", "--size")]
    public void BadArgumentsExitWithTwoAndOneLineNamingTheProblem(string line, string named)
    {
        var (code, options, output, error) = Run(line.Split(' '));

        Assert.Equal(CommandLine.BadArguments, code);
        Assert.Null(options);
        Assert.Empty(output);
        // Trimming removes the final line break, which would otherwise give Split an extra empty
        // entry and fail the single-line check.
        var lines = error.TrimEnd().Split('\n');
        Assert.Single(lines);
        Assert.Contains(named, lines[0]);
    }

    [Fact]
    public void AnEmptyDataDirIsRefused()
    {
        // The empty value is an argument of its own here, not joined by an equals sign as in the
        // row above; both forms must be refused.
        var (code, _, _, error) = Run("--data-dir", "");

        Assert.Equal(CommandLine.BadArguments, code);
        Assert.Contains("--data-dir", error);
    }

    /// <summary>
    /// Each row pairs a line with the whole options value it must produce. Members a row leaves out
    /// keep their defaults, so an option that also changes something else fails the comparison.
    /// Rows without --seed state Seed = 0 to match the value the test puts in before comparing.
    /// </summary>
    public static TheoryData<string, LaunchOptions> GoodLines => new()
    {
        { "", new LaunchOptions { Seed = 0 } },
        { "--fullscreen --size 1920x1080", new LaunchOptions { Seed = 0, Fullscreen = true, Size = new WindowSize(1920, 1080) } },
        { "--windowed --seed -7 --host none --autopilot", new LaunchOptions { Seed = -7, Fullscreen = false, Host = "none", Autopilot = true } },
        { "--data-dir /tmp/q --scene MainMenu --log", new LaunchOptions { Seed = 0, DataDir = "/tmp/q", Scene = "MainMenu", KeepLog = true } },
        { "--frames 30 --screenshot shot.png", new LaunchOptions { Seed = 0, Frames = 30, ScreenshotFile = "shot.png" } },
        { "--frames 30 --screenshot shot.png --input in.txt", new LaunchOptions { Seed = 0, Frames = 30, ScreenshotFile = "shot.png", InputFile = "in.txt" } },
        { "--frames 30 --screenshot shot.png --ui-dump ui.json", new LaunchOptions { Seed = 0, Frames = 30, ScreenshotFile = "shot.png", UiDumpFile = "ui.json" } },
        {
            "--headless --scene GamePlay --seconds 604800 --input in.txt --trace",
            new LaunchOptions { Seed = 0, Headless = true, Scene = "GamePlay", Seconds = 604800f, InputFile = "in.txt", Trace = true }
        },
        { "--headless --seconds 2.5", new LaunchOptions { Seed = 0, Headless = true, Seconds = 2.5f } },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void GoodArgumentsLaunchWithTheirMeaning(string line, LaunchOptions expected)
    {
        // Splitting an empty string gives one empty argument, not none, so the bare command line
        // needs its own case.
        var args = line.Length == 0 ? [] : line.Split(' ');
        var (code, options, _, error) = Run(args);

        Assert.Equal(0, code);
        Assert.Empty(error);
        Assert.NotNull(options);
        // Without --seed the seed comes from the clock; compare everything else.
        var seed = args.Contains("--seed") ? options.Seed : 0;
        // For --seed -7 the parsed seed is kept and must equal the row's -7.
        Assert.Equal(expected, options with { Seed = seed });
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void HelpPrintsAndDoesNotLaunch(string flag)
    {
        // The exit code is 0 for a launch as well, so only the null options show that the flag
        // stopped before launching.
        var (code, options, output, _) = Run(flag);

        Assert.Equal(0, code);
        Assert.Null(options);
        Assert.Contains("--data-dir <DIR>", output);
    }

    [Fact]
    public void TheReadmeOptionListIsTheHelpText()
    {
        var help = Run("--help").Output.Split('\n').Select(l => l.TrimEnd()).ToList();
        // Takes the lines after the Options: heading and drops blank ones. If the heading is
        // renamed, SkipWhile runs to the end and the list is empty.
        var fromHelp = help.SkipWhile(l => l != "Options:").Skip(1).Where(l => l.Length > 0).ToList();

        var readme = File.ReadAllLines(RepositoryFile("README.md"));
        var section = readme.SkipWhile(l => l != "## Options").Skip(1).TakeWhile(l => !l.StartsWith("## ", StringComparison.Ordinal));
        // Keeps only option lines and their deeply indented continuation lines, so prose in the
        // section is ignored. The README indents the list four characters more than the help does,
        // and the slice removes them: six spaces before a dash become two.
        var fromReadme = section.Where(l => l.StartsWith("      -", StringComparison.Ordinal) || l.StartsWith("                ", StringComparison.Ordinal))
            .Select(l => l[4..].TrimEnd())
            .ToList();

        // Two empty lists would compare equal, so a missing heading on both sides has to fail
        // here.
        Assert.NotEmpty(fromHelp);
        Assert.Equal(fromHelp, fromReadme);
    }

    [Fact]
    public void TheExecutablePrintsItsVersionRefusesBadArgumentsWithExitCodeTwoAndLogsItsVersionFirst()
    {
        var version = RunExecutable("--version");
        Assert.Equal(0, version.Code);
        Assert.Equal(GameVersion.Text, version.Output.Trim());
        // The pattern has no end anchor, so a suffix may follow the three numbers.
        Assert.Matches(@"^\d+\.\d+\.\d+", GameVersion.Text);

        var bad = RunExecutable("--size", "0x0");
        // The literal fixes the number that calling scripts see; comparing with
        // CommandLine.BadArguments would still pass if the constant changed.
        Assert.Equal(2, bad.Code);
        Assert.Single(bad.Error.TrimEnd().Split('\n'));

        // The run gets its own data folder, removed in the finally block even when a check fails.
        var data = Directory.CreateTempSubdirectory("quorvale-cli-");
        try
        {
            var run = RunExecutable("--headless", "--seconds", "0.1", "--trace", "--data-dir", data.FullName);
            Assert.Equal(0, run.Code);
            // Only the first line is parsed, because the version entry must come before the rest
            // of the trace.
            var first = System.Text.Json.JsonDocument.Parse(run.Output.Split('\n')[0]).RootElement;
            Assert.Equal("log", first.GetProperty("event").GetString());
            Assert.Equal($"Quorvale Run {GameVersion.Text}", first.GetProperty("text").GetString());
        }
        finally
        {
            data.Delete(true);
        }
    }

    private static (int Code, string Output, string Error) RunExecutable(params string[] args)
    {
        var start = new ProcessStartInfo(GameProcess.DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(GameProcess.GameDll);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // Standard output is read in the background while standard error is read here. Reading one
        // to its end before starting the other could deadlock, as a child that fills the unread
        // pipe stops and never exits.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output.Result, error);
    }

    /// <summary>
    /// The compiler fills in here with the path of this source file, and two folders above its
    /// directory is the repository root. This works only while the sources are still where they
    /// were built.
    /// </summary>
    private static string RepositoryFile(string name, [CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "..", "..", name);
}
