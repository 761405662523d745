/*
 * Runs the command line, handing it Launch as the callback for a session.
 */
using Quorvale.Desktop.Cli;
using Quorvale.Desktop.Platform;

namespace Quorvale.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // Goes first: it may replace the console writers read below.
        WindowsConsole.AttachToParent();
        return CommandLine.Run(args, Console.Out, Console.Error, Launch);
    }

    private static int Launch(LaunchOptions options) => GameSession.Run(options, options.Headless ? HeadlessRun.Run : WindowRun.Run);
}
