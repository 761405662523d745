using System.Numerics;
using System.Text.Json;
using Quorvale.Engine;
using Quorvale.Engine.Headless;
using Quorvale.Game.Run;
using Quorvale.Game.Track;

namespace Quorvale.Bench;

/// <summary>
/// What the autopilot did in one run, frame by frame: its swipes (read back from the trace) and its
/// steering holds (read off the touch panel), with the runner's position after every frame, so that
/// a replay of the same run can be checked against it.
/// </summary>
internal sealed class AutopilotRecording
{
    private readonly List<Vector3> positions = new();
    private int firstFrame;

    public List<(int Frame, SwipeDirection Direction)> Swipes { get; } = new();

    /// <summary>Frames where the held side changed: -1 left, 1 right, 0 released.</summary>
    public List<(int Frame, int Side)> Steering { get; } = new();

    public int LastFrame => firstFrame + positions.Count - 1;

    public static AutopilotRecording Record(int frames)
    {
        var recording = new AutopilotRecording();
        var trace = new StringWriter();
        using (var host = RunFrameBenchmarks.StartRun())
        {
            Autopilot.Engaged = true;
            Trace.Start(trace);
            recording.Play(host, frames);
            Trace.Stop();
        }
        recording.ReadSwipes(trace.ToString());
        return recording;
    }

    /// <summary>Whether a replay has put the runner where it was at this frame of the recorded run.</summary>
    public bool Matches(int frame, Vector3 runner) =>
        frame >= firstFrame && frame <= LastFrame && positions[frame - firstFrame] == runner;

    private void Play(HeadlessHost host, int frames)
    {
        var side = 0;
        firstFrame = Time.FrameCount + 1;
        for (var i = 0; i < frames; i++)
        {
            host.Frame();
            var held = HeldSide(ClickPanel.Ins);
            if (held != side) Steering.Add((Time.FrameCount, held));
            side = held;
            positions.Add(PlayerScript.instance!.Transform.Position);
        }
    }

    private static int HeldSide(ClickPanel? panel) => panel == null || !panel.isMove ? 0 : Math.Sign(panel.dragDeltaX);

    private void ReadSwipes(string trace)
    {
        foreach (var line in trace.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var e = JsonDocument.Parse(line).RootElement;
            if (e.GetProperty("event").GetString() != "swipe") continue;
            var direction = Enum.Parse<SwipeDirection>(e.GetProperty("direction").GetString()!, ignoreCase: true);
            Swipes.Add((e.GetProperty("frame").GetInt32(), direction));
        }
    }
}
