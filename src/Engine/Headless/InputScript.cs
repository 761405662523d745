/*
 * Turns the text of an input file into timed actions that ScriptedInput can schedule. Parse strips
 * the comment from a line, splits it into tokens, reads the time and verb, and lets Check validate
 * the arguments. A line that fails adds a message to the caller's error list and is left out,
 * while the rest are still parsed.
 */
using System.Globalization;

namespace Quorvale.Engine.Headless;

/// <summary>
/// Parses an input file: one timed action a line, '#' starts a comment, times in seconds of frames from
/// the scene load, positions in the 1920×1080 reference space. Bad lines are reported, not guessed at.
/// </summary>
public static class InputScript
{
    /// <summary>
    /// Arguments expected after the verb. Check compares the count before it indexes into them.
    /// </summary>
    private static readonly Dictionary<string, int> Arity = new()
    {
        ["swipe"] = 1, ["hold"] = 2, ["tap"] = 2, ["press"] = 2, ["release"] = 2, ["move"] = 2,
        ["click"] = 1, ["key"] = 1, ["keydown"] = 1, ["keyup"] = 1, ["host"] = 3,
    };

    public static IReadOnlyList<ScriptedAction> Parse(string text, List<string> errors)
    {
        var actions = new List<ScriptedAction>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // Trim also removes the carriage return left by Windows line endings.
            var line = StripComment(lines[i]).Trim();
            if (line.Length == 0) continue;
            var parts = Tokenize(line);
            // "1.5 tap 960 540" gives time 1.5, verb "tap" and two arguments. The invariant
            // culture keeps the decimal point the same on every device.
            if (parts.Count < 2 || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var time) || time < 0)
            {
                errors.Add($"line {i + 1}: expected '<seconds> <action> ...': {line}");
                continue;
            }
            // Only the verb is lower-cased: "Swipe up" is accepted, but "swipe Up" fails the
            // direction check.
            var verb = parts[1].ToLowerInvariant();
            var args = parts.GetRange(2, parts.Count - 2);
            var problem = Check(verb, args);
            if (problem != null)
            {
                errors.Add($"line {i + 1}: {problem}: {line}");
                continue;
            }
            actions.Add(new ScriptedAction(time, verb, args, i + 1));
        }
        // List.Sort is not stable, so the line number keeps actions with equal times in file
        // order.
        actions.Sort(static (a, b) => a.Time != b.Time ? a.Time.CompareTo(b.Time) : a.LineNumber.CompareTo(b.LineNumber));
        return actions;
    }

    /// <summary>
    /// Returns null when the arguments are acceptable, otherwise the reason.
    /// </summary>
    private static string? Check(string verb, List<string> args)
    {
        if (!Arity.TryGetValue(verb, out var arity)) return $"unknown action '{verb}'";
        if (args.Count != arity) return $"'{verb}' takes {arity} argument(s)";
        switch (verb)
        {
            case "swipe" when !IsDirection(args[0]):
                return "swipe direction must be up, down, left or right";
            case "hold" when (args[0] != "left" && args[0] != "right") || !IsNumber(args[1]):
                return "hold takes left|right and seconds";
            case "tap" or "press" or "release" or "move" when !IsNumber(args[0]) || !IsNumber(args[1]):
                return "position must be two numbers";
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

    /// <summary>
    /// Uses the invariant culture, as ScriptedInput does when it parses the same text again.
    /// </summary>
    private static bool IsNumber(string s) => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out _);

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
