/*
 * Measures the synthesized sounds against limits for loudness, length, clean edges, loop seams,
 * pitch and distinctness. Clips come from SoundLibrary by name, and ClipMetrics turns their
 * samples into the numbers compared here. The name lists at the top decide which theory a sound
 * goes through.
 */
using Quorvale.Engine.Audio;
using Quorvale.Game.Content.Sounds;
using Xunit;

namespace Quorvale.Tests.Sounds;

public class SoundCharacterTests
{
    /// <summary>
    /// Splits the sounds in two: a name listed here must join end to start, and one left out must
    /// begin and end near silence. A new loop has to be added here.
    /// </summary>
    private static readonly string[] Loops = ["BGM_MAIN", "BGM_GAMEOVER", "footSound", "BGM_RUNLAYER"];

    /// <summary>
    /// Shortest and longest length in seconds. The rows are written by hand, so a new sound needs
    /// its own row, while AllNames picks it up from SoundNames.
    /// </summary>
    public static TheoryData<string, double, double> LengthRanges => new()
    {
        { "BGM_MAIN", 20.0, 40.0 },
        { "BGM_GAMEOVER", 20.0, 40.0 },
        { "footSound", 1.5, 2.5 },
        { "swipeSound", 0.15, 0.35 },
        { "jumpSound", 0.2, 0.4 },
        { "slideSound", 0.35, 0.6 },
        { "coinsSound", 0.15, 0.35 },
        { "hitSound", 0.25, 0.45 },
        { "buttonClick", 0.03, 0.1 },
        { "castleGate", 1.2, 2.0 },
        { "DeathGirl", 0.6, 1.0 },
        { "DeathBoy", 0.6, 1.0 },
        { "PowerUpPick", 0.4, 0.7 },
        { "cheerVoice1", 0.45, 0.95 },
        { "cheerVoice2", 0.45, 0.95 },
        { "cheerVoice3", 0.45, 0.95 },
        { "landSound", 0.1, 0.3 },
        { "turnWhoosh", 0.3, 0.6 },
        { "BGM_RUNLAYER", 20.0, 40.0 },
    };

    public static TheoryData<string> AllNames => new(SoundNames.All);

    public static TheoryData<string> LoopNames => new(Loops);

    public static TheoryData<string> OneShotNames => new(SoundNames.All.Where(name => !Loops.Contains(name)));

    [Theory]
    [MemberData(nameof(AllNames))]
    public void ClipIsAudibleFiniteAndUnclipped(string name)
    {
        AudioClip clip = SoundLibrary.Get(name);

        Assert.Equal(44100, clip.SampleRate);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        float peak = ClipMetrics.Peak(clip.Samples);
        // The upper limit leaves headroom below full scale at 1.0. The level check after it
        // catches a clip that reaches the peak with a lone spike and is otherwise silent.
        Assert.InRange(peak, 0.6f, 0.95f);
        Assert.True(ClipMetrics.Rms(clip.Samples) > 0.05, $"{name} is nearly silent");
    }

    [Theory]
    [MemberData(nameof(LengthRanges))]
    public void ClipLengthSuitsItsRole(string name, double minSeconds, double maxSeconds)
    {
        Assert.InRange(SoundLibrary.Get(name).Length, minSeconds, maxSeconds);
    }

    [Theory]
    [MemberData(nameof(OneShotNames))]
    public void OneShotStartsAndEndsWithoutAClick(string name)
    {
        float[] samples = SoundLibrary.Get(name).Samples;
        // Whole-number division gives 44 samples.
        int millisecond = 44100 / 1000;

        // A fast attack is fine; leaping from silence to a loud sample within a few samples is the click.
        Assert.True(Math.Abs(samples[0]) < 0.01f, $"{name} starts on a non-zero sample");
        Assert.True(ClipMetrics.Peak(samples[..4]) < 0.2f, $"{name} jumps at its start");
        Assert.True(ClipMetrics.Peak(samples[^millisecond..]) < 0.03f, $"{name} is cut off at the end");
    }

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void LoopJoinsItsEndToItsStartSmoothly(string name)
    {
        float[] samples = SoundLibrary.Get(name).Samples;

        // On repeat the last sample is followed by the first, so this is the step heard at the
        // join. With a mean step of 0.01 it may be at most 0.03.
        double seam = Math.Abs(samples[0] - samples[^1]);
        double typical = ClipMetrics.MeanStep(samples);
        Assert.True(seam <= 3 * typical, $"{name}: step across the seam {seam:F4} vs typical {typical:F4}");

        // Wrapping the tails, not fading to silence, is what keeps the repeat from dipping.
        int tenth = samples.Length / 10;
        // Covers the last tenth, so the final 2 s of a 20 s loop, which must keep over 30% of the
        // whole clip's level.
        double endLevel = ClipMetrics.Rms(samples.AsSpan(samples.Length - tenth));
        Assert.True(endLevel > 0.3 * ClipMetrics.Rms(samples), $"{name} fades out before the loop point");
    }

    [Fact]
    public void EveryTwoClipsSoundClearlyDifferent()
    {
        var prints = SoundLibrary.All.ToDictionary(c => c.Name, c => ClipMetrics.Fingerprint(c.Samples, c.SampleRate));
        var tooClose = new List<string>();
        foreach (var a in prints)
        {
            foreach (var b in prints)
            {
                // The ordinal comparison takes each pair once and skips a clip against itself: a,
                // b and c give a~b, a~c and b~c. Close pairs are collected so that a failure names
                // them all.
                if (string.CompareOrdinal(a.Key, b.Key) < 0 && ClipMetrics.Distance(a.Value, b.Value) < 0.15)
                {
                    tooClose.Add($"{a.Key}~{b.Key}");
                }
            }
        }

        Assert.Empty(tooClose);
    }

    [Theory]
    [InlineData("DeathGirl", 400.0)]
    [InlineData("DeathBoy", 180.0)]
    public void DeathCryStartsAtItsVoicePitch(string name, double expectedHz)
    {
        float[] samples = SoundLibrary.Get(name).Samples;
        // Skips the first 30 ms (1323 samples) and takes the next 100 ms (4410), which holds seven
        // periods even at the 70 Hz lower bound.
        ReadOnlySpan<float> onset = samples.AsSpan(44100 * 3 / 100, 44100 / 10);

        double pitch = ClipMetrics.EstimatePitch(onset, 44100, 70, 800);

        // Allows 320 to 500 Hz for the girl and 144 to 225 Hz for the boy, so the two ranges do
        // not overlap.
        Assert.InRange(pitch, expectedHz * 0.8, expectedHz * 1.25);
    }
}
