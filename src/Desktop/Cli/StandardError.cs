namespace Quorvale.Desktop.Cli;

/// <summary>Lines for standard error that never take the game down: a full or closed stream drops them.</summary>
public static class StandardError
{
    public static void WriteLine(string line)
    {
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nobody can read it; the game goes on.
        }
    }
}
