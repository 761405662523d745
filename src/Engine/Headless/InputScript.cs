using System.Globalization;

namespace Quorvale.Engine.Headless;

/// <summary>
/// Parses an input file: one timed action a line, '#' starts a comment, times in seconds of frames from
/// the scene load, positions in the 1920×1080 reference space. Bad lines are reported, not guessed at.
/// </summary>
public static class InputScript
{
    private static readonly Dictionary<string, int> Arity = new()
    {
        ["swipe"] = 1, ["hold"] = 2, ["tap"] = 2, ["press"] = 2, ["release"] = 2, ["move"] = 2,
        ["click"] = 1, ["key"] = 1, ["keydown"] = 1, ["keyup"] = 1, ["host"] = 3, ["stick"] = 2,
    };

    /// <summary>The most characters a file may hold (16 MiB of plain text); reading stops beyond it.</summary>
    public const int MaxCharacters = 16 * 1024 * 1024;

    /// <summary>The longest line read; a longer one stops the reading, so an endless line never fills the memory.</summary>
    public const int MaxLineLength = 4096;

    /// <summary>Reading gives up after this many bad lines: a file of nothing but bad lines says so in a screenful.</summary>
    public const int MaxErrors = 20;

    public static IReadOnlyList<ScriptedAction> Parse(string text, List<string> errors) => Parse(new StringReader(text), errors);

    /// <summary>
    /// Reads the actions line by line, never more than <see cref="MaxCharacters"/> nor a line longer than
    /// <see cref="MaxLineLength"/>. Actions come in time order; those of one time keep their file order.
    /// </summary>
    public static IReadOnlyList<ScriptedAction> Parse(TextReader reader, List<string> errors)
    {
        var actions = new List<ScriptedAction>();
        var line = new char[MaxLineLength];
        var total = 0L;
        var number = 0;
        var firstError = errors.Count;
        while (errors.Count - firstError < MaxErrors)
        {
            number++;
            var length = 0;
            int c;
            while ((c = reader.Read()) >= 0 && c != '\n')
            {
                if (++total > MaxCharacters)
                {
                    errors.Add($"line {number}: the file is longer than {MaxCharacters / (1024 * 1024)} MiB");
                    return Sorted(actions);
                }
                if (length == MaxLineLength)
                {
                    errors.Add($"line {number}: longer than {MaxLineLength} characters");
                    return Sorted(actions);
                }
                line[length++] = (char)c;
            }
            if (c >= 0) total++;
            ParseLine(new string(line, 0, length), number, actions, errors);
            if (c < 0) return Sorted(actions);
        }
        errors.Add($"line {number}: {MaxErrors} bad lines; the rest of the file is not read");
        return Sorted(actions);
    }

    private static void ParseLine(string raw, int number, List<ScriptedAction> actions, List<string> errors)
    {
        var line = StripComment(raw).Trim();
        if (line.Length == 0) return;
        var parts = Tokenize(line);
        if (parts.Count < 2 || !TryParseNumber(parts[0], out var time) || time < 0)
        {
            errors.Add($"line {number}: expected '<seconds> <action> ...': {line}");
            return;
        }
        var verb = parts[1].ToLowerInvariant();
        var args = parts.GetRange(2, parts.Count - 2);
        var problem = Check(verb, args);
        if (problem != null)
        {
            errors.Add($"line {number}: {problem}: {line}");
            return;
        }
        actions.Add(new ScriptedAction(time, verb, args, number));
    }

    private static List<ScriptedAction> Sorted(List<ScriptedAction> actions)
    {
        actions.Sort(static (a, b) => a.Time != b.Time ? a.Time.CompareTo(b.Time) : a.LineNumber.CompareTo(b.LineNumber));
        return actions;
    }

    private static string? Check(string verb, List<string> args)
    {
        if (!Arity.TryGetValue(verb, out var arity)) return $"unknown action '{verb}'";
        if (args.Count != arity) return $"'{verb}' takes {arity} argument(s)";
        switch (verb)
        {
            case "swipe" when !IsDirection(args[0]):
                return "swipe direction must be up, down, left or right";
            case "hold" when (args[0] != "left" && args[0] != "right") || !TryParseNumber(args[1], out var seconds) || seconds < 0:
                return "hold takes left|right and seconds";
            case "tap" or "press" or "release" or "move" when !IsNumber(args[0]) || !IsNumber(args[1]):
                return "position must be two numbers";
            case "stick" when !IsStickAxis(args[0]) || !IsStickAxis(args[1]):
                return "stick takes x and y, each from -1 to 1";
            case "key" or "keydown" or "keyup" when !TryParseKey(args[0], out _):
                return $"unknown key '{args[0]}'";
        }
        return null;
    }

    // Names only: Enum.TryParse would also take "99999", "-1" or "A, B", which name no key.
    private static readonly Dictionary<string, Key> KeyNames = BuildKeyNames();

    /// <summary>A key by its name, any case ("Escape", "space", "F12"); numbers and "None" name no key.</summary>
    public static bool TryParseKey(string name, out Key key) => KeyNames.TryGetValue(name, out key);

    private static Dictionary<string, Key> BuildKeyNames()
    {
        var names = new Dictionary<string, Key>(StringComparer.OrdinalIgnoreCase);
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key != Key.None) names[key.ToString()] = key;
        }
        return names;
    }

    private static bool IsDirection(string s) => s is "up" or "down" or "left" or "right";

    private static bool IsNumber(string s) => TryParseNumber(s, out _);

    private static bool IsStickAxis(string s) => TryParseNumber(s, out var v) && v >= -1f && v <= 1f;

    // NaN and infinity parse as floats but name no time, length or position.
    private static bool TryParseNumber(string s, out float value) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>
    /// A '#' inside double quotes is kept, so an object name may contain one.
    /// </summary>
    private static string StripComment(string line)
    {
        var inQuotes = false;
        for (var i = 0; i < line.Length; i++)
        {
            if (line[i] == '"') inQuotes = !inQuotes;
            else if (line[i] == '#' && !inQuotes) return line[..i];
        }
        return line;
    }

    private static List<string> Tokenize(string line)
    {
        var parts = new List<string>();
        var i = 0;
        while (i < line.Length)
        {
            if (char.IsWhiteSpace(line[i])) { i++; continue; }
            // Quotes are dropped and inner spaces kept; a pair with nothing between gives an empty
            // argument.
            if (line[i] == '"')
            {
                var end = line.IndexOf('"', i + 1);
                // An unclosed quote runs to the end of the line.
                if (end < 0) end = line.Length;
                parts.Add(line[(i + 1)..end]);
                i = end + 1;
                continue;
            }
            // A quote in the middle of a bare word is an ordinary character and does not group:
            // a"b c" gives two tokens.
            var start = i;
            while (i < line.Length && !char.IsWhiteSpace(line[i])) i++;
            parts.Add(line[start..i]);
        }
        return parts;
    }
}
