/*
 * Turns a RunRecording into text and back. Write puts out the fixed first line, a '#' line for
 * each header entry and then a line for each action; Load checks the file's size, hands its text
 * to Read and logs a refusal. Read goes over the text twice: ReadHeader takes the '#' entries,
 * then InputScript parses the whole text for the actions. The first fault ends the reading with
 * null, so a half-filled recording never reaches the caller.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Quorvale.Engine;
using Quorvale.Engine.Headless;
using Quorvale.Engine.Storage;

namespace Quorvale.Game.Replay;

/// <summary>
/// The text form of a recording: an input file (one timed action a line, times in seconds of 1/60 s
/// frames) under a header of '#' lines, so that the file also plays as an input file.
/// </summary>
public static class RecordingFormat
{
    /// <summary>
    /// Read compares this whole line, so changing any character of it, the number included, makes
    /// existing files unreadable.
    /// </summary>
    public const string FirstLine = "# Quorvale Run recording 1";

    /// <summary>No recording the game writes comes near this; a larger file is not one of ours.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>
    /// Seconds divides by this rate and ReadActions multiplies by it; another value would shift the
    /// inputs of files already kept.
    /// </summary>
    private const int FramesPerSecond = 60;
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;
    /// <summary>
    /// ReadActions refuses any other verb. ReplayFeed.Queue has a case for each of these and passes
    /// over a verb it doesn't know, so a new verb has to go into both.
    /// </summary>
    private static readonly HashSet<string> Verbs = ["keydown", "keyup", "press", "release", "move", "host", "stick"];

    /// <summary>
    /// Read needs only the first line in its place; deaths, settings and ghost samples come back in
    /// the order they are written here.
    /// </summary>
    public static string Write(RunRecording r)
    {
        var text = new StringBuilder();
        text.Append(FirstLine).Append('\n');
        Line(text, "version", r.GameVersion);
        Line(text, "seed", Num(r.Seed));
        Line(text, "character", Num(r.Character));
        Line(text, "upgrades", $"{Num(r.Upgrades[0])} {Num(r.Upgrades[1])} {Num(r.Upgrades[2])}");
        Line(text, "started", r.Started.ToString("yyyy-MM-ddTHH:mm:ss", Inv));
        Line(text, "daily", r.Daily ? "1" : "0");
        Line(text, "speed", Num(r.SpeedPercent));
        Line(text, "screen", $"{Num(r.ScreenWidth)} {Num(r.ScreenHeight)}");
        var c = r.Clocks;
        // The "R" format writes enough digits to parse back to the same number. ReadClocks takes
        // the four values by position, so both must keep this order.
        Line(text, "clocks", string.Join(' ', c.GameTime.ToString("R", Inv), c.RealTime.ToString("R", Inv), c.TimeScale.ToString("R", Inv), c.FixedPhase.ToString("R", Inv)));
        Line(text, "end", Mark(r.End));
        foreach (var d in r.Deaths) Line(text, "death", Mark(d));
        // JSON escapes line breaks, so a setting's value stays on one line whatever text it holds.
        foreach (var s in r.Store) Line(text, "store", $"{s.Kind} {s.Key} {JsonSerializer.Serialize(s.Value)}");
        foreach (var g in r.Path) Line(text, "ghost", Ghost(g));
        foreach (var a in r.Actions) text.Append(ActionLine(a)).Append('\n');
        return text.ToString();
    }

    /// <summary>One input line as the file holds it: the frame's time, the verb, the arguments.</summary>
    public static string ActionLine(RecordedAction a)
    {
        var line = new StringBuilder(Seconds(a.Frame)).Append(' ').Append(a.Verb);
        for (var i = 0; i < a.Args.Count; i++)
        {
            // The last argument of a host message is quoted so that spaces in it don't split it.
            var last = a.Verb == "host" && i == a.Args.Count - 1;
            line.Append(' ').Append(last ? "\"" + a.Args[i] + "\"" : a.Args[i]);
        }
        return line.ToString();
    }

    /// <summary>Reads a recording file; null, with a log line naming the file and the fault, when it is damaged or not ours.</summary>
    public static RunRecording? Load(string path)
    {
        try
        {
            // The size is checked before the text is read, so an oversized file is not pulled into
            // memory. A missing file throws here and ends as a refusal in the catch below.
            var info = new FileInfo(path);
            if (info.Length > MaxFileBytes) return Refuse(path, $"larger than {MaxFileBytes / 1024} KiB");
            var recording = Read(File.ReadAllText(path), out var problem);
            if (recording == null) return Refuse(path, problem!);
            recording.FilePath = path;
            return recording;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refuse(path, e.Message);
        }
    }

    /// <summary>Parses a recording; null with <paramref name="problem"/> when it is not a sound one.</summary>
    public static RunRecording? Read(string text, out string? problem)
    {
        problem = null;
        var lines = text.Split('\n');
        if (lines[0].TrimEnd('\r') != FirstLine)
        {
            problem = "not a Quorvale Run recording";
            return null;
        }
        var r = new RunRecording();
        var seen = new HashSet<string>();
        for (var i = 1; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            // Entries are picked up anywhere in the file, not just at its top; action lines are
            // left to ReadActions.
            if (!line.StartsWith("# ", StringComparison.Ordinal)) continue;
            // For "# seed 42" the search from index 2 finds the space at 6, which gives the key
            // "seed" and the value "42". Without a second space the value is empty.
            var space = line.IndexOf(' ', 2);
            var key = space < 0 ? line[2..] : line[2..space];
            var value = space < 0 ? "" : line[(space + 1)..];
            if (!ReadHeader(r, key, value))
            {
                problem = $"line {i + 1}: bad '{key}' entry";
                return null;
            }
            seen.Add(key);
        }
        // The other entries may be missing: upgrades, daily, speed and screen then keep the values
        // a new RunRecording starts with.
        foreach (var needed in (string[])["version", "seed", "character", "started", "clocks", "end"])
        {
            if (seen.Contains(needed)) continue;
            problem = $"no '{needed}' entry";
            return null;
        }
        return ReadActions(r, text, ref problem) ? r : null;
    }

    private static bool ReadActions(RunRecording r, string text, ref string? problem)
    {
        var errors = new List<string>();
        // The text goes in whole, header included, so that the line numbers in the messages are
        // those of the file.
        var actions = InputScript.Parse(text, errors);
        if (errors.Count > 0)
        {
            problem = errors[0];
            return false;
        }
        foreach (var a in actions)
        {
            if (!Verbs.Contains(a.Verb))
            {
                problem = $"line {a.LineNumber}: '{a.Verb}' is not a recorded action";
                return false;
            }
            // Rounding makes up for the six decimals: frame 50 is written as 0.833333, which times
            // 60 is about 49.99998, and a bare cast would make that 49.
            r.Actions.Add(new RecordedAction((int)Math.Round(a.Time * FramesPerSecond), a.Verb, a.Args));
        }
        return true;
    }

    /// <summary>
    /// False makes Read drop the whole recording, so it doesn't matter that some cases assign
    /// before they have checked. When an entry is repeated, the last one wins, except that death,
    /// store and ghost each add to a list.
    /// </summary>
    private static bool ReadHeader(RunRecording r, string key, string value)
    {
        var parts = value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        switch (key)
        {
            case "version": r.GameVersion = value; return value.Length > 0;
            case "seed": return Int(parts, 0, out var seed) && Set(() => r.Seed = seed);
            // A negative index is refused here because RecordsPopup checks only the upper bound
            // before it looks up the character's name.
            case "character": return Int(parts, 0, out var c) && c >= 0 && Set(() => r.Character = c);
            case "upgrades":
                return parts.Length == 3 && Int(parts, 0, out r.Upgrades[0]) && Int(parts, 1, out r.Upgrades[1]) && Int(parts, 2, out r.Upgrades[2]);
            case "started":
                return DateTime.TryParseExact(value, "yyyy-MM-ddTHH:mm:ss", Inv, DateTimeStyles.None, out var started) && Set(() => r.Started = started);
            case "daily": r.Daily = value == "1"; return value is "0" or "1";
            case "speed": return Int(parts, 0, out var speed) && speed > 0 && speed <= 100 && Set(() => r.SpeedPercent = speed);
            case "screen":
                return parts.Length == 2 && Int(parts, 0, out var w) && Int(parts, 1, out var h) && w > 0 && h > 0 && Set(() => (r.ScreenWidth, r.ScreenHeight) = (w, h));
            case "clocks": return ReadClocks(parts, r);
            case "end": return ReadMark(parts, out var end) && Set(() => r.End = end);
            case "death": return ReadMark(parts, out var death) && Set(() => r.Deaths.Add(death));
            case "store": return ReadStore(r, value);
            case "ghost": return ReadGhost(parts, r.Path);
            default: return true; // a comment, or an entry a later version added
        }
    }

    private static bool ReadStore(RunRecording r, string value)
    {
        // The limit of three keeps spaces inside the JSON text: the value part of 'text Name "a
        // b"' stays "a b" in one piece.
        var parts = value.Split(' ', 3);
        if (parts.Length != 3 || parts[0] is not ("int" or "float" or "text")) return false;
        try
        {
            var text = JsonSerializer.Deserialize<string>(parts[2]);
            if (text == null) return false;
            var setting = new StoredSetting(parts[1], parts[0], text);
            // Writing to a throwaway backend tests whether the text fits its kind without touching
            // the player's settings.
            if (!setting.TryWriteTo(new MemorySettingsBackend())) return false;
            r.Store.Add(setting);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static bool ReadClocks(string[] parts, RunRecording r)
    {
        var v = new double[4];
        for (var i = 0; i < 4; i++)
        {
            // Too few numbers fail here and too many at the return below; NaN, infinities and
            // negative clocks are refused as well.
            if (i >= parts.Length || !double.TryParse(parts[i], NumberStyles.Float, Inv, out v[i]) || !double.IsFinite(v[i]) || v[i] < 0) return false;
        }
        r.Clocks = new ClockState(v[0], v[1], (float)v[2], v[3]);
        return parts.Length == 4;
    }

    /// <summary>
    /// Samples are added in file order without a check of their times; GhostRunner steps forward
    /// through them and relies on rising times.
    /// </summary>
    private static bool ReadGhost(string[] parts, List<GhostSample> path)
    {
        if (parts.Length != 6) return false;
        var v = new float[6];
        for (var i = 0; i < 6; i++)
        {
            if (!float.TryParse(parts[i], NumberStyles.Float, Inv, out v[i]) || !float.IsFinite(v[i])) return false;
        }
        path.Add(new GhostSample(v[0], v[1], v[2], v[3], v[4], v[5]));
        return true;
    }

    /// <summary>
    /// Takes exactly frame, score and coins; only the frame must not be negative.
    /// </summary>
    private static bool ReadMark(string[] parts, out RunMark mark)
    {
        mark = default;
        if (parts.Length != 3 || !Int(parts, 0, out var f) || !Int(parts, 1, out var s) || !Int(parts, 2, out var c) || f < 0) return false;
        mark = new RunMark(f, s, c);
        return true;
    }

    private static bool Int(string[] parts, int i, out int value)
    {
        // The length test can skip TryParse, so the out value needs setting first.
        value = 0;
        return i < parts.Length && int.TryParse(parts[i], NumberStyles.Integer, Inv, out value);
    }

    /// <summary>
    /// Returns true so that an assignment can close a chain of &amp;&amp; checks and run only when
    /// they have all passed.
    /// </summary>
    private static bool Set(Action apply)
    {
        apply();
        return true;
    }

    private static RunRecording? Refuse(string path, string problem)
    {
        Log.Write($"Replay: skipped the recording {path}: {problem}.");
        return null;
    }

    private static void Line(StringBuilder text, string key, string value) => text.Append("# ").Append(key).Append(' ').Append(value).Append('\n');

    private static string Mark(RunMark m) => $"{Num(m.Frame)} {Num(m.Score)} {Num(m.Coins)}";

    /// <summary>
    /// Rounding keeps these many lines short: 12.3456 at two places is written as 12.35. ReadGhost
    /// expects the six values in this order.
    /// </summary>
    private static string Ghost(GhostSample g) =>
        string.Join(' ', Dec(g.Time, 2), Dec(g.X, 2), Dec(g.Y, 2), Dec(g.Z, 2), Dec(g.Heading, 1), Dec(g.Distance, 1));

    // Six decimals put a frame's time within a millionth of a second, so any reader lands on the same frame.
    private static string Seconds(int frame) => (frame / (double)FramesPerSecond).ToString("0.######", Inv);

    private static string Num(int n) => n.ToString(Inv);

    private static string Dec(float f, int places) => Math.Round(f, places).ToString(Inv);
}
