/*
 * Feeds good and bad input lines to InputScript.Parse directly, to the built game as a child
 * process, and to a headless host that plays what parsed. InputFuzz supplies generated lines and
 * options from fixed seeds, so a failing case can be repeated. The in-process tests look at the
 * error list and the actions, while the process tests go by exit code and output.
 */
using Quorvale.Engine.Headless;
using Quorvale.Game.Content;
using Quorvale.Tests.Storage;
using Xunit;

namespace Quorvale.Tests.Reliability;

/// <summary>Every input-file line either parses or is refused with its number; nothing the file or the options say takes the game down.</summary>
public sealed class InputFileTests
{
    [Theory]
    [InlineData("key 99999")]
    [InlineData("keydown -1")]
    [InlineData("keyup 0")]
    [InlineData("key None")]
    [InlineData("key A,B")]
    public void AKeyGivenByNumberOrNoNameIsRefusedWithItsLine(string action)
    {
        var errors = new List<string>();
        // The good first line must survive as the one action, so a refusal drops only its own
        // line.
        var actions = InputScript.Parse($"1.0 key Escape\n2.0 {action}\n", errors);
        Assert.Single(actions);
        Assert.StartsWith("line 2:", Assert.Single(errors), StringComparison.Ordinal);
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
        // Tracing is on, so empty output shows the refusal came before any event was written.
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
            // The leading comment puts the fuzzed line at number 2.
            var actions = InputScript.Parse("# fuzz\n" + line, errors);
            if (errors.Count == 0) kept.Add(line);
            else Assert.StartsWith("line 2:", Assert.Single(errors), StringComparison.Ordinal);
            // A line with content gives one action or one error, and a blank one gives neither.
            Assert.Equal(errors.Count == 0 && !IsBlank(line) ? 1 : 0, actions.Count);
        }
        Assert.NotEmpty(kept);

        using var host = new HeadlessHost(GameContent.Definition);
        host.Load("MainMenu");
        host.Play(InputScript.Parse(string.Join('\n', kept), new List<string>()));
        // Times that InputFuzz draws as numbers are at most 20, so 25 seconds passes them.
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
            using var dir = new TempDirectory();
            var args = fuzz.Options(dir.Path);
            var (code, _, error) = await GameProcess.Run(args);
            Assert.True(code is 0 or 2, $"exit {code} for {string.Join(' ', args)}: {error}");
            Assert.DoesNotContain("Unhandled exception", error, StringComparison.Ordinal);
        }
    }

    private static bool IsBlank(string line)
    {
        // Cutting at a # inside quotes does no harm here: "a # b" still leaves its opening quote
        // and a letter, so the line counts as filled.
        var hash = line.IndexOf('#', StringComparison.Ordinal);
        return (hash < 0 ? line : line[..hash]).Trim().Length == 0;
    }
}
