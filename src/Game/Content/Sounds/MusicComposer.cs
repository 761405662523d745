using System.Runtime.CompilerServices;

namespace Quorvale.Game.Content.Sounds;

/// <summary>
/// Places notes, chords, figures and drum patterns on the beat grid of one loop. The loop is a
/// whole number of bars, so everything wraps onto the start exactly in time.
/// </summary>
internal sealed class MusicComposer
{
    /// <summary>Marks a silent step in a figure.</summary>
    public const int Rest = int.MinValue;

    private const int StepsPerBar = 16;

    public MusicComposer(double bpm, int bars, int beatsPerBar = 4)
    {
        Bars = bars;
        BeatsPerBar = beatsPerBar;
        SamplesPerBeat = Synth.SampleRate * 60.0 / bpm;
        TotalSamples = (int)Math.Round(bars * beatsPerBar * SamplesPerBeat);
    }

    public int Bars { get; }

    public int BeatsPerBar { get; }

    public double SamplesPerBeat { get; }

    public int TotalSamples { get; }

    public LoopBuffer CreateBuffer() => new(TotalSamples);

    /// <summary>
    /// Renders independent stems in parallel, then sums them in the given order so the result is
    /// identical on every run.
    /// </summary>
    public LoopBuffer MixStems(params Func<LoopBuffer>[] stems)
    {
        var rendered = new LoopBuffer[stems.Length];
        Parallel.For(0, stems.Length, i => rendered[i] = stems[i]());
        LoopBuffer master = CreateBuffer();
        foreach (LoopBuffer stem in rendered)
        {
            stem.MixInto(master, 1.0);
        }

        return master;
    }

    public long SampleAt(double beat) => (long)Math.Round(beat * SamplesPerBeat);

    public int SamplesFor(double beats) => (int)Math.Round(beats * SamplesPerBeat);

    public void AddNotes(LoopBuffer target, IReadOnlyList<Note> notes, NoteRenderer voice, double gain)
    {
        var rendered = new NoteCache(voice);
        foreach (Note note in notes)
        {
            // A hair shorter than written so repeated notes re-articulate.
            int hold = SamplesFor(note.LengthBeats * 0.92);
            target.AddClip(rendered.Get(hold, Synth.MidiToHz(note.Midi)), SampleAt(note.StartBeat), gain);
        }
    }

    /// <summary>Holds each bar's chord for the whole bar in close voicing.</summary>
    public void AddChords(LoopBuffer target, IReadOnlyList<Chord> chords, int lowestMidi, ChordRenderer voice, double gain)
    {
        var rendered = new Dictionary<string, float[]>(StringComparer.Ordinal);
        for (int bar = 0; bar < chords.Count; bar++)
        {
            int[] tones = chords[bar].ClosedVoicing(lowestMidi);
            string key = string.Join(',', tones);
            if (!rendered.TryGetValue(key, out float[]? samples))
            {
                samples = voice(SamplesFor(BeatsPerBar), Array.ConvertAll(tones, t => Synth.MidiToHz(t)));
                rendered[key] = samples;
            }

            target.AddClip(samples, SampleAt(bar * BeatsPerBar), gain);
        }
    }

    /// <summary>
    /// Repeats a figure of chord-tone indices each bar; indices past the chord climb an octave.
    /// </summary>
    public void AddArpeggio(LoopBuffer target, IReadOnlyList<Chord> chords, int lowestMidi, int[] toneSteps, double stepBeats, NoteRenderer voice, double gain)
    {
        var rendered = new NoteCache(voice);
        int hold = SamplesFor(stepBeats * 0.85);
        for (int bar = 0; bar < chords.Count; bar++)
        {
            int[] tones = chords[bar].ClosedVoicing(lowestMidi);
            ForEachStep(bar, toneSteps, stepBeats, (beat, index) =>
            {
                int midi = tones[index % tones.Length] + 12 * (index / tones.Length);
                target.AddClip(rendered.Get(hold, Synth.MidiToHz(midi)), SampleAt(beat), gain);
            });
        }
    }

    /// <summary>Repeats a figure of semitone offsets from each bar's root.</summary>
    public void AddBassLine(LoopBuffer target, IReadOnlyList<Chord> chords, int lowestMidi, int[] offsets, double stepBeats, NoteRenderer voice, double gain)
    {
        var rendered = new NoteCache(voice);
        int hold = SamplesFor(stepBeats * 0.8);
        for (int bar = 0; bar < chords.Count; bar++)
        {
            int root = chords[bar].RootAtOrAbove(lowestMidi);
            ForEachStep(bar, offsets, stepBeats, (beat, offset) =>
                target.AddClip(rendered.Get(hold, Synth.MidiToHz(root + offset)), SampleAt(beat), gain));
        }
    }

    /// <summary>
    /// Sixteenth-step pattern ('x' hit, 'o' soft hit, '.' rest); a pattern longer than a bar spans
    /// several bars. <paramref name="playsInBar"/> lets fills replace the groove in chosen bars.
    /// </summary>
    public void AddDrums(LoopBuffer target, float[] hit, string pattern, double gain, Func<int, bool>? playsInBar = null)
    {
        double stepBeats = BeatsPerBar / (double)StepsPerBar;
        for (int bar = 0; bar < Bars; bar++)
        {
            if (playsInBar != null && !playsInBar(bar))
            {
                continue;
            }

            for (int step = 0; step < StepsPerBar; step++)
            {
                char mark = pattern[(bar * StepsPerBar + step) % pattern.Length];
                double level = mark == 'x' ? 1.0 : mark == 'o' ? 0.55 : 0.0;
                if (level > 0.0)
                {
                    target.AddClip(hit, SampleAt(bar * BeatsPerBar + step * stepBeats), gain * level);
                }
            }
        }
    }

    /// <summary>Smooth once-per-beat dip so pads breathe with the kick; the cosine keeps it click-free.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Pump(LoopBuffer target, double depth)
    {
        double perSample = 1.0 / SamplesPerBeat;
        for (int i = 0; i < target.Length; i++)
        {
            double dip = 0.5 * (1.0 + Synth.Sine(i * perSample + 0.25));
            target.Samples[i] *= (float)(1.0 - depth * dip * dip);
        }
    }

    private void ForEachStep(int bar, int[] figure, double stepBeats, Action<double, int> play)
    {
        int steps = (int)Math.Round(BeatsPerBar / stepBeats);
        for (int step = 0; step < steps; step++)
        {
            int value = figure[step % figure.Length];
            if (value != Rest)
            {
                play(bar * BeatsPerBar + step * stepBeats, value);
            }
        }
    }
}
