using System.Reflection;
using Quorvale.Engine;
using Quorvale.Engine.Bridge;
using Quorvale.Engine.Storage;

namespace Quorvale.Game.Replay;

/// <summary>
/// A recording being played back: checks each death and the end against the recording, and holds
/// the viewer's controls (pause, double speed). The replay plays on a copy of the recorded store.
/// </summary>
public sealed class ReplaySession
{
    public static ReplaySession? Current { get; private set; }

    /// <summary>Forgets the replay; the store, clock and host are the caller's to put back (<see cref="End"/>).</summary>
    public static void ResetState() => Current = null;

    /// <summary>The version this build writes into its recordings.</summary>
    public static string GameVersion { get; } =
        Assembly.GetEntryAssembly()?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    private readonly IHost? host;

    private ReplaySession(RunRecording recording, IHost? host)
    {
        Recording = recording;
        this.host = host;
    }

    public RunRecording Recording { get; }

    public ReplayVerdict Verdict { get; private set; }

    /// <summary>What did not replay the same, for the viewer; null while it does.</summary>
    public string? Problem { get; private set; }

    public bool Paused { get; set; }

    /// <summary>Frames played per frame shown: 1, or 2 at double speed.</summary>
    public int Speed { get; set; } = 1;

    public bool SameVersion => Recording.GameVersion == GameVersion;

    /// <summary>
    /// Makes the next run scene a replay of <paramref name="recording"/>: the game reads and writes a
    /// copy of the recorded store (the player's stays aside, untouched), the clock stands at the run's
    /// start, and no host answers (the recording holds the host's messages).
    /// </summary>
    public static ReplaySession Begin(RunRecording recording)
    {
        Current?.End();
        var session = new ReplaySession(recording, HostBridge.Host);
        Settings.UseSandbox(StoreOf(recording));
        Clock.Use(() => recording.Started);
        HostBridge.Host = null;
        return Current = session;
    }

    /// <summary>Puts back the player's store, the clock and the host.</summary>
    public void End()
    {
        Settings.EndSandbox();
        Clock.Use(null);
        HostBridge.Host = host;
        if (Current == this) Current = null;
    }

    /// <summary>A store holding what the recorded run's store held when it began.</summary>
    public static MemorySettingsBackend StoreOf(RunRecording recording)
    {
        var store = new MemorySettingsBackend();
        foreach (var s in recording.Store) s.TryWriteTo(store);
        return store;
    }

    public void TogglePause() => Paused = !Paused;

    public void ToggleSpeed() => Speed = Speed == 1 ? 2 : 1;

    /// <summary>Checks a death of the replay against the recording's next one.</summary>
    public void CheckDeath(int index, RunMark seen)
    {
        if (index >= Recording.Deaths.Count) Differ($"an extra death at {seen.Score} m");
        else if (Recording.Deaths[index] != seen) Differ($"death {index + 1} at {seen.Score} m, frame {seen.Frame} (recorded: {Recording.Deaths[index].Score} m, frame {Recording.Deaths[index].Frame})");
    }

    /// <summary>Checks the game-over screen of the replay against the recording's end.</summary>
    public void CheckEnd(int deaths, RunMark seen)
    {
        if (Verdict == ReplayVerdict.Differs) return;
        if (deaths != Recording.Deaths.Count || seen != Recording.End) Differ($"the run ended at {seen.Score} m with {seen.Coins} coins (recorded: {Recording.End.Score} m, {Recording.End.Coins} coins)");
        else
        {
            Verdict = ReplayVerdict.Matched;
            Log.Write($"Replay: the run replayed as recorded: {seen.Score} m, {seen.Coins} coins.");
        }
    }

    /// <summary>Called each frame: a recorded death or end that did not come when it should have is a difference.</summary>
    public void CheckFrame(int frame, int deathsSoFar)
    {
        if (Verdict != ReplayVerdict.Playing) return;
        if (deathsSoFar < Recording.Deaths.Count && frame > Recording.Deaths[deathsSoFar].Frame) Differ($"no death at {Recording.Deaths[deathsSoFar].Score} m");
        else if (frame > Recording.End.Frame) Differ("the run did not end when it did");
    }

    private void Differ(string what)
    {
        if (Verdict == ReplayVerdict.Differs) return;
        Verdict = ReplayVerdict.Differs;
        Problem = SameVersion
            ? "This run no longer replays the same."
            : $"This run was recorded with version {Recording.GameVersion} and no longer replays the same.";
        Log.Write($"Replay: {Problem} ({what})");
    }
}
