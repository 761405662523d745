/*
 * Checks that a clip given a render function makes its samples when they are first read, and that
 * the sound library builds on this without changing a sample. One test holds a render open with
 * events while a second thread asks; the others compare or prepare real sounds.
 */
using Quorvale.Engine.Audio;
using Quorvale.Game.Content.Sounds;
using Xunit;

namespace Quorvale.Tests.Sounds;

/// <summary>Clips synthesized on first use: made once, whichever thread asks first, and the same as a clip built at once.</summary>
public sealed class DeferredClipTests
{
    [Fact]
    public async Task ADeferredClipIsMadeOnItsFirstUseOnlyAndOnceForTwoThreadsAskingTogether()
    {
        var renders = 0;
        using var started = new ManualResetEventSlim();
        using var asking = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var clip = new AudioClip("slow", () =>
        {
            Interlocked.Increment(ref renders);
            started.Set();
            release.Wait();
            return new float[441];
        }, AudioMixer.SampleRate);

        Assert.False(clip.IsReady);
        Assert.Equal(0, renders);
        // The render blocks until release is set, so the read needs its own thread; on the test's
        // thread it would never return.
        var first = Task.Run(() => clip.Samples);
        started.Wait();
        // The second asker comes while the first is still making the samples, and takes its result.
        var second = Task.Run(() =>
        {
            asking.Set();
            return clip.Samples;
        });
        asking.Wait();
        release.Set();

        Assert.Same(await first, await second);
        Assert.Equal(1, renders);
        Assert.True(clip.IsReady);
        // 441 samples at 44100 a second last 0.01 s.
        Assert.Equal(0.01f, clip.Length, 4);
    }

    [Theory]
    [InlineData(SoundNames.ButtonClick)]
    [InlineData(SoundNames.DeathBoy)]
    public void ADeferredSoundHasTheSamplesOfOneBuiltAtOnce(string name)
    {
        var deferred = SoundSynthesizer.Deferred(name);

        // Has to come before Samples is read, since that read makes the clip ready.
        Assert.False(deferred.IsReady);
        Assert.Equal(name, deferred.Name);
        Assert.True(deferred.Samples.AsSpan().SequenceEqual(SoundSynthesizer.Build(name).Samples));
        // An unknown name fails when the clip is asked for, not later at its first use.
        Assert.Throws<ArgumentException>(() => SoundSynthesizer.Deferred("noSuchSound"));
    }

    [Fact]
    public void PreparingTheLibraryMakesEveryClip()
    {
        SoundLibrary.PrepareAll();

        Assert.All(SoundLibrary.All, clip => Assert.True(clip.IsReady, clip.Name));
    }
}
