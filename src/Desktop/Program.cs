using Quorvale.Desktop.Cli;

namespace Quorvale.Desktop;

public static class Program
{
    public static int Main(string[] args) => CommandLine.Run(args, Console.Out, Console.Error, Launch);

    private static int Launch(LaunchOptions options) => options.Headless ? HeadlessRun.Run(options) : WindowRun.Run(options);
}
