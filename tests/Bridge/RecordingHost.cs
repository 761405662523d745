using Quorvale.Engine.Bridge;

namespace Quorvale.Tests.Bridge;

/// <summary>A host that remembers each call and answers with a fixed text.</summary>
public sealed class RecordingHost(string answer) : IHost
{
    public List<string> Calls { get; } = new();

    public string Call(string method, ReadOnlySpan<string> args)
    {
        Calls.Add(method + "(" + string.Join(",", args) + ")");
        if (method == "Crash") throw new InvalidOperationException("host down");
        return answer;
    }
}
