/*
 * Replays recorded inputs by frame number. The owner calls Feed once a frame; it compares the
 * frames passed since loadFrame with the next action's frame and sends what is due to the engine's
 * input, the scripted pointer or the host bridge.
 */
using System.Globalization;
using Quorvale.Engine;
using Quorvale.Engine.Bridge;
using Quorvale.Engine.Headless;

namespace Quorvale.Game.Replay;

/// <summary>Puts a recording's inputs back into the engine, each at the start of the frame it was taken in.</summary>
public sealed class ReplayFeed
{
    private readonly IReadOnlyList<RecordedAction> actions;
    private readonly int loadFrame;
    private int next;

    public ReplayFeed(IReadOnlyList<RecordedAction> actions, int loadFrame)
    {
        this.actions = actions;
        this.loadFrame = loadFrame;
        Feed = FeedFrame;
    }

    /// <summary>The frame hook, made once so that hooking it allocates nothing per frame.</summary>
    public Action Feed { get; }

    public int Frame => Time.FrameCount - loadFrame;

    public bool Done => next >= actions.Count;

    /// <summary>
    /// Actions must be sorted by frame, since only the next one is looked at. With frames 3, 3 and
    /// 5, the call at frame 3 queues two, frame 4 none and frame 5 the last; after a skipped frame,
    /// overdue actions go in together.
    /// </summary>
    private void FeedFrame()
    {
        var frame = Frame;
        while (next < actions.Count && actions[next].Frame <= frame) Queue(actions[next++]);
    }

    private static void Queue(RecordedAction a)
    {
        var args = a.Args;
        switch (a.Verb)
        {
            case "keydown": Input.QueueKey(Key(args[0]), true); break;
            case "keyup": Input.QueueKey(Key(args[0]), false); break;
            case "press": ScriptedInput.PointerDown(Number(args[0]), Number(args[1])); break;
            case "release": ScriptedInput.PointerUp(Number(args[0]), Number(args[1])); break;
            case "move": ScriptedInput.PointerMove(Number(args[0]), Number(args[1])); break;
            case "host": HostBridge.SendMessage(args[0], args[1], args[2]); break;
            case "stick": Input.GamepadStick = new System.Numerics.Vector2(Number(args[0]), Number(args[1])); break;
        }
    }

    /// <summary>
    /// An unknown key name becomes None instead of stopping the replay.
    /// </summary>
    private static Key Key(string name) => InputScript.TryParseKey(name, out var key) ? key : Engine.Key.None;

    private static float Number(string s) => float.Parse(s, CultureInfo.InvariantCulture);
}
