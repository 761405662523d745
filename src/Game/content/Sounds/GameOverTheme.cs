/*
 * Composes the game-over loop as samples from note text. The flute is rendered in a buffer of its
 * own and mixed into the master, pad, harp, bass and drums are added to the master directly, and
 * the finished mix is normalised last.
 */
namespace Quorvale.Game.Content.Sounds;

/// <summary>Slow A-minor game-over loop: 8 bars at 75 bpm (25.6 s), breathy lead over strings and a harp figure.</summary>
internal static class GameOverTheme
{
    private const string Chords = "Am F C E | Am Dm E Am";

    /// <summary>
    /// Each note is a pitch and a length in sixteenths, and R is a rest. Every bar must add up to
    /// 16, as in the first: 6 + 2 + 4 + 4.
    /// </summary>
    private const string Melody =
        "E5/6 D5/2 C5/4 B4/4 | A4/6 G4/2 A4/4 C5/4 | E5/6 D5/2 C5/4 G4/4 | D5/4 C5/2 B4/2 G#4/8 | " +
        "A4/4 C5/2 E5/2 A5/8 | F5/6 E5/2 D5/4 A4/4 | B4/6 C5/2 D5/4 G#4/4 | A4/12 R/4";

    private const string BassLine =
        "A2/12 E2/4 | F2/12 C3/4 | C3/12 G2/4 | E2/12 B2/4 | A2/12 E2/4 | D2/12 A2/4 | E2/12 G#2/4 | A2/16";

    public static float[] Compose()
    {
        var composer = new MusicComposer(75, 8);
        IReadOnlyList<Chord> chords = Chord.ParseBars(Chords);
        LoopBuffer master = composer.CreateBuffer();

        // The separate buffer keeps the echo on the flute; applied to the master it would blur the
        // other parts too.
        LoopBuffer lead = composer.CreateBuffer();
        composer.AddNotes(lead, Score.Parse(Melody), Instruments.Flute, 0.3);
        lead.WithEcho(composer.SamplesFor(1.0), 0.3, 0.14).MixInto(master, 1.0);

        composer.AddChords(master, chords, 52,
            (target, start, hold, hz, gain) => Instruments.Pad(target, start, hold, hz, gain, 0.6, 1.0, 1100), 0.06);
        composer.AddArpeggio(master, chords, 57, [0, 1, 2, 3, 4, 3, 2, 1], 0.5,
            (target, start, _, hz, gain) => Instruments.Pluck(target, start, hz, gain, 0.35), 0.07);
        composer.AddNotes(master, Score.Parse(BassLine), Instruments.SoftBass, 0.3);
        AddDrums(composer, master);

        return SampleOps.Normalize(master.Samples, SampleOps.MusicPeak);
    }

    private static void AddDrums(MusicComposer composer, LoopBuffer master)
    {
        // Each pattern has 16 characters, one per sixteenth of a bar, so the kick falls on steps 1
        // and 11 and the snare on step 9.
        composer.AddDrums(master, DrumKit.Kick(95, 42, 0.045, 0.16), "x.........x.....", 0.42);
        composer.AddDrums(master, DrumKit.Snare(180, 0.03, 0.15, 1400, 41), "........x.......", 0.22);
        composer.AddDrums(master, DrumKit.Hat(0.035, 5500, 43), "x.o.x.o.x.o.x.o.", 0.06);
    }
}
