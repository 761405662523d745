/*
 * Runs the built game with a standard output that is full, closed from the start, or closed by its
 * reader midway, then checks exit code and standard error. The first two cases need shell
 * redirection and go through Shell; the third uses GameProcess and closes the reading end itself.
 * An output that cannot be written lets the run finish with 0, while a closed pipe ends it.
 */
using System.Diagnostics;
using Quorvale.Tests.Storage;
using Xunit;

namespace Quorvale.Tests.Reliability;

/// <summary>A trace nobody can take in never takes the run down with it.</summary>
public sealed class TraceOutputTests
{
    [Theory]
    [Trait("Category", "Process")]
    [InlineData("> /dev/full", "No space left")]
    [InlineData(">&-", "Bad file descriptor")]
    public async Task AnUnwritableTraceStopsWithOneLineAndTheRunGoesOn(string redirect, string reason)
    {
        using var dir = new TempDirectory();
        // With exec the game takes the shell's place, so the process waited for is the game
        // itself. Writes to /dev/full fail for lack of space, and >&- starts the game without
        // descriptor 1.
        var command = $"exec \"{GameProcess.DotnetHost()}\" \"{GameProcess.GameDll}\" --headless --scene GamePlay --autopilot --seconds 30 --trace --data-dir \"{dir.Path}\" {redirect}";
        var (code, _, error) = await Shell(command);

        Assert.Equal(0, code);
        // Exactly one line may appear, so the failure is not repeated for each later event.
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(reason, line, StringComparison.Ordinal);
        // A missing coin row gives null, and null > 0 is false, so that fails as well.
        Assert.True(StoreFile.Coins(dir.File("settings.db")) > 0, "the run did not go on to pick coins");
    }

    [Fact]
    [Trait("Category", "Process")]
    public async Task AClosedPipeEndsTheRunQuietly()
    {
        using var dir = new TempDirectory();
        using var game = GameProcess.Start(["--headless", "--scene", "GamePlay", "--autopilot", "--seconds", "100000", "--trace", "--data-dir", dir.Path]);
        using var guard = new CancellationTokenSource(GameProcess.Guard);
        // One line is read first, so the pipe closes on a game that is already writing.
        Assert.NotNull(await game.Process.StandardOutput.ReadLineAsync(guard.Token));
        game.Process.StandardOutput.Close();
        await game.Process.WaitForExitAsync(guard.Token);

        // 141 is 128 + 13, the shell's way of reporting an end by SIGPIPE.
        Assert.Equal(141, game.Process.ExitCode);
        Assert.Equal("", game.StandardError.Trim());
    }

    private static async Task<(int Code, string Output, string Error)> Shell(string command)
    {
        var start = new ProcessStartInfo("/bin/sh") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add(command);
        using var shell = Process.Start(start)!;
        using var guard = new CancellationTokenSource(GameProcess.Guard);
        // Reading of standard error starts before standard output is awaited; otherwise a full
        // error pipe could block the child and leave both sides waiting.
        var error = shell.StandardError.ReadToEndAsync(guard.Token);
        var output = await shell.StandardOutput.ReadToEndAsync(guard.Token);
        await shell.WaitForExitAsync(guard.Token);
        return (shell.ExitCode, output, await error);
    }
}
