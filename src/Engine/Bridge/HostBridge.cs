namespace Quorvale.Engine.Bridge;

/// <summary>
/// Calls from the game into the host, and messages from the host into the game. Messages may
/// arrive on any thread; they are queued and delivered on the main thread at the next frame,
/// only to methods marked <see cref="HostCallbackAttribute"/>.
/// </summary>
public static class HostBridge
{
    private static readonly object Gate = new();
    private static readonly Dictionary<Type, HostCallbackTable> Tables = new();
    private static readonly HashSet<Type> Deferred = new();
    private static readonly List<Behaviour> Receivers = new();
    private static List<HostMessage> pending = new();
    private static List<HostMessage> delivering = new();
    private static volatile bool hasPending;
    private static bool isDelivering;

    /// <summary>
    /// While set, the callback tables of new behaviour types wait for <see cref="PrepareDeferredTables"/>: a window
    /// sets it until its first picture is up, so that finding them by reflection does not delay it.
    /// </summary>
    public static bool DeferTables { get; set; }

    /// <summary>The host, or null when there is none (calls are then silent and answer "").</summary>
    public static IHost? Host { get; set; }

    /// <summary>Every call into the host, made or not, for the trace; the arguments last only for the call.</summary>
    public static event HostCallListener? Called;

    // The arguments come as a span, so that a query asked each time a popup opens allocates nothing.
    public static void Call(string method, params ReadOnlySpan<string> args) => CallString(method, args);

    public static string CallString(string method, params ReadOnlySpan<string> args)
    {
        Called?.Invoke(method, args);
        var host = Host;
        if (host == null) return "";
        try
        {
            return host.Call(method, args) ?? "";
        }
        catch (Exception e)
        {
            Log.Write($"HostBridge: host call {method} failed: {e.GetType().Name}: {e.Message}");
            return "";
        }
    }

    /// <summary>Queues a message for the object's host callbacks. Safe from any thread.</summary>
    public static void SendMessage(string objectName, string methodName, string argument)
    {
        var message = new HostMessage(objectName ?? "", methodName ?? "", argument ?? "");
        lock (Gate)
        {
            pending.Add(message);
            hasPending = true;
        }
    }

    /// <summary>
    /// Delivers what was queued before this call, on the calling (main) thread. Messages sent
    /// while delivering wait for the next call.
    /// </summary>
    public static void DeliverPending()
    {
        if (!hasPending || isDelivering) return;
        lock (Gate)
        {
            (pending, delivering) = (delivering, pending);
            hasPending = false;
        }
        isDelivering = true;
        try
        {
            for (var i = 0; i < delivering.Count; i++) Deliver(delivering[i]);
        }
        finally
        {
            delivering.Clear();
            isDelivering = false;
        }
    }

    /// <summary>
    /// A behaviour of <paramref name="type"/> was made: its callback table is found now (or once tables are no
    /// longer deferred), so that the first message to it, often in the middle of play, allocates nothing.
    /// </summary>
    internal static void Expect(Type type)
    {
        if (Tables.ContainsKey(type)) return;
        if (DeferTables) Deferred.Add(type);
        else Build(type);
    }

    /// <summary>Finds the callback tables deferred so far, and from now on each new type's when it is first made.</summary>
    public static void PrepareDeferredTables()
    {
        DeferTables = false;
        foreach (var type in Deferred)
        {
            if (!Tables.ContainsKey(type)) Build(type);
        }
        Deferred.Clear();
    }

    /// <summary>Drops queued messages, the host and listeners, as at program start.</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            pending.Clear();
            hasPending = false;
        }
        Host = null;
        Called = null;
    }

    private static void Deliver(in HostMessage message)
    {
        Input.Tap?.HostMessage(message.ObjectName, message.MethodName, message.Argument);
        var target = GameObject.Find(message.ObjectName);
        if (target == null)
        {
            Log.Write($"HostBridge: no active object '{message.ObjectName}' for message {message.MethodName}; ignored.");
            return;
        }

        Receivers.Clear();
        target.GetComponents(Receivers);
        var delivered = false;
        var refused = false;
        for (var i = 0; i < Receivers.Count; i++)
        {
            var behaviour = Receivers[i];
            if (behaviour.IsDestroyed) continue;
            var table = TableFor(behaviour.GetType());
            if (table.TryGet(message.MethodName, out var callback))
            {
                delivered = true;
                try
                {
                    callback(behaviour, message.Argument);
                }
                catch (Exception e)
                {
                    Log.Write($"HostBridge: {behaviour.GetType().Name}.{message.MethodName} on '{message.ObjectName}' threw {e.GetType().Name}: {e.Message}");
                }
            }
            else if (table.HasUnmarked(message.MethodName))
            {
                refused = true;
            }
        }
        Receivers.Clear();

        if (delivered) return;
        if (refused)
        {
            Log.Write($"HostBridge: {message.MethodName} on '{message.ObjectName}' is not marked as a host callback; ignored.");
        }
        else
        {
            Log.Write($"HostBridge: '{message.ObjectName}' has no method {message.MethodName}; ignored.");
        }
    }

    private static HostCallbackTable TableFor(Type type)
    {
        if (!Tables.TryGetValue(type, out var table)) table = Build(type);
        // Told at the first message, as when tables were only found then: made ahead, they would log at another frame.
        table.TellProblemsOnce();
        return table;
    }

    private static HostCallbackTable Build(Type type)
    {
        var table = new HostCallbackTable(type);
        Tables.Add(type, table);
        return table;
    }
}
