/*
 * Composes the game-over music from five stems: lead, strings, harp, bass and drums. Compose
 * parses the chords once for the strings and harp, while the lead and bass read their own note
 * strings. Each stem method fills a buffer of its own from the shared composer, then MixStems
 * combines them and the result is normalised.
 */
namespace Quorvale.Game.Content.Sounds;

/// <summary>Slow A-minor game-over loop: 8 bars at 75 bpm (25.6 s), breathy lead over strings and a harp figure.</summary>
internal static class GameOverTheme
{
    /// <summary>
    /// Eight symbols, one per bar, matching the 8 given to the composer; a change in length must be
    /// made in both.
    /// </summary>
    private const string ChordBars = "Am F C E | Am Dm E Am";

    /// <summary>
    /// The number after the slash is a length in sixteenths, and each bar adds up to 16: 6 + 2 + 4
    /// + 4 in the first. At 75 bpm a sixteenth lasts 0.2 s, so E5/6 holds for 1.2 s.
    /// </summary>
    private const string Melody =
        "E5/6 D5/2 C5/4 B4/4 | A4/6 G4/2 A4/4 C5/4 | E5/6 D5/2 C5/4 G4/4 | D5/4 C5/2 B4/2 G#4/8 | " +
        "A4/4 C5/2 E5/2 A5/8 | F5/6 E5/2 D5/4 A4/4 | B4/6 C5/2 D5/4 G#4/4 | A4/12 R/4";

    /// <summary>
    /// Each bar also adds up to 16 and opens on the root of its chord in ChordBars, so change the
    /// two together.
    /// </summary>
    private const string BassLine =
        "A2/12 E2/4 | F2/12 C3/4 | C3/12 G2/4 | E2/12 B2/4 | A2/12 E2/4 | D2/12 A2/4 | E2/12 G#2/4 | A2/16";

    public static float[] Compose()
    {
        var composer = new MusicComposer(75, 8);
        IReadOnlyList<Chord> chords = Chord.ParseBars(ChordBars);
        LoopBuffer master = composer.MixStems(
            () => Lead(composer),
            () => Strings(composer, chords),
            () => Harp(composer, chords),
            () => Bass(composer),
            () => Drums(composer));
        return SampleOps.Normalize(master.Samples, SampleOps.MusicPeak);
    }

    private static LoopBuffer Lead(MusicComposer composer)
    {
        LoopBuffer lead = composer.CreateBuffer();
        composer.AddNotes(lead, Score.Parse(Melody), Instruments.Flute, 0.3);
        return lead.WithEcho(composer.SamplesFor(1.0), 0.3, 0.14);
    }

    private static LoopBuffer Strings(MusicComposer composer, IReadOnlyList<Chord> chords)
    {
        LoopBuffer strings = composer.CreateBuffer();
        composer.AddChords(strings, chords, 52, (hold, hz) => Instruments.Pad(hold, hz, 0.6, 1.0, 1100), 0.06);
        return strings;
    }

    private static LoopBuffer Harp(MusicComposer composer, IReadOnlyList<Chord> chords)
    {
        LoopBuffer harp = composer.CreateBuffer();
        // The renderer drops its first argument, so the step length does not shape the pluck.
        composer.AddArpeggio(harp, chords, 57, [0, 1, 2, 3, 4, 3, 2, 1], 0.5, (_, hz) => Instruments.Pluck(hz, 0.35), 0.07);
        return harp;
    }

    private static LoopBuffer Bass(MusicComposer composer)
    {
        LoopBuffer bass = composer.CreateBuffer();
        composer.AddNotes(bass, Score.Parse(BassLine), Instruments.SoftBass, 0.3);
        return bass;
    }

    private static LoopBuffer Drums(MusicComposer composer)
    {
        LoopBuffer drums = composer.CreateBuffer();
        // Each pattern has 16 characters, one per sixteenth of the bar: the kick falls on steps 0
        // and 10, the snare on step 8.
        composer.AddDrums(drums, DrumKit.Kick(95, 42, 0.045, 0.16), "x.........x.....", 0.42);
        composer.AddDrums(drums, DrumKit.Snare(180, 0.03, 0.15, 1400, 41), "........x.......", 0.22);
        composer.AddDrums(drums, DrumKit.Hat(0.035, 5500, 43), "x.o.x.o.x.o.x.o.", 0.06);
        return drums;
    }
}
