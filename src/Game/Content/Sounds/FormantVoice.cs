/*
 * Synthesises a voice clip from a list of segments, each gliding in pitch, loudness and vowel.
 * Render walks the segments sample by sample, retuning the formants at intervals through
 * TuneFormants and taking the sound itself from NextSample. Phase, filters and noise live in one
 * VoiceState for the whole clip, so segments join without a restart.
 */
using System.Runtime.CompilerServices;

namespace Quorvale.Game.Content.Sounds;

/// <summary>
/// Source-filter voice: a band-limited saw (plus breath noise) through three parallel formant
/// band-passes. Formants scale up for smaller vocal tracts.
/// </summary>
internal sealed class FormantVoice
{
    /// <summary>
    /// Samples between formant retunings: smaller follows the vowel glide more closely but
    /// recomputes the filters more often.
    /// </summary>
    private const int ControlBlock = 32;
    private static readonly double[] Bandwidths = [90, 110, 170];
    private static readonly double[] Gains = [1.0, 0.6, 0.28];

    private readonly double _formantScale;
    private readonly double _vibratoDepth;
    private readonly uint _seed;

    public FormantVoice(double formantScale, double vibratoDepth, uint seed)
    {
        _formantScale = formantScale;
        _vibratoDepth = vibratoDepth;
        _seed = seed;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float[] Render(IReadOnlyList<VoiceSegment> segments)
    {
        // A new state per call, seeded alike, keeps one render from carrying phase or filter
        // memory into the next.
        var state = new VoiceState(_seed);
        var samples = new float[TotalSamples(segments)];
        int index = 0;
        foreach (VoiceSegment segment in segments)
        {
            int count = Synth.Samples(segment.Duration);
            // The count is rounded per segment exactly as in TotalSamples, so the clip fills to
            // its end. A segment of zero samples skips the loop, and with it the division by
            // count.
            for (int i = 0; i < count && index < samples.Length; i++, index++)
            {
                double progress = i / (double)count;
                if (i % ControlBlock == 0)
                {
                    TuneFormants(state, Vowel.Lerp(segment.From, segment.To, Smooth(progress)));
                }

                samples[index] = (float)NextSample(state, segment, progress, index * Synth.Dt);
            }
        }

        return SampleOps.FinishEffect(samples);
    }

    private static int TotalSamples(IReadOnlyList<VoiceSegment> segments)
    {
        int total = 0;
        foreach (VoiceSegment segment in segments)
        {
            total += Synth.Samples(segment.Duration);
        }

        return total;
    }

    /// <summary>
    /// Eases the vowel glide with zero slope at both ends: 0.25 becomes 0.156, 0.5 stays 0.5.
    /// </summary>
    private static double Smooth(double x) => x * x * (3.0 - 2.0 * x);

    private void TuneFormants(VoiceState state, Vowel vowel)
    {
        for (int k = 0; k < 3; k++)
        {
            double hz = (k == 0 ? vowel.F1 : k == 1 ? vowel.F2 : vowel.F3) * _formantScale;
            // The scale cancels out of the second argument: a formant at 900 with bandwidth 90
            // gives 10 at whatever scale, while its centre frequency moves.
            state.Formants[k].Set(hz, hz / (Bandwidths[k] * _formantScale));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private double NextSample(VoiceState state, VoiceSegment segment, double progress, double time)
    {
        double pitch = segment.PitchFrom + (segment.PitchTo - segment.PitchFrom) * progress;
        state.Drift.Process(state.Noise.Next());
        // Time counts from the start of the clip, so the 5.5 Hz vibrato runs on across segments.
        // The noise drift is not scaled by the depth and remains when the depth is zero.
        double wobble = _vibratoDepth * Math.Sin(2.0 * Math.PI * 5.5 * time) + 0.4 * state.Drift.Low;
        double hz = pitch * (1.0 + wobble);
        state.Phase = Synth.Advance(state.Phase, hz);

        state.Tilt.Process(Synth.Saw(state.Phase, hz));
        double source = (1.0 - segment.Breath) * state.Tilt.Low + segment.Breath * 0.7 * state.Noise.Next();

        double sum = 0;
        for (int k = 0; k < 3; k++)
        {
            state.Formants[k].Process(source);
            sum += Gains[k] * state.Formants[k].BandUnity;
        }

        double amp = segment.AmpFrom + (segment.AmpTo - segment.AmpFrom) * progress;
        return sum * amp;
    }
}
