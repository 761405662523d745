using System.Diagnostics;
using System.Runtime.CompilerServices;
using Xunit;

namespace Quorvale.Tests.Desktop;

/// <summary>
/// The README's play command, `dotnet run play.cs`, on a checkout of its own whose "game" is a small program that prints
/// its edition: what starts is always built from the current files, and an unchanged checkout starts with no MSBuild.
/// </summary>
public sealed class PlayCommandTests : IDisposable
{
    private const string Building = "Building the game";

    // Only a guard against a hung build; no test measures time with it.
    private static readonly TimeSpan Guard = TimeSpan.FromMinutes(5);

    private readonly string root = Directory.CreateTempSubdirectory("quorvale-play-").FullName;

    public PlayCommandTests()
    {
        File.Copy(RepositoryFile("play.cs"), Path.Combine(root, "play.cs"));
        Write("src/Desktop/Quorvale.Desktop.csproj", ProjectFile(""));
        Write("src/Desktop/Program.cs", Edition(1));
        Write("src/Game/notes.txt", "read by nothing, but a source like any other");
    }

    [Fact]
    public async Task EveryChangeIsBuiltBeforeTheGameStartsAndAnUnchangedCheckoutRunsNoMsBuild()
    {
        var first = await Play("a", "b", "c");
        Assert.Contains(Building, first.Error);
        Assert.Equal("edition 1: a b c\n", first.Output);
        Assert.Equal(3, first.Code); // the game's own exit code comes back

        await AssertStartsUnbuilt("edition 1: ");

        var changes = new (string What, Action Change, string Expected)[]
        {
            ("a source edited", () => Write("src/Desktop/Program.cs", Edition(2)), "edition 2: "),
            ("a file added", () => Write("src/Game/more.txt", "new"), "edition 2: "),
            ("a file removed", () => File.Delete(Path.Combine(root, "src/Game/notes.txt")), "edition 2: "),
            ("the project file edited",
                () => Write("src/Desktop/Quorvale.Desktop.csproj", ProjectFile("<DefineConstants>LATER</DefineConstants>")), "later edition 2: "),
            ("a build-wide props file added", () => Write("Directory.Build.props", "<Project />"), "later edition 2: "),
        };
        foreach (var (what, change, expected) in changes)
        {
            change();
            var played = await Play();
            Assert.True(played.Error.Contains(Building, StringComparison.Ordinal), $"{what}: not built again\n{played.Error}");
            Assert.Equal(expected, played.Output.TrimEnd('\n'));
            await AssertStartsUnbuilt(expected);
        }
    }

    [Fact]
    public async Task AFailedBuildStartsNothingAndTheNextStartBuildsAgain()
    {
        await Play();
        Write("src/Desktop/Program.cs", "this is not C#");

        var failed = await Play();
        Assert.NotEqual(0, failed.Code);
        Assert.Equal("", failed.Output);
        Assert.Contains("the game was not started", failed.Error);

        Write("src/Desktop/Program.cs", Edition(3));
        var mended = await Play();
        Assert.Contains(Building, mended.Error);
        Assert.Equal("edition 3: ", mended.Output.TrimEnd('\n'));
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    // The second start of an unchanged checkout: the game as built, and MSBuild never ran (even an up-to-date build
    // touches a marker file in obj).
    private async Task AssertStartsUnbuilt(string expected)
    {
        var before = BuildOutputTimes();
        var again = await Play();
        Assert.DoesNotContain(Building, again.Error);
        Assert.Equal(expected, again.Output.TrimEnd('\n'));
        Assert.Equal(before, BuildOutputTimes());
    }

    private List<string> BuildOutputTimes() =>
        Directory.EnumerateFileSystemEntries(Path.Combine(root, "src/Desktop/obj"), "*", SearchOption.AllDirectories)
            .Select(p => p + " " + File.GetLastWriteTimeUtc(p).Ticks)
            .Order(StringComparer.Ordinal)
            .ToList();

    private static string ProjectFile(string extra) => $"""
        <Project Sdk="Microsoft.NET.Sdk">
          <PropertyGroup>
            <OutputType>Exe</OutputType>
            <TargetFramework>net10.0</TargetFramework>
            <AssemblyName>Quorvale</AssemblyName>
            <ImplicitUsings>enable</ImplicitUsings>
            {extra}
          </PropertyGroup>
        </Project>
        """;

    private static string Edition(int number) => $$"""
        #if LATER
        Console.Write("later ");
        #endif
        Console.WriteLine("edition {{number}}: " + string.Join(' ', args));
        return args.Length;
        """;

    private void Write(string name, string text)
    {
        var path = Path.Combine(root, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    private async Task<(int Code, string Output, string Error)> Play(params string[] gameArgs)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = root,
        };
        foreach (var arg in (string[])["run", "play.cs", "--", .. gameArgs]) start.ArgumentList.Add(arg);
        // Builds started from a test run leave no build server or node running behind it.
        foreach (var name in start.Environment.Keys.Where(k => k.StartsWith("MSBUILD", StringComparison.OrdinalIgnoreCase)).ToList())
        {
            start.Environment.Remove(name);
        }
        start.Environment["MSBUILDDISABLENODEREUSE"] = "1";
        start.Environment["UseSharedCompilation"] = "false";
        start.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        // The CLI keeps its build of play.cs under the user's data folder: here, inside the checkout, which goes at the end.
        start.Environment["XDG_DATA_HOME"] = Directory.CreateDirectory(Path.Combine(root, "user-data")).FullName;

        using var process = Process.Start(start)!;
        using var guard = new CancellationTokenSource(Guard);
        var error = process.StandardError.ReadToEndAsync(guard.Token);
        var output = await process.StandardOutput.ReadToEndAsync(guard.Token);
        await process.WaitForExitAsync(guard.Token);
        return (process.ExitCode, output, await error);
    }

    private static string RepositoryFile(string name, [CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "..", "..", name);
}
