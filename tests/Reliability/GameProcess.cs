using System.Diagnostics;
using System.Reflection;
using System.Text;

namespace Quorvale.Tests.Reliability;

/// <summary>The built game as a child process, on the same runtime as the tests, with its output collected.</summary>
internal sealed class GameProcess : IDisposable
{
    // Only a guard against a hung child; no test measures time with it.
    public static readonly TimeSpan Guard = TimeSpan.FromSeconds(120);

    private readonly StringBuilder stderr = new();

    private GameProcess(Process process) => Process = process;

    public Process Process { get; }

    public string StandardError
    {
        get { lock (stderr) return stderr.ToString(); }
    }

    /// <summary>The game in the desktop project's own build output, of the configuration the tests were built in.</summary>
    public static string GameDll
    {
        get
        {
            var game = typeof(GameProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
                .Single(a => a.Key == "DesktopBuild").Value!;
            if (!File.Exists(game)) throw new FileNotFoundException("the desktop build is missing", game);
            return game;
        }
    }

    /// <summary>
    /// Starts the game; standard output is read by the caller through <see cref="Process"/>. A
    /// <paramref name="wrapper"/> command (xvfb-run, unshare) starts it in its place.
    /// </summary>
    public static GameProcess Start(
        IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null, IReadOnlyList<string>? wrapper = null)
    {
        var command = wrapper ?? [];
        var start = new ProcessStartInfo(command.Count > 0 ? command[0] : DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        foreach (var part in command.Skip(1)) start.ArgumentList.Add(part);
        if (command.Count > 0) start.ArgumentList.Add(DotnetHost());
        start.ArgumentList.Add(GameDll);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        if (environment != null)
        {
            foreach (var (name, value) in environment) start.Environment[name] = value;
        }
        var game = new GameProcess(Process.Start(start)!);
        game.Process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (game.stderr) game.stderr.AppendLine(e.Data);
        };
        game.Process.BeginErrorReadLine();
        return game;
    }

    /// <summary>Runs the game to its end and returns its exit code, standard output and standard error.</summary>
    public static async Task<(int Code, string Output, string Error)> Run(
        IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null, IReadOnlyList<string>? wrapper = null)
    {
        using var game = Start(args, environment, wrapper);
        using var guard = new CancellationTokenSource(Guard);
        var output = await game.Process.StandardOutput.ReadToEndAsync(guard.Token);
        await game.Process.WaitForExitAsync(guard.Token);
        return (game.Process.ExitCode, output, game.StandardError);
    }

    public void Dispose()
    {
        if (!Process.HasExited) Process.Kill(entireProcessTree: true);
        Process.WaitForExit();
        Process.Dispose();
    }

    /// <summary>The dotnet host running the tests, so the child uses the same runtime.</summary>
    public static string DotnetHost()
    {
        var fromTestHost = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        return !string.IsNullOrEmpty(fromTestHost) && File.Exists(fromTestHost) ? fromTestHost : "dotnet";
    }
}
