using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using Quorvale.Engine.App;

namespace Quorvale.Desktop.Platform;

/// <summary>
/// Desktop notifications through the user's service manager: a reminder is a transient systemd
/// timer that runs notify-send when due, so it fires even after the game has quit; cancelling
/// stops that timer. Every program is started with an argument list, never through a shell.
/// Where systemd-run, systemctl or notify-send is missing (Windows, macOS, a bare Linux), the
/// calls throw <see cref="NotificationException"/>.
/// </summary>
public sealed class SystemdNotificationService : INotificationService
{
    public const string UnitPrefix = "quorvale-reminder-";

    /// <summary>systemctl's answer for a unit that is not loaded: nothing to cancel.</summary>
    private const int NotLoaded = 5;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public static string UnitName(int id) => UnitPrefix + id.ToString(CultureInfo.InvariantCulture);

    public void Cancel(int id)
    {
        var unit = UnitName(id);
        var (code, errors) = Run("systemctl", ["--user", "stop", unit + ".timer", unit + ".service"]);
        if (code != 0 && code != NotLoaded) throw new NotificationException($"systemctl could not stop {unit}: exit {code}: {errors}");
    }

    public void Schedule(NotificationParameters parameters)
    {
        // A timer whose program is missing would fail unseen when due: better to say so now.
        var notifier = FindOnPath("notify-send") ?? throw new NotificationException("notify-send is not available on PATH.");
        Expect("systemd-run", Arguments(parameters, notifier));
    }

    /// <summary>The systemd-run command line for one reminder shown by the program at <paramref name="notifier"/>.</summary>
    public static List<string> Arguments(NotificationParameters p, string notifier)
    {
        var seconds = (long)Math.Ceiling(Math.Max(0.0, p.Delay.TotalSeconds));
        var args = new List<string>
        {
            "--user",
            "--collect",
            "--on-active=" + seconds.ToString(CultureInfo.InvariantCulture),
            "--unit=" + UnitName(p.Id),
            "--",
            notifier,
            "--urgency=" + Urgency(p.Importance),
            "--app-name=" + Literal(p.Title),
            "--icon=" + ThemeIcon(p.SmallIcon),
            // Whatever the title and message say, they are never read as options.
            "--",
            Literal(p.Title),
            Literal(p.Message),
        };
        return args;
    }

    /// <summary>The service manager expands "$NAME" in a command line; "$$" is its literal dollar.</summary>
    private static string Literal(string text) => text.Replace("$", "$$", StringComparison.Ordinal);

    private static string Urgency(NotificationImportance importance) => importance switch
    {
        NotificationImportance.Highest => "critical",
        NotificationImportance.High => "normal",
        _ => "low",
    };

    /// <summary>The freedesktop icon theme's name for a service icon.</summary>
    private static string ThemeIcon(string icon) => icon switch
    {
        "star" or "" => "starred",
        _ => icon,
    };

    /// <summary>The full path of a program in one of the PATH folders, or null.</summary>
    private static string? FindOnPath(string program)
    {
        var folders = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var folder in folders.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    private static void Expect(string program, List<string> arguments)
    {
        var (code, errors) = Run(program, arguments);
        if (code != 0) throw new NotificationException($"{program} failed: exit {code}: {errors}");
    }

    private static (int Code, string Errors) Run(string program, List<string> arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(start) ?? throw new NotificationException($"{program} did not start.");
            var errors = process.StandardError.ReadToEndAsync();
            _ = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(Patience))
            {
                process.Kill(entireProcessTree: true);
                throw new NotificationException($"{program} did not answer within {Patience.TotalSeconds} s.");
            }
            return (process.ExitCode, errors.Result.Trim());
        }
        catch (Win32Exception e)
        {
            throw new NotificationException($"{program} is not available: {e.Message}", e);
        }
    }
}
