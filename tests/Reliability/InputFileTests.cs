/*
 * Tests how input scripts and command-line options cope with malformed, endless and random
 * content. The parser tests call InputScript.Parse directly and compare the returned actions with
 * the error list it fills. Others play the parsed actions in a HeadlessHost and read its log, and
 * the Process tests launch the built game through GameProcess, where exit code 2 means the input
 * was refused.
 */
using Quorvale.Engine.Headless;
using Quorvale.Game.Content;
using Quorvale.Tests.Storage;
using Xunit;

namespace Quorvale.Tests.Reliability;

/// <summary>Every input-file line either parses or is refused with its number; nothing the file or the options say takes the game down.</summary>
public sealed class InputFileTests
{
    /// <summary>
    /// Enum.TryParse accepts numbers and comma lists, and float.TryParse accepts NaN and Infinity,
    /// so a parser relying on those alone would let many of these lines through.
    /// </summary>
    [Theory]
    [InlineData("2.0 key 99999")]
    [InlineData("2.0 keydown -1")]
    [InlineData("2.0 keyup 0")]
    [InlineData("2.0 key None")]
    [InlineData("2.0 key A,B")]
    [InlineData("NaN key Escape")]
    [InlineData("Infinity key Escape")]
    [InlineData("-Infinity key Escape")]
    [InlineData("2.0 hold left NaN")]
    [InlineData("2.0 hold right -1")]
    [InlineData("2.0 tap Infinity 540")]
    [InlineData("2.0 move 100 NaN")]
    public void AKeyByNumberOrANumberThatIsNotFiniteIsRefusedWithItsLine(string line)
    {
        var errors = new List<string>();
        // The good first line must still give its one action, which shows that a refusal drops
        // only the bad line.
        var actions = InputScript.Parse($"1.0 key Escape\n{line}\n", errors);
        Assert.Single(actions);
        Assert.StartsWith("line 2:", Assert.Single(errors), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("# endless comments\n", "the file is longer than 16 MiB")]
    [InlineData("1.0 key Escape # and no line end ", "line 1: longer than 4096 characters")]
    [InlineData("1.0 sing\n", "line 20: 20 bad lines; the rest of the file is not read")]
    public void AnEndlessFileStopsAtACapWithOneClearLine(string repeated, string lastError)
    {
        var errors = new List<string>();
        InputScript.Parse(new EndlessReader(repeated), errors);
        Assert.EndsWith(lastError, errors[^1], StringComparison.Ordinal);
        // The extra one leaves room for a closing message on top of the capped errors.
        Assert.True(errors.Count <= InputScript.MaxErrors + 1);
    }

    [Fact]
    public void ActionsOfOneTimeFireInFileOrderWhateverFollowsThem()
    {
        // Enough lines of one time that an unstable sort reorders them; the ones after must not matter.
        var lines = Enumerable.Range(0, 40).Select(i => $"1.0 click Missing/{i}").ToList();
        var before = FiredClicks(lines);
        Assert.Equal(Enumerable.Range(0, 40).Select(i => $"Missing/{i}"), before);

        // The times cycle through 1.0, 1.5 and 2.0, so ten of the added clicks share the time
        // under test. Those also fire within the run, hence the filter on Missing/ below.
        lines.AddRange(Enumerable.Range(0, 30).Select(i => $"{1.0 + i % 3 * 0.5:0.0} click Late/{i}"));
        Assert.Equal(before, FiredClicks(lines).Where(c => c.StartsWith("Missing/", StringComparison.Ordinal)));
    }

    private static List<string> FiredClicks(List<string> lines)
    {
        // The clicks name widgets that do not exist, so each one fired logs a complaint, and the
        // order of the log is the order of firing.
        using var host = new HeadlessHost(GameContent.Definition);
        host.Load("MainMenu");
        host.Play(InputScript.Parse(string.Join('\n', lines), new List<string>()));
        // Just past 1.0, so the clicks at 1.5 and 2.0 stay unfired.
        host.RunSeconds(1.1f);
        const string Lead = "Input: no active widget at '";
        // The range cuts the lead and the last two characters, leaving a bare name such as
        // Missing/0.
        return host.LogLines.Where(l => l.StartsWith(Lead, StringComparison.Ordinal)).Select(l => l[Lead.Length..^2]).ToList();
    }

    [Fact]
    [Trait("Category", "Process")]
    public async Task AnEndlessInputFileIsRefusedBeforeTheRunStarts()
    {
        using var dir = new TempDirectory();
        var (code, output, error) = await GameProcess.Run(
            ["--headless", "--scene", "GamePlay", "--seconds", "5", "--trace", "--input", "/dev/zero", "--data-dir", dir.File("data")]);
        Assert.Equal(2, code);
        Assert.Contains("line 1: longer than 4096 characters", error, StringComparison.Ordinal);
        // With --trace on, empty output shows that the run never began.
        Assert.Equal("", output);
    }

    [Fact]
    [Trait("Category", "Process")]
    public async Task TheGameRefusesABadKeyLineBeforeTheRunStarts()
    {
        using var dir = new TempDirectory();
        File.WriteAllText(dir.File("input.txt"), "# keys\n1.0 key Escape\n2.0 key 99999\n");
        var (code, output, error) = await GameProcess.Run(
            ["--headless", "--scene", "GamePlay", "--seconds", "5", "--trace", "--input", dir.File("input.txt"), "--data-dir", dir.File("data")]);
        Assert.Equal(2, code);
        Assert.Contains("line 3", error, StringComparison.Ordinal);
        Assert.Equal("", output);
    }

    [Fact]
    public void EveryFuzzedLineParsesOrIsRefusedWithItsNumberAndTheParsedOnesPlay()
    {
        var fuzz = new InputFuzz(1212);
        var kept = new List<string>();
        for (var i = 0; i < 600; i++)
        {
            var line = fuzz.Line();
            var errors = new List<string>();
            var actions = InputScript.Parse("# fuzz\n" + line, errors);
            if (errors.Count == 0) kept.Add(line);
            else Assert.StartsWith("line 2:", Assert.Single(errors), StringComparison.Ordinal);
            // A blank or comment-only line is valid yet gives no action, so a clean parse may
            // return 0 or 1.
            Assert.Equal(errors.Count == 0 && !IsBlank(line) ? 1 : 0, actions.Count);
        }
        // If every line were refused, the playback below would prove nothing.
        Assert.NotEmpty(kept);

        using var host = new HeadlessHost(GameContent.Definition);
        host.Load("MainMenu");
        host.Play(InputScript.Parse(string.Join('\n', kept), new List<string>()));
        host.RunSeconds(25f);
        Assert.DoesNotContain(host.LogLines, l => l.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    [Trait("Category", "Process")]
    public async Task FuzzedOptionsRunOrAreRefusedNeverCrash()
    {
        var fuzz = new InputFuzz(1213);
        for (var i = 0; i < 12; i++)
        {
            // A new folder for each round keeps one run's files from affecting the next.
            using var dir = new TempDirectory();
            var args = fuzz.Options(dir.Path);
            var (code, _, error) = await GameProcess.Run(args);
            Assert.True(code is 0 or 2, $"exit {code} for {string.Join(' ', args)}: {error}");
            Assert.DoesNotContain("Unhandled exception", error, StringComparison.Ordinal);
        }
    }

    private static bool IsBlank(string line)
    {
        // Text from the first # on is ignored: "  # note" leaves only spaces and counts as blank,
        // while "1.0 key A # note" does not.
        var hash = line.IndexOf('#', StringComparison.Ordinal);
        return (hash < 0 ? line : line[..hash]).Trim().Length == 0;
    }
}
