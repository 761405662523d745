/*
 * Builds a seamless looping track by rendering five parts separately and summing them. Compose
 * parses the chord bars once, hands them and one composer to the part builders, then scales the
 * mix to the music peak. Each builder fills its own loop-length buffer, so tails past the end wrap
 * to the start. RunLayerTheme reads the tempo, bar count and chords too, so changing them changes
 * both tracks.
 */
namespace Quorvale.Game.Content.Sounds;

/// <summary>Upbeat D-major menu loop: 16 bars at 128 bpm (30 s), ending on the tonic so the repeat lands home.</summary>
internal static class MenuTheme
{
    public const double Bpm = 128;
    public const int Bars = 16;
    /// <summary>
    /// One chord per bar, 16 in all to match Bars: the chord loops run over this list, so an extra
    /// chord would wrap onto bar 1.
    /// </summary>
    public const string ChordBars = "D A Bm G | D A G A | Bm G D A | Bm G A D";

    /// <summary>
    /// Lengths are in sixteenths and must total 16 between bar lines, or Score.Parse throws; D5/4
    /// lasts one beat.
    /// </summary>
    private const string Melody =
        "D5/4 A4/2 D5/2 F#5/4 E5/2 D5/2 | E5/4 C#5/2 E5/2 A5/6 R/2 | F#5/4 D5/2 F#5/2 B5/4 A5/2 F#5/2 | G5/6 F#5/2 E5/4 D5/4 | " +
        "D5/4 A4/2 D5/2 F#5/4 A5/2 B5/2 | A5/6 E5/2 C#5/4 E5/4 | D5/2 E5/2 G5/4 F#5/2 E5/2 D5/4 | E5/8 C#5/4 A4/4 | " +
        "B5/4 A5/2 F#5/2 D5/4 F#5/4 | G5/4 F#5/2 G5/2 B5/8 | A5/4 F#5/2 A5/2 D6/4 C#6/2 A5/2 | C#6/6 B5/2 A5/4 E5/4 | " +
        "F#5/2 F#5/2 B5/4 A5/2 F#5/2 D5/4 | G5/2 A5/2 B5/4 D6/4 B5/4 | C#6/4 B5/2 A5/2 E5/4 C#5/4 | D5/10 R/6";

    public static float[] Compose()
    {
        var composer = new MusicComposer(Bpm, Bars);
        IReadOnlyList<Chord> chords = Chord.ParseBars(ChordBars);
        // The builders run in parallel, so they may only read the composer and chords; summing
        // follows this order.
        LoopBuffer master = composer.MixStems(
            () => Lead(composer),
            () => Pads(composer, chords),
            () => Bass(composer, chords),
            () => Arpeggio(composer, chords),
            () => Drums(composer));
        return SampleOps.Normalize(master.Samples, SampleOps.MusicPeak);
    }

    private static LoopBuffer Lead(MusicComposer composer)
    {
        LoopBuffer lead = composer.CreateBuffer();
        composer.AddNotes(lead, Score.Parse(Melody), Instruments.Lead, 0.34);
        // WithEcho returns a new buffer, with repeats 0.75 and 1.5 beats late.
        return lead.WithEcho(composer.SamplesFor(0.75), 0.28, 0.1);
    }

    private static LoopBuffer Pads(MusicComposer composer, IReadOnlyList<Chord> chords)
    {
        LoopBuffer pads = composer.CreateBuffer();
        composer.AddChords(pads, chords, 57, (hold, hz) => Instruments.Pad(hold, hz, 0.08, 0.4, 1800), 0.07);
        // Pump scales the buffer in place, so it must follow AddChords.
        composer.Pump(pads, 0.4);
        return pads;
    }

    private static LoopBuffer Bass(MusicComposer composer, IReadOnlyList<Chord> chords)
    {
        LoopBuffer bass = composer.CreateBuffer();
        composer.AddBassLine(bass, chords, 38, [0, 0, 12, 0, 0, 12, 7, 12], 0.5, Instruments.Bass, 0.32);
        return bass;
    }

    private static LoopBuffer Arpeggio(MusicComposer composer, IReadOnlyList<Chord> chords)
    {
        LoopBuffer arp = composer.CreateBuffer();
        // Index 3 on a triad wraps to its lowest tone an octave up: D gives 69, 74, 78, then 81.
        composer.AddArpeggio(arp, chords, 69, [0, 1, 2, 3, 4, 3, 2, 1], 0.25, (_, hz) => Instruments.Pluck(hz, 0.1), 0.05);
        return arp;
    }

    private static LoopBuffer Drums(MusicComposer composer)
    {
        // Bars 8 and 16 (0-based 7 and 15) carry fills that lead into the next phrase.
        static bool IsFill(int bar) => bar % 8 == 7;

        LoopBuffer drums = composer.CreateBuffer();
        float[] snare = DrumKit.Snare(200, 0.04, 0.07, 2200, 11);
        composer.AddDrums(drums, DrumKit.Kick(160, 48, 0.035, 0.11), "x.....x.x.......", 0.55);
        composer.AddDrums(drums, snare, "....x.......x...", 0.36, bar => !IsFill(bar));
        composer.AddDrums(drums, snare, "....x...x.o.xoxx", 0.32, IsFill);
        composer.AddDrums(drums, DrumKit.Hat(0.025, 7000, 23), "o.x.o.x.o.x.o...", 0.14);
        composer.AddDrums(drums, DrumKit.Hat(0.12, 6000, 29), "..............x.", 0.1);
        composer.AddDrums(drums, DrumKit.Hat(0.45, 4500, 31), "x...............", 0.14, bar => bar % 8 == 0);
        return drums;
    }
}
