namespace Quorvale.Game.Content.Sounds;

/// <summary>Reads note names such as "C#5" or "Bb" so scores stay readable.</summary>
internal static class Pitch
{
    /// <summary>Pitch class 0..11 of a name like "F#" and how many characters it used.</summary>
    public static int ParseClass(string text, out int consumed)
    {
        int pc = char.ToUpperInvariant(text[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"Not a note name: '{text}'."),
        };
        consumed = 1;
        if (text.Length > 1 && (text[1] == '#' || text[1] == 'b'))
        {
            pc += text[1] == '#' ? 1 : -1;
            consumed = 2;
        }

        return (pc + 12) % 12;
    }

    /// <summary>MIDI number of a full name with octave; C4 = 60.</summary>
    public static int ParseMidi(string text)
    {
        int pc = ParseClass(text, out int consumed);
        int octave = int.Parse(text.AsSpan(consumed), System.Globalization.CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + pc;
    }
}
