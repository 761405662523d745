using System.Numerics;

namespace Quorvale.Engine;

/// <summary>
/// Keys and the pointer. Hosts queue events as they arrive; they take effect in the input step of
/// the next frame, so a press and release between two frames are both seen, and "down"/"up" flags
/// hold for exactly that frame.
/// </summary>
public static class Input
{
    private struct QueuedEvent
    {
        public bool IsKey;
        public Key Key;
        public bool Down;
        public PointerPhase Phase;
        public Vector2 Position;
    }

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly bool[] Held = new bool[KeyCount];
    private static readonly bool[] PressedNow = new bool[KeyCount];
    private static readonly bool[] ReleasedNow = new bool[KeyCount];
    private static readonly List<QueuedEvent> Queue = new();
    private static readonly List<QueuedEvent> Draining = new();
    private static readonly object Gate = new();
    private static int queued;
    private static Vector2 tappedStick;
    private static Vector2 gamepadStick;

    /// <summary>Where the pointer is, in screen pixels (origin top-left).</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>How far the pointer moved this frame, in pixels.</summary>
    public static Vector2 PointerDelta { get; private set; }

    public static bool PointerHeld { get; private set; }

    public static bool PointerDown { get; private set; }

    public static bool PointerUp { get; private set; }

    /// <summary>The left stick of a gamepad, each axis in [-1, 1]; hosts set it every frame. Moving it makes the pad the last device.</summary>
    public static Vector2 GamepadStick
    {
        get => gamepadStick;
        set
        {
            if (value != Vector2.Zero && gamepadStick == Vector2.Zero) LastDevice = InputDevice.Gamepad;
            gamepadStick = value;
        }
    }

    /// <summary>The device of the last press (a key, a pad button, the pointer) or stick move; the keyboard until then.</summary>
    public static InputDevice LastDevice { get; private set; }

    /// <summary>Whether a key is a gamepad button rather than a keyboard key.</summary>
    public static bool IsGamepadButton(Key key) => key >= Key.GamepadSouth;

    /// <summary>Scroll wheel notches turned this frame, positive away from the user; hosts set it every frame.</summary>
    public static float ScrollWheel { get; set; }

    /// <summary>Hears each event as the frame takes it; null when nobody listens.</summary>
    public static IInputTap? Tap { get; set; }

    public static bool GetKey(Key key) => Held[(int)key];

    public static bool GetKeyDown(Key key) => PressedNow[(int)key];

    public static bool GetKeyUp(Key key) => ReleasedNow[(int)key];

    /// <summary>Some key or pad button went down this frame.</summary>
    public static bool AnyKeyDown { get; private set; }

    /// <summary>Uses up this frame's press of a key: the screen that acted on it keeps it from those beneath.</summary>
    public static void Consume(Key key) => PressedNow[(int)key] = false;

    public static void QueueKey(Key key, bool down)
    {
        Enqueue(new QueuedEvent { IsKey = true, Key = key, Down = down });
    }

    public static void QueuePointer(PointerPhase phase, Vector2 screenPosition)
    {
        Enqueue(new QueuedEvent { Phase = phase, Position = screenPosition });
    }

    private static void Enqueue(in QueuedEvent e)
    {
        lock (Gate)
        {
            Queue.Add(e);
            Volatile.Write(ref queued, Queue.Count);
        }
    }

    /// <summary>Step 3 of the frame: keys first, then pointer events to widgets, then to colliders.</summary>
    internal static void ProcessQueued()
    {
        // Most frames bring no event: only take the lock when a host has queued one.
        if (Volatile.Read(ref queued) > 0)
        {
            lock (Gate)
            {
                Draining.AddRange(Queue);
                Queue.Clear();
                Volatile.Write(ref queued, 0);
            }
        }
        var start = PointerPosition;
        var tap = Tap;
        if (GamepadStick != tappedStick)
        {
            tappedStick = GamepadStick;
            tap?.Stick(tappedStick);
        }
        foreach (var e in Draining)
        {
            if (e.IsKey)
            {
                tap?.Key(e.Key, e.Down);
                ApplyKey(e.Key, e.Down);
            }
            else
            {
                tap?.Pointer(e.Phase, e.Position);
                ApplyPointer(e.Phase, e.Position);
            }
        }
        Draining.Clear();
        PointerDelta = PointerPosition - start;
    }

    internal static void EndFrame()
    {
        Array.Clear(PressedNow);
        Array.Clear(ReleasedNow);
        AnyKeyDown = false;
        PointerDown = false;
        PointerUp = false;
    }

    private static void ApplyKey(Key key, bool down)
    {
        var i = (int)key;
        if (down) LastDevice = IsGamepadButton(key) ? InputDevice.Gamepad : InputDevice.Keyboard;
        if (down && !Held[i]) PressedNow[i] = AnyKeyDown = true;
        if (!down && Held[i]) ReleasedNow[i] = true;
        Held[i] = down;
    }

    private static void ApplyPointer(PointerPhase phase, Vector2 position)
    {
        PointerPosition = position;
        switch (phase)
        {
            case PointerPhase.Down:
                LastDevice = InputDevice.Pointer;
                PointerHeld = true;
                PointerDown = true;
                break;
            case PointerPhase.Up:
                PointerHeld = false;
                PointerUp = true;
                break;
        }
        // Widgets first, then colliders: a pressable object in the world hears its press even under a
        // full-screen touch panel, as on the phone.
        UI.EventSystem.Dispatch(phase, position);
        if (phase == PointerPhase.Down) Physics.PhysicsWorld.PointerPress(position);
    }

    internal static void Reset()
    {
        Array.Clear(Held);
        EndFrame();
        lock (Gate)
        {
            Queue.Clear();
            Volatile.Write(ref queued, 0);
        }
        PointerPosition = Vector2.Zero;
        PointerDelta = Vector2.Zero;
        PointerHeld = false;
        gamepadStick = Vector2.Zero;
        LastDevice = InputDevice.Keyboard;
        ScrollWheel = 0f;
        Tap = null;
        tappedStick = Vector2.Zero;
    }
}
