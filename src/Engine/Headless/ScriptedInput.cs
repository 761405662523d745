using System.Numerics;
using Quorvale.Engine.Bridge;
using Quorvale.Engine.UI;

namespace Quorvale.Engine.Headless;

/// <summary>
/// Input made by a script rather than a player: pointer, swipe, key and widget clicks at
/// reference-space positions, and the timeline of an input file played on a frame clock.
/// Used by the headless host and by window runs that render a fixed number of frames.
/// </summary>
public sealed class ScriptedInput
{
    private const float SwipeLength = 300f;
    private const float TwoFrames = 2f / 60f;
    private readonly List<(float Time, int Order, Action Fire)> timeline = new();
    private int scheduled;

    /// <summary>
    /// Raised when a scheduled key (<c>key</c>, <c>keydown</c>) goes down, before the engine sees it: a window run hands it
    /// to the window's own keys (F3, F11, F12) as it does a player's.
    /// </summary>
    public event Action<Key>? KeyPressed;

    public static Vector2 ToScreen(float referenceX, float referenceY) =>
        new(referenceX * Screen.Width / Canvas.ReferenceWidth, referenceY * Screen.Height / Canvas.ReferenceHeight);

    /// <summary>Schedules the actions of an input file; their times count on the clock given to <see cref="FireDue"/>.</summary>
    public void Play(IReadOnlyList<ScriptedAction> actions)
    {
        foreach (var a in actions) Schedule(a);
        // List.Sort is not stable: actions of one time keep the order they were scheduled in by their number,
        // so that lines added to a file never reorder the ones before them.
        timeline.Sort(static (x, y) => x.Time != y.Time ? x.Time.CompareTo(y.Time) : x.Order.CompareTo(y.Order));
    }

    /// <summary>Fires every scheduled action due by <paramref name="clock"/>, in time order.</summary>
    public void FireDue(float clock)
    {
        var fired = 0;
        while (fired < timeline.Count && timeline[fired].Time <= clock + 1e-5f) timeline[fired++].Fire();
        if (fired > 0) timeline.RemoveRange(0, fired);
    }

    public static void PointerDown(float x, float y) => Input.QueuePointer(PointerPhase.Down, ToScreen(x, y));

    public static void PointerUp(float x, float y) => Input.QueuePointer(PointerPhase.Up, ToScreen(x, y));

    public static void PointerMove(float x, float y) => Input.QueuePointer(PointerPhase.Move, ToScreen(x, y));

    /// <summary>Pointer down and up at a screen pixel (not reference space), within the next frame.</summary>
    public static void TapScreen(Vector2 pixel)
    {
        Input.QueuePointer(PointerPhase.Down, pixel);
        Input.QueuePointer(PointerPhase.Up, pixel);
    }

    /// <summary>A quick drag from the screen centre, seen by the next frame.</summary>
    public static void Swipe(string direction)
    {
        var d = direction switch
        {
            "up" => new Vector2(0, -SwipeLength),
            "down" => new Vector2(0, SwipeLength),
            "left" => new Vector2(-SwipeLength, 0),
            "right" => new Vector2(SwipeLength, 0),
            _ => throw new ArgumentException($"Unknown swipe direction '{direction}'.", nameof(direction)),
        };
        const float cx = Canvas.ReferenceWidth / 2, cy = Canvas.ReferenceHeight / 2;
        PointerDown(cx, cy);
        PointerMove(cx + d.X / 2, cy + d.Y / 2);
        PointerUp(cx + d.X, cy + d.Y);
    }

    /// <summary>Presses and releases the widget at an object path, at its centre; false when it is not on screen.</summary>
    public static bool Click(string path)
    {
        var target = World.FindByPath(path);
        if (target == null || !target.ActiveInHierarchy)
        {
            Log.Write($"Input: no active widget at '{path}'.");
            return false;
        }
        UiWorld.Layout();
        var rect = target.GetComponent<RectTransform>()?.ScreenRect;
        if (rect == null)
        {
            Log.Write($"Input: '{path}' is not a widget.");
            return false;
        }
        TapScreen(rect.Value.Center);
        return true;
    }

    public static void Key(Key key)
    {
        Input.QueueKey(key, true);
        Input.QueueKey(key, false);
    }

    private void Schedule(ScriptedAction a)
    {
        var t = a.Time;
        var args = a.Args;
        switch (a.Verb)
        {
            case "swipe": At(t, () => Swipe(args[0])); break;
            case "hold":
                var key = args[0] == "left" ? Engine.Key.A : Engine.Key.D;
                At(t, () => Input.QueueKey(key, true));
                At(t + Number(args[1]), () => Input.QueueKey(key, false));
                break;
            case "tap":
                At(t, () => PointerDown(Number(args[0]), Number(args[1])));
                At(t + TwoFrames, () => PointerUp(Number(args[0]), Number(args[1])));
                break;
            case "press": At(t, () => PointerDown(Number(args[0]), Number(args[1]))); break;
            case "release": At(t, () => PointerUp(Number(args[0]), Number(args[1]))); break;
            case "move": At(t, () => PointerMove(Number(args[0]), Number(args[1]))); break;
            case "click": At(t, () => Click(args[0])); break;
            case "key": At(t, () => Key(Pressed(ParseKey(args[0])))); break;
            case "keydown": At(t, () => Input.QueueKey(Pressed(ParseKey(args[0])), true)); break;
            case "keyup": At(t, () => Input.QueueKey(ParseKey(args[0]), false)); break;
            case "host": At(t, () => HostBridge.SendMessage(args[0], args[1], args[2])); break;
            case "stick": At(t, () => Input.GamepadStick = new Vector2(Number(args[0]), Number(args[1]))); break;
        }
    }

    private Key Pressed(Key key)
    {
        KeyPressed?.Invoke(key);
        return key;
    }

    private void At(float time, Action fire) => timeline.Add((time, scheduled++, fire));

    private static float Number(string s) => float.Parse(s, System.Globalization.CultureInfo.InvariantCulture);

    private static Key ParseKey(string s) => InputScript.TryParseKey(s, out var key) ? key : throw new ArgumentException($"Unknown key '{s}'.", nameof(s));
}
