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
/// a recorded autopilot run. The recording covers a short job; beyond it the autopilot takes over,
/// which the log then says.
/// </summary>
[MemoryDiagnoser]
public class RunFrameBenchmarks
{
    private const float WarmUpSeconds = 30f;
    // A short job plays about 40 minutes of game time: an hour's recording covers it, so its figure is all replay.
    private const float RecordedSeconds = 60f * 60f;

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
        if (Player == "replay") recording = AutopilotRecording.Record(RecordedSeconds);
        host = StartRun();
        if (recording == null) Autopilot.Engaged = true;
        else new GameObject("InputReplay").AddComponent<InputReplay>().Recording = recording;
        host.RunSeconds(WarmUpSeconds);
        if (GameManager.gameState != GameState.Playing) throw new InvalidOperationException($"The run is not in play after the warm-up: {GameManager.gameState}.");
        if (recording != null && !recording.Matches(Time.FrameCount, PlayerScript.instance!.Transform.Position))
        {
            throw new InvalidOperationException("The replay has left the recorded run.");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Printed into the log: the figures only count if the run was still on, and replayed, when they were taken.
        Console.WriteLine($"// run at the end: {GameManager.gameState}, {Time.GameSeconds:F0} s of game time");
        if (recording != null && !recording.Matches(Time.FrameCount, PlayerScript.instance!.Transform.Position))
        {
            Console.WriteLine("// the replay outran its recording or left it: the later frames were not a replay");
        }
        host?.Dispose();
    }

    [Benchmark]
    public void Frame() => host!.Frame();
}
