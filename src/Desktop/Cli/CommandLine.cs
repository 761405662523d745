using System.CommandLine;
using System.CommandLine.Help;

namespace Quorvale.Desktop.Cli;

/// <summary>Turns the arguments into a launch: help and version print and exit, a bad argument exits with code 2.</summary>
public static class CommandLine
{
    public const int BadArguments = 2;

    /// <summary>Help lines are wrapped at this width everywhere, so the README can quote them.</summary>
    public const int HelpWidth = 100;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error, Func<LaunchOptions, int> launch)
    {
        var command = new LaunchCommand();
        foreach (var option in command.Root.Options)
        {
            if (option.Action is HelpAction help) help.MaxWidth = HelpWidth;
        }
        command.Root.SetAction(result => launch(command.Read(result)));
        // No response files: an argument starting with @ means what it says.
        var result = command.Root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (result.Errors.Count > 0 && result.Action is not HelpAction)
        {
            // The library's own messages may span lines; the reason stays on one.
            var reason = string.Join(' ', result.Errors[0].Message.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
            error.WriteLine($"error: {reason} (--help lists the options)");
            return BadArguments;
        }
        // Exceptions are left to the game's own crash handling.
        return result.Invoke(new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false });
    }
}
