namespace Quorvale.Game.Content.Sounds;

/// <summary>A chord symbol ("D", "Bm", "E7") as a root pitch class plus intervals.</summary>
internal sealed class Chord
{
    private readonly int[] _intervals;

    private Chord(int root, int[] intervals)
    {
        Root = root;
        _intervals = intervals;
    }

    public int Root { get; }

    public static Chord Parse(string symbol)
    {
        int root = Pitch.ParseClass(symbol, out int consumed);
        string quality = symbol[consumed..];
        int[] intervals = quality switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            _ => throw new FormatException($"Unknown chord quality in '{symbol}'."),
        };
        return new Chord(root, intervals);
    }

    /// <summary>One chord per bar from "D A Bm G | ..."; bar lines are only for the reader.</summary>
    public static IReadOnlyList<Chord> ParseBars(string text)
    {
        var chords = new List<Chord>();
        foreach (string token in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token != "|")
            {
                chords.Add(Parse(token));
            }
        }

        return chords;
    }

    public int RootAtOrAbove(int lowestMidi) => lowestMidi + Mod12(Root - lowestMidi);

    /// <summary>Every tone placed within the octave above <paramref name="lowestMidi"/>, ascending: smooth voice leading.</summary>
    public int[] ClosedVoicing(int lowestMidi)
    {
        var tones = new int[_intervals.Length];
        for (int i = 0; i < tones.Length; i++)
        {
            tones[i] = lowestMidi + Mod12(Root + _intervals[i] - lowestMidi);
        }

        Array.Sort(tones);
        return tones;
    }

    private static int Mod12(int value) => ((value % 12) + 12) % 12;
}
