using BenchmarkDotNet.Attributes;
using Quorvale.Engine;
using Quorvale.Engine.Audio;
using Quorvale.Engine.Headless;
using Quorvale.Engine.Storage;
using Quorvale.Game.Content;
using Quorvale.Game.Run;
using Quorvale.Game.Track;

namespace Quorvale.Bench;

/// <summary>
/// One frame of the run scene in steady play: the full track, the coin pool and the scenery. The
/// runner is kept alive by the autopilot, or, to leave the autopilot's own cost out, by a replay of
/// a recorded autopilot run. Every iteration plays the same stretch of a fresh run, from the end of
/// its warm-up, for a fixed number of frames, so the recording covers every frame that is timed; an
/// iteration that leaves the recorded run, or ends out of play, fails the benchmark.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(FramesPerIteration)]
public class RunFrameBenchmarks
{
    /// <summary>About 4.5 minutes of play, and half a second at 30 µs a frame; a multiple of the default unroll of 16.</summary>
    public const int FramesPerIteration = 16 * 1024;

    private const float WarmUpSeconds = 30f;

    private HeadlessHost? host;
    private AutopilotRecording? recording;

    /// <summary>Who plays the run: the autopilot, or a replay of what it did.</summary>
    [Params("autopilot", "replay")]
    public string Player { get; set; } = "autopilot";

    /// <summary>A fresh run scene; the headless record of every sound started is switched off, as no device host keeps one.</summary>
    public static HeadlessHost StartRun()
    {
        var run = new HeadlessHost(GameContent.Definition);
        // Steady play, not the first run's lesson: its slowed prompts wait on the order moves come in.
        Settings.SetInt(FirstRunLesson.DoneKey, 1);
        run.Load("GamePlay");
        AudioMixer.Recording = false;
        return run;
    }

    [GlobalSetup]
    public void Setup()
    {
        // The warm-up and one iteration's frames, and a second more.
        var frames = (int)((WarmUpSeconds + 1f) / HeadlessHost.FrameTime) + FramesPerIteration;
        if (Player == "replay") recording = AutopilotRecording.Record(frames);
    }

    [IterationSetup]
    public void StartIteration()
    {
        host?.Dispose();
        host = StartRun();
        if (recording == null) Autopilot.Engaged = true;
        else new GameObject("InputReplay").AddComponent<InputReplay>().Recording = recording;
        host.RunSeconds(WarmUpSeconds);
        CheckStillOn("after the warm-up");
    }

    [IterationCleanup]
    public void EndIteration() => CheckStillOn($"after {Time.GameSeconds:F0} s of game time");

    [GlobalCleanup]
    public void Cleanup()
    {
        host?.Dispose();
        host = null;
    }

    [Benchmark]
    public void Frame() => host!.Frame();

    // The figures only count if the run was on, and replayed, in every frame timed.
    private void CheckStillOn(string when)
    {
        if (GameManager.gameState != GameState.Playing) throw new InvalidOperationException($"The run is not in play {when}: {GameManager.gameState}.");
        if (recording != null && !recording.Matches(Time.FrameCount, PlayerScript.instance!.Transform.Position))
        {
            throw new InvalidOperationException($"The replay has left or outrun its recording {when} (frame {Time.FrameCount}, recorded up to {recording.LastFrame}).");
        }
    }
}
