using System.Globalization;
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;

namespace Quorvale.Game.Replay;

/// <summary>
/// Writes down a run's input as the frames take it: keys, the pointer (moves only while it is held:
/// a free pointer only hovers) and host messages, each with its frame since the run scene loaded,
/// positions in the 1920×1080 reference space. Bounded: past <see cref="MaxEvents"/> the run is not kept.
/// </summary>
public sealed class RunRecorder : IInputTap
{
    /// <summary>About 350 kB of input lines: an hour of busy keyboard play fits.</summary>
    public const int MaxEvents = 16384;

    private readonly List<TapeEvent> events = new(1024);
    private readonly int loadFrame;
    private bool unkeepable;

    public RunRecorder(RunRecording recording, int loadFrame)
    {
        Recording = recording;
        this.loadFrame = loadFrame;
    }

    public RunRecording Recording { get; }

    /// <summary>Why the run cannot be kept (too much input, a message the format cannot hold); null while it can.</summary>
    public string? Unkeepable { get; private set; }

    public int Frame => Time.FrameCount - loadFrame;

    public void Key(Key key, bool down) => Add(new TapeEvent(Frame, down ? TapeKind.KeyDown : TapeKind.KeyUp, key, default, null, null, null));

    public void Pointer(PointerPhase phase, Vector2 screenPosition)
    {
        if (phase == PointerPhase.Move && !Input.PointerHeld) return;
        var kind = phase switch { PointerPhase.Down => TapeKind.Press, PointerPhase.Up => TapeKind.Release, _ => TapeKind.Move };
        var reference = new Vector2(screenPosition.X * Canvas.ReferenceWidth / Math.Max(1, Screen.Width),
            screenPosition.Y * Canvas.ReferenceHeight / Math.Max(1, Screen.Height));
        Add(new TapeEvent(Frame, kind, default, reference, null, null, null));
    }

    public void HostMessage(string objectName, string methodName, string argument)
    {
        if (objectName.Contains(' ') || methodName.Contains(' ') || argument.Contains('"') || argument.Contains('\n'))
        {
            Refuse("a host message the recording cannot hold");
            return;
        }
        Add(new TapeEvent(Frame, TapeKind.Host, default, default, objectName, methodName, argument));
    }

    public void Stick(Vector2 value) => Add(new TapeEvent(Frame, TapeKind.Stick, default, value, null, null, null));

    /// <summary>The recorded events as input-file actions.</summary>
    public void Finish(RunMark end)
    {
        Recording.End = end;
        Recording.Actions.Clear();
        foreach (var e in events) Recording.Actions.Add(ToAction(e));
    }

    private void Add(in TapeEvent e)
    {
        if (unkeepable) return;
        if (events.Count >= MaxEvents)
        {
            Refuse($"more than {MaxEvents} inputs");
            return;
        }
        events.Add(e);
    }

    private void Refuse(string why)
    {
        if (unkeepable) return;
        unkeepable = true;
        events.Clear();
        Unkeepable = why;
        Log.Write($"Replay: this run's recording stopped ({why}); it will not be kept.");
    }

    private static RecordedAction ToAction(in TapeEvent e) => e.Kind switch
    {
        TapeKind.KeyDown => new(e.Frame, "keydown", [e.Key.ToString()]),
        TapeKind.KeyUp => new(e.Frame, "keyup", [e.Key.ToString()]),
        TapeKind.Press => new(e.Frame, "press", Position(e.Position)),
        TapeKind.Release => new(e.Frame, "release", Position(e.Position)),
        TapeKind.Move => new(e.Frame, "move", Position(e.Position)),
        TapeKind.Stick => new(e.Frame, "stick", Position(e.Position)),
        _ => new(e.Frame, "host", [e.ObjectName!, e.MethodName!, e.Argument!]),
    };

    private static string[] Position(Vector2 p) =>
        [Math.Round(p.X, 2).ToString(CultureInfo.InvariantCulture), Math.Round(p.Y, 2).ToString(CultureInfo.InvariantCulture)];
}
