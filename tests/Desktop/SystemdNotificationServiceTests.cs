/*
 * Runs the systemd notification service against fake tools and checks the command lines it builds
 * and the errors it raises. The constructor puts a temporary folder first on PATH, StandIn writes
 * a script there, the service runs it, and ArgumentsOf reads back what the script recorded. PATH
 * belongs to the whole process, so Dispose has to put the old value back.
 */
using System.Runtime.Versioning;
using System.Text;
using Quorvale.Desktop.Platform;
using Quorvale.Engine.App;
using Quorvale.Tests.Storage;
using Xunit;

namespace Quorvale.Tests.Desktop;

/// <summary>
/// The desktop notification service against stand-in systemd-run and systemctl scripts placed first
/// on PATH: they only write down the arguments they were given. Nothing real is ever scheduled.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class SystemdNotificationServiceTests : IDisposable
{
    private readonly TempDirectory bin = new();
    private readonly string? path = Environment.GetEnvironmentVariable("PATH");

    public SystemdNotificationServiceTests() => Environment.SetEnvironmentVariable("PATH", bin.Path + ":" + path);

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("PATH", path);
        bin.Dispose();
    }

    private void StandIn(string program, int exitCode = 0, string complaint = "")
    {
        var file = Path.Combine(bin.Path, program);
        // The script ends each argument with a NUL, which no argument can contain, so spaces and
        // quotes survive. It writes next to itself, as its own path plus ".args". The complaint
        // sits inside single quotes in the shell and so must not contain one.
        File.WriteAllText(file,
            "#!/bin/sh\n" +
            "printf '%s\\0' \"$@\" > \"$0.args\"\n" +
            (complaint.Length > 0 ? $"echo '{complaint}' >&2\n" : "") +
            $"exit {exitCode}\n");
        // Without the execute bit the script could not be started as a program.
        File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private string[] ArgumentsOf(string program)
    {
        var text = File.ReadAllText(Path.Combine(bin.Path, program + ".args"), Encoding.UTF8);
        // The text ends with a separator, so splitting leaves one empty piece at the end, which is
        // cut off: "a\0b\0" gives a and b.
        return text.Split('\0')[..^1];
    }

    [Fact]
    public void ScheduleHandsEveryTextOverAsOneArgumentThatIsNeverAnOption()
    {
        StandIn("systemd-run");
        StandIn("notify-send");
        // Starts with a dash and holds quotes, a semicolon, command substitutions, a variable and
        // a percent sign, which would come out changed if a shell or option parser read them.
        const string message = "-f \"Run\" again; $(rm -rf ~) `id` & $HOME 100%";
        new SystemdNotificationService().Schedule(new NotificationParameters
        {
            Id = 1234,
            Delay = TimeSpan.FromHours(24),
            Title = "Quorvale Run",
            Message = message,
            SmallIcon = "star",
            Importance = NotificationImportance.Highest,
        });

        // 24 hours become 86400 seconds. The "--" before each program's own arguments ends option
        // parsing, so the message's leading "-f" stays text. Each dollar sign is doubled because
        // systemd expands variables in command lines; the rest of the message passes through as it
        // is.
        Assert.Equal(
        [
            "--user", "--collect", "--on-active=86400", "--unit=quorvale-reminder-1234", "--",
            Path.Combine(bin.Path, "notify-send"), "--urgency=critical", "--app-name=Quorvale Run", "--icon=starred", "--",
            "Quorvale Run", "-f \"Run\" again; $$(rm -rf ~) `id` & $$HOME 100%",
        ], ArgumentsOf("systemd-run"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)] // not loaded: nothing was scheduled
    public void CancelStopsTheTimerAndItsService(int exitCode)
    {
        StandIn("systemctl", exitCode);

        new SystemdNotificationService().Cancel(1234);

        Assert.Equal(["--user", "stop", "quorvale-reminder-1234.timer", "quorvale-reminder-1234.service"], ArgumentsOf("systemctl"));
    }

    [Fact]
    public void AFailingToolIsAnErrorWithItsComplaint()
    {
        StandIn("systemctl", 1, "Failed to connect to bus");
        StandIn("systemd-run", 1, "Failed to start transient timer unit");
        // Schedule looks for the notifier first, so it must exist for the failure of systemd-run
        // to be reached.
        StandIn("notify-send");
        var service = new SystemdNotificationService();

        Assert.Contains("Failed to connect to bus", Assert.Throws<NotificationException>(() => service.Cancel(1)).Message);
        Assert.Contains("transient timer", Assert.Throws<NotificationException>(() => service.Schedule(new NotificationParameters())).Message);
    }

    [Fact]
    public void MissingToolsAreAnErrorNotACrash()
    {
        // With just the empty temporary folder on PATH, none of the tools can be found, even if
        // the machine has them.
        Environment.SetEnvironmentVariable("PATH", bin.Path);
        var service = new SystemdNotificationService();

        Assert.Contains("systemctl", Assert.Throws<NotificationException>(() => service.Cancel(1234)).Message);
        Assert.Contains("notify-send", Assert.Throws<NotificationException>(() => service.Schedule(new NotificationParameters())).Message);
        // Adding the notifier moves the failure on to the next missing tool, which shows the order
        // of the lookups.
        StandIn("notify-send");
        Assert.Contains("systemd-run", Assert.Throws<NotificationException>(() => service.Schedule(new NotificationParameters())).Message);
        // The notifier is looked for before anything is scheduled.
        Assert.False(File.Exists(Path.Combine(bin.Path, "notify-send.args")));
    }
}
