using System.Reflection;

namespace Quorvale.Desktop.Cli;

/// <summary>The version --version prints and the log's first line names: the executable's informational version.</summary>
public static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    public static string LogLine => $"Quorvale Run {Text}";
}
