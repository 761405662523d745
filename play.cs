#:property PublishAot=false
// Plays the game from this checkout: `dotnet run play.cs` (game options after `--`).
// When nothing the game is built from has changed since the last build made here, the built game starts at once,
// with no MSBuild; otherwise the game is restored and built first. The .NET CLI keeps this file's own build cached
// the same way, so an unchanged checkout costs one directory walk before the game starts.

using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

var root = Path.GetDirectoryName((string)AppContext.GetData("EntryPointFilePath")!)!;
var project = Path.Combine(root, "src", "Desktop");
var output = Path.Combine(project, "bin", "Release", "net10.0");
var game = Path.Combine(output, "Quorvale.dll");
var stampFile = Path.Combine(output, "play.stamp");
var dotnet = DotnetHost();

// Ctrl+C reaches the game (or the build) too; this process only waits for it to end and passes its exit code on.
Console.CancelKeyPress += (_, e) => e.Cancel = true;

// Taken before the build, so that a file changed while it runs makes the next start build again.
var sources = SourcesStamp(root);
if (!IsCurrent(sources))
{
    Console.Error.WriteLine("Building the game (first start, or its sources changed since the last build)...");
    var built = Run(dotnet, ["build", project, "-c", "Release", "-nologo", "-v", "q"], outputToStandardError: true);
    if (built != 0)
    {
        Console.Error.WriteLine($"The build failed (exit code {built}); the game was not started.");
        return built;
    }
    File.WriteAllText(stampFile, sources + "\n" + GameStamp());
}
return Run(dotnet, [game, .. args], outputToStandardError: false);

// Current when the stamp written after the last build names these sources and the game that build left:
// a game rebuilt by anything else since is built again once, so that what starts is always known to match.
bool IsCurrent(string sourcesNow) =>
    File.Exists(game) && File.Exists(stampFile) && File.ReadAllText(stampFile) == sourcesNow + "\n" + GameStamp();

string GameStamp()
{
    var built = new FileInfo(game);
    return Entry(built.Length, built.LastWriteTimeUtc);
}

// Every file the desktop build reads: path, size and time of each (a changed, added, removed or renamed file changes
// the stamp, and so does one put back with an older time), hashed so that the stamp stays one short line.
static string SourcesStamp(string root)
{
    var lines = new List<string>();
    foreach (var folder in (string[])["src", "packaging", "CodeAnalysis"]) AddFiles(new DirectoryInfo(Path.Combine(root, folder)), root, lines);
    foreach (var name in (string[])["Directory.Build.props", "Directory.Build.targets", "Directory.Packages.props", "global.json",
        "NuGet.config", "nuget.config", ".editorconfig"])
    {
        var file = new FileInfo(Path.Combine(root, name));
        if (file.Exists) lines.Add(name + "\t" + Entry(file.Length, file.LastWriteTimeUtc));
    }
    lines.Sort(StringComparer.Ordinal);
    return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', lines))));
}

// The build's own output (bin, obj) is left out: it changes with every build.
static void AddFiles(DirectoryInfo folder, string root, List<string> lines)
{
    if (!folder.Exists) return;
    foreach (var entry in folder.EnumerateFileSystemInfos())
    {
        if (entry is DirectoryInfo sub)
        {
            if (sub.Name is not ("bin" or "obj")) AddFiles(sub, root, lines);
        }
        else if (entry is FileInfo file)
        {
            lines.Add(Path.GetRelativePath(root, file.FullName).Replace('\\', '/') + "\t" + Entry(file.Length, file.LastWriteTimeUtc));
        }
    }
}

static string Entry(long length, DateTime written) =>
    length.ToString(CultureInfo.InvariantCulture) + "\t" + written.Ticks.ToString(CultureInfo.InvariantCulture);

// The dotnet that runs this file: the runtime folder is <dotnet root>/shared/Microsoft.NETCore.App/<version>/.
static string DotnetHost()
{
    var name = OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet";
    var host = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", "..", name));
    return File.Exists(host) ? host : name;
}

// The build's report goes to standard error, so that standard output carries only what the game itself prints.
static int Run(string program, string[] arguments, bool outputToStandardError)
{
    var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = outputToStandardError };
    foreach (var argument in arguments) start.ArgumentList.Add(argument);
    using var process = Process.Start(start)!;
    if (outputToStandardError)
    {
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data != null) Console.Error.WriteLine(line.Data);
        };
        process.BeginOutputReadLine();
    }
    process.WaitForExit();
    return process.ExitCode;
}
