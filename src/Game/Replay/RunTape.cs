using Quorvale.Engine;
using Quorvale.Engine.Storage;
using Quorvale.Game.Progress;
using Quorvale.Game.Run;
using Quorvale.Game.Track;

namespace Quorvale.Game.Replay;

/// <summary>
/// The run scene's tape: records the run (seed, runner, store, input, deaths, the runner's path) and
/// keeps it among the best runs at game over; or, when a replay is on, feeds the recording's input
/// back frame by frame and checks that the run goes as recorded.
/// </summary>
public sealed class RunTape : Behaviour
{
    /// <summary>Game seconds between two points of the runner's path.</summary>
    public const float SampleSeconds = 0.5f;

    /// <summary>Points of the path kept at most; a longer run keeps every other point and samples half as often.</summary>
    public const int MaxSamples = 4096;

    private RunRecorder? recorder;
    private ReplayFeed? feed;
    private ReplaySession? replay;
    private int loadFrame;
    private float loadTime;
    private float sampleEvery = SampleSeconds;
    private float nextSample;
    private int deaths;
    private bool ended;

    public static RunTape? Current { get; private set; }

    public static void ResetState() => Current = null;

    public RunRecording? Recording => recorder?.Recording;

    /// <summary>Game seconds since the run scene loaded: the clock the ghost's path counts on.</summary>
    public float RunTime => Time.GameSeconds - loadTime;

    /// <summary>
    /// At the start of the run scene's build, before anything draws a random number: seeds the
    /// generator with the run's seed and puts the tape in the scene.
    /// </summary>
    public static void Begin()
    {
        var replay = ReplaySession.Current;
        var seed = replay?.Recording.Seed ?? RunChoice.NextSeed();
        GameRandom.Seed(seed);
        if (replay != null) Time.Restore(replay.Recording.Clocks);
        var tape = new GameObject("RunTape").AddComponent<RunTape>();
        tape.loadFrame = Time.FrameCount;
        tape.loadTime = Time.GameSeconds;
        Current = tape;
        if (replay != null) tape.StartReplay(replay);
        else if (!Autopilot.Engaged) tape.StartRecording(seed);
    }

    /// <summary>A death: written down, or checked against the recording.</summary>
    public void NoteDeath(int score, int coins)
    {
        var mark = new RunMark(Time.FrameCount - loadFrame, score, coins);
        if (replay != null) replay.CheckDeath(deaths, mark);
        if (recorder != null)
        {
            recorder.Recording.Deaths.Add(mark);
            // Where the runner fell, so a ghost stops there rather than short of it.
            AddSample();
        }
        deaths++;
    }

    /// <summary>The game-over screen: the recording ends here and is kept if it is among the best.</summary>
    public void NoteGameOver(int score, int coins)
    {
        if (ended) return;
        ended = true;
        var mark = new RunMark(Time.FrameCount - loadFrame, score, coins);
        replay?.CheckEnd(deaths, mark);
        if (recorder == null) return;
        StopTap();
        recorder.Finish(mark);
        if (recorder.Unkeepable == null && RecordStore.Keep(recorder.Recording)) Log.Write($"Replay: kept the run ({score} m) among the best runs.");
    }

    protected override void Update()
    {
        if (replay != null && !ended) replay.CheckFrame(Time.FrameCount - loadFrame, deaths);
    }

    // After every move of the frame, where a ghost following the path is placed too.
    protected override void LateUpdate()
    {
        if (recorder != null && !ended && RunTime >= nextSample) Sample();
    }

    protected override void OnDestroy()
    {
        StopTap();
        if (feed != null && World.FrameStarting == feed.Feed) World.FrameStarting = null;
        if (Current == this) Current = null;
    }

    private void StartRecording(int seed)
    {
        var manager = GameManager.HasInstance ? GameManager.instance : null;
        var recording = new RunRecording
        {
            GameVersion = ReplaySession.GameVersion,
            Seed = seed,
            Character = manager?.selectedCharacter ?? 0,
            Upgrades = [PowerUpgrades.Magnet.Purchases, PowerUpgrades.Shield.Purchases, PowerUpgrades.ScoreBooster.Purchases],
            Started = Clock.Now,
            Daily = RunChoice.Daily,
            SpeedPercent = ComfortSettings.GameSpeedPercent,
            Clocks = Time.Capture(),
            ScreenWidth = Screen.Width,
            ScreenHeight = Screen.Height,
        };
        recording.Store.AddRange(Settings.Snapshot());
        recording.Path.Capacity = MaxSamples;
        recorder = new RunRecorder(recording, loadFrame);
        Input.Tap = recorder;
    }

    private void StartReplay(ReplaySession session)
    {
        replay = session;
        if (GameManager.HasInstance) GameManager.instance.selectedCharacter = session.Recording.Character;
        feed = new ReplayFeed(session.Recording.Actions, loadFrame);
        World.FrameStarting = feed.Feed;
    }

    private void Sample()
    {
        nextSample += sampleEvery;
        if (GameManager.gameState == GameState.Playing) AddSample();
    }

    private void AddSample()
    {
        var runner = PlayerScript.instance;
        if (!Component.IsAlive(runner)) return;
        var path = recorder!.Recording.Path;
        if (path.Count == MaxSamples) Thin(path);
        var p = runner!.Transform.Position;
        path.Add(new GhostSample(RunTime, p.X, p.Y, p.Z, runner.Heading, runner.distanceRun));
    }

    // Keeps every other point and samples half as often: the path's size stays bounded however long the run.
    private void Thin(List<GhostSample> path)
    {
        var kept = 0;
        for (var i = 0; i < path.Count; i += 2) path[kept++] = path[i];
        path.RemoveRange(kept, path.Count - kept);
        sampleEvery *= 2f;
    }

    private void StopTap()
    {
        if (recorder != null && Input.Tap == recorder) Input.Tap = null;
    }
}
