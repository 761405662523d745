namespace Quorvale.Engine;

/// <summary>
/// The engine log: plain lines, no levels, with one switch for the whole program. The trace hears
/// every line whatever the switch says, so a traced run stays complete after the game turns its log off.
/// </summary>
public static class Log
{
    private static bool enabled = true;

    /// <summary>The log switch; reads on while <see cref="KeepOn"/> is set, whatever the game turned off.</summary>
    public static bool Enabled
    {
        get => enabled || KeepOn;
        set => enabled = value;
    }

    /// <summary>Debugging: keeps the log written after the game switches it off.</summary>
    public static bool KeepOn { get; set; }

    /// <summary>Every line written while the log is on.</summary>
    public static event Action<string>? Written;

    /// <summary>Every line, on or off: for the trace only.</summary>
    internal static event Action<string>? Traced;

    /// <summary>Every line, on or off: for the log file players can send.</summary>
    public static event Action<string>? Kept;

    // Lines written on a thread that holds them, waiting for the main thread to write them in its own order.
    [ThreadStatic]
    private static List<string>? held;

    /// <summary>Lines this thread writes from now on are kept back for <see cref="TakeHeld"/>: work moved to a worker logs as if done in place.</summary>
    public static void HoldOnThisThread() => held = [];

    /// <summary>The lines this thread held, and it writes its lines again.</summary>
    public static List<string> TakeHeld()
    {
        var lines = held ?? [];
        held = null;
        return lines;
    }

    public static void Write(string text)
    {
        if (held != null)
        {
            held.Add(text);
            return;
        }
        Traced?.Invoke(text);
        Kept?.Invoke(text);
        if (!Enabled) return;
        Written?.Invoke(text);
    }

    internal static void Reset()
    {
        enabled = true;
        KeepOn = false;
        Written = null;
        Traced = null;
        Kept = null;
    }
}
