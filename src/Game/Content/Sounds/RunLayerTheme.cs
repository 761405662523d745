namespace Quorvale.Game.Content.Sounds;

/// <summary>
/// The run's driving layer: the menu loop's tempo, length and chords (it plays in time on top of it),
/// with a pumping octave bass, a four-on-the-floor kick, sixteenth hats and a bright stab on the off-beats.
/// </summary>
internal static class RunLayerTheme
{
    public static float[] Compose()
    {
        var composer = new MusicComposer(MenuTheme.Bpm, MenuTheme.Bars);
        IReadOnlyList<Chord> chords = Chord.ParseBars(MenuTheme.ChordBars);
        LoopBuffer master = composer.MixStems(
            () => Bass(composer, chords),
            () => Stabs(composer, chords),
            () => Drums(composer));
        return SampleOps.Normalize(master.Samples, SampleOps.MusicPeak);
    }

    private static LoopBuffer Bass(MusicComposer composer, IReadOnlyList<Chord> chords)
    {
        LoopBuffer bass = composer.CreateBuffer();
        composer.AddBassLine(bass, chords, 38, [0, 12, 0, 12, 0, 12, 0, 12], 0.5, Instruments.Bass, 0.3);
        composer.Pump(bass, 0.5);
        return bass;
    }

    private static LoopBuffer Stabs(MusicComposer composer, IReadOnlyList<Chord> chords)
    {
        LoopBuffer stabs = composer.CreateBuffer();
        composer.AddArpeggio(stabs, chords, 62, [MusicComposer.Rest, 0, MusicComposer.Rest, 2, MusicComposer.Rest, 1, MusicComposer.Rest, 2],
            0.5, (_, hz) => Instruments.Pluck(hz, 0.08), 0.06);
        return stabs;
    }

    private static LoopBuffer Drums(MusicComposer composer)
    {
        LoopBuffer drums = composer.CreateBuffer();
        composer.AddDrums(drums, DrumKit.Kick(150, 45, 0.03, 0.1), "x...x...x...x...", 0.5);
        composer.AddDrums(drums, DrumKit.Hat(0.02, 8000, 37), "xxxxxxxxxxxxxxxx", 0.07);
        composer.AddDrums(drums, DrumKit.Hat(0.08, 6500, 41), "..x...x...x...x.", 0.09);
        return drums;
    }
}
