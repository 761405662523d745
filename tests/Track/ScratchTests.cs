using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Headless;
using Quorvale.Game.Content;
using Quorvale.Game.Run;
using Quorvale.Game.Track;
using Xunit;
using Xunit.Abstractions;

namespace Quorvale.Tests.Track;

public class ScratchTests(ITestOutputHelper output)
{
    [Fact]
    public void Explore()
    {
        var trace = new StringWriter();
        using var host = new HeadlessHost(GameContent.Definition);
        Autopilot.Engaged = true;
        Trace.Start(trace);
        host.Load("GamePlay");
        host.RunSeconds(120f);
        Trace.Stop();
        var lines = trace.ToString().Split('\n');
        var counts = new Dictionary<string, int>();
        foreach (var l in lines)
        {
            var i = l.IndexOf("\"event\": \"");
            if (i < 0) continue;
            var name = l.Substring(i + 10, l.IndexOf('"', i + 10) - i - 10);
            counts[name] = counts.GetValueOrDefault(name) + 1;
            if (name is "death" or "turn" or "power" or "state" or "log") output.WriteLine(l);
        }
        foreach (var kv in counts) output.WriteLine($"{kv.Key}: {kv.Value}");
        output.WriteLine($"runner {PlayerScript.instance!.Transform.Position} objects {World.ObjectCount}");
        foreach (var l in host.LogLines) output.WriteLine("LOG " + l);
    }
}
