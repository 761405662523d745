using Quorvale.Engine;
using Quorvale.Game.Look;
using Quorvale.Game.Run;
using Xunit;
using RunState = Quorvale.Game.Run.GameState;

namespace Quorvale.Tests.Look;

/// <summary>The added sounds play through the sound player: a landing, a turn, and a music layer that keeps time and leaves with the run.</summary>
[Collection("Process-wide state")]
public sealed class RunSoundsTests
{
    [Fact]
    public void ALandingAndATurnAreHeardOnTheEffectsSource()
    {
        using var run = RunLookFixture.Start();
        run.Runner.UpSwiped();
        run.Seconds(1.5f);
        run.Runner.Transform.Rotation = MathUtil.Yaw(-90f);
        run.Host.Frame();

        var heard = run.Host.Sounds.Where(s => s.Source == "OneShot").Select(s => s.Clip).ToList();
        Assert.Single(heard, "landSound");
        Assert.Single(heard, "turnWhoosh");
    }

    [Fact]
    public void TheLayerJoinsTheMainMusicInTimeRisesWithTheStretchesAndLeavesWithTheRun()
    {
        using var run = RunLookFixture.Start();
        var sound = SoundManager.instance;
        sound.Play_BGM(sound.BGM_MAIN);
        run.Seconds(7.3f);
        var layer = sound.layerLoop!;

        Assert.True(layer.IsPlaying);
        Assert.Equal(sound.bgmLoop!.Time, layer.Time, 2);
        // The run has put the music at half; the layer keeps under it.
        var music = sound.bgmLoop.Volume;
        Assert.Equal(0.5f, music);
        Assert.Equal(RunSounds.LayerLevel(0) * music, layer.Volume, 3);

        run.Runner.distanceRun = 2 * RunLookFixture.Find<StretchCycle>().stretchLength + 1f;
        run.Seconds(3f);
        Assert.Equal(RunSounds.LayerLevel(2) * music, layer.Volume, 3);
        Assert.True(RunSounds.LayerLevel(2) > RunSounds.LayerLevel(0));

        GameManager.SetState(RunState.GameOver);
        run.Seconds(3f);
        Assert.Equal(0f, layer.Volume);

        run.Host.Load("MainMenu");
        Assert.False(layer.IsPlaying);
    }
}
