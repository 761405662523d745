using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quorvale.Engine;

/// <summary>
/// Machine-readable events, one JSON object per line: {"t": game seconds, "frame": n, "event": name, ...}.
/// Off unless a host switches it on; then nothing else may go to the same output.
/// </summary>
public static class Trace
{
    private static readonly StringBuilder Line = new();
    private static TextWriter? output;
    // Made once: options built per call would be rebuilt (and their metadata cache refilled) for every string.
    private static readonly JsonSerializerOptions QuoteOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static bool Enabled => output != null;

    /// <summary>Starts writing to <paramref name="writer"/> and follows the engine's own events.</summary>
    public static void Start(TextWriter writer)
    {
        output = writer;
        SceneManager.Loaded += OnSceneLoaded;
        Storage.Settings.Written += OnStore;
        Bridge.HostBridge.Called += OnHost;
        Log.Traced += OnLog;
    }

    public static void Stop()
    {
        output?.Flush();
        output = null;
        SceneManager.Loaded -= OnSceneLoaded;
        Storage.Settings.Written -= OnStore;
        Bridge.HostBridge.Called -= OnHost;
        Log.Traced -= OnLog;
    }

    public static void Emit(string name, params ReadOnlySpan<TraceField> fields)
    {
        if (output == null) return;
        Line.Clear();
        Line.Append("{\"t\": ").Append(Math.Round(Time.GameTime, 4).ToString(CultureInfo.InvariantCulture));
        Line.Append(", \"frame\": ").Append(Time.FrameCount.ToString(CultureInfo.InvariantCulture));
        Line.Append(", \"event\": ").Append(Quote(name));
        foreach (var f in fields)
        {
            Line.Append(", ").Append(Quote(f.Key)).Append(": ");
            if (f.IsNumber) Line.Append(FormatNumber(f.Number));
            else if (f.IsBool) Line.Append(f.Number != 0 ? "true" : "false");
            else Line.Append(Quote(f.Text ?? ""));
        }
        Line.Append('}');
        output.WriteLine(Line.ToString());
    }

    private static string FormatNumber(double value)
    {
        if (double.IsNaN(value) || double.IsInfinity(value)) return "null";
        return Math.Round(value, 4).ToString(CultureInfo.InvariantCulture);
    }

    private static string Quote(string s) => JsonSerializer.Serialize(s, QuoteOptions);

    private static void OnSceneLoaded(string name) => Emit("scene", TraceField.Of("name", name));

    // A write into a store that lives only in memory is marked, so the trace never claims it is on disk.
    private static void OnStore(string key, string value)
    {
        if (Storage.Settings.Backend.IsDurable) Emit("store", TraceField.Of("key", key), TraceField.Of("value", value));
        else Emit("store", TraceField.Of("key", key), TraceField.Of("value", value), TraceField.Of("kept", false));
    }

    private static void OnHost(string method, ReadOnlySpan<string> args) =>
        Emit("host", TraceField.Of("method", method), TraceField.Of("args", string.Join("|", args)));

    private static void OnLog(string text) => Emit("log", TraceField.Of("text", text));
}
