using System.ComponentModel;
using System.Diagnostics;
using Xunit;

namespace Quorvale.Tests.Reliability;

/// <summary>
/// A fact that needs something of the machine (a program, the right to make namespaces): the probe command
/// is run once, and where it cannot start or fails, the test is reported skipped with the probe named.
/// </summary>
public sealed class ToolFactAttribute : FactAttribute
{
    public ToolFactAttribute(params string[] probe)
    {
        if (!Works(probe)) Skip = $"needs `{string.Join(' ', probe)}` to work on this machine";
    }

    private static bool Works(string[] probe)
    {
        try
        {
            var start = new ProcessStartInfo(probe[0]) { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var arg in probe[1..]) start.ArgumentList.Add(arg);
            using var process = Process.Start(start)!;
            process.StandardOutput.ReadToEnd();
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
