namespace Quorvale.Game.Content.Sounds;

/// <summary>
/// Parses a line such as "D5/4 A4/2 R/2 | ..." where the number after the slash is a length in
/// sixteenths, "R" is a rest and "|" marks a bar line that must fall on a whole bar.
/// </summary>
internal static class Score
{
    private const int SixteenthsPerBar = 16;

    public static IReadOnlyList<Note> Parse(string text)
    {
        var notes = new List<Note>();
        int position = 0;
        foreach (string token in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
            {
                CheckBarLine(position);
                continue;
            }

            int slash = token.IndexOf('/');
            string name = token[..slash];
            int length = int.Parse(token.AsSpan(slash + 1), System.Globalization.CultureInfo.InvariantCulture);
            if (name != "R")
            {
                notes.Add(new Note(Pitch.ParseMidi(name), position / 4.0, length / 4.0));
            }

            position += length;
        }

        CheckBarLine(position);
        return notes;
    }

    private static void CheckBarLine(int position)
    {
        if (position % SixteenthsPerBar != 0)
        {
            throw new FormatException($"Bar line at sixteenth {position} is not on a bar boundary.");
        }
    }
}
