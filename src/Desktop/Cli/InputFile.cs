using Quorvale.Engine.Headless;

namespace Quorvale.Desktop.Cli;

/// <summary>Reads the timed actions of an input file; a file that cannot be read or parsed is reported, never half-played.</summary>
public static class InputFile
{
    /// <summary>The actions, none when <paramref name="path"/> is null, or null after printing what is wrong.</summary>
    public static IReadOnlyList<ScriptedAction>? Load(string? path)
    {
        if (path == null) return [];
        var errors = new List<string>();
        IReadOnlyList<ScriptedAction> actions;
        try
        {
            // Read as a stream: a huge or endless file (/dev/zero, a pipe) stops at the parser's caps.
            using var reader = new StreamReader(path);
            actions = InputScript.Parse(reader, errors);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"error: cannot read input file '{path}': {ex.Message}");
            return null;
        }
        if (errors.Count == 0) return actions;
        foreach (var e in errors) Console.Error.WriteLine($"error: {path}: {e}");
        return null;
    }
}
