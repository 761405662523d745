using System.Text.Json;
using Quorvale.Engine;

namespace Quorvale.Tests;

/// <summary>Captures the trace from its creation to its disposal and reads the JSON lines back as events.</summary>
internal sealed class TraceCapture : IDisposable
{
    private readonly StringWriter text = new();

    public TraceCapture() => Trace.Start(text);

    public List<JsonElement> All()
    {
        var events = new List<JsonElement>();
        foreach (var line in text.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            using var json = JsonDocument.Parse(line);
            events.Add(json.RootElement.Clone());
        }
        return events;
    }

    /// <summary>The events of that name so far, in order.</summary>
    public List<JsonElement> Events(string name) => All().FindAll(e => e.GetProperty("event").GetString() == name);

    /// <summary>How many events of each name so far.</summary>
    public Dictionary<string, int> Counts()
    {
        var counts = new Dictionary<string, int>();
        foreach (var e in All())
        {
            var name = e.GetProperty("event").GetString()!;
            counts[name] = counts.GetValueOrDefault(name) + 1;
        }
        return counts;
    }

    public void Dispose() => Trace.Stop();
}
