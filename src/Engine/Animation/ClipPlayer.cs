/*
 * Turns clip time into part poses. AddClip resolves each track's path to a Transform once, Play or
 * CrossFade picks the current state, and Update advances it and writes local rotations and
 * positions. During a fade the previous state keeps running and is written first, so the current
 * one blends over it. With nothing current, Update leaves the parts as they stand.
 */
namespace Quorvale.Engine.Animation;

/// <summary>
/// Plays named clips on a model's parts: play at once, or cross-fade from the current pose.
/// A clip that does not loop holds its last pose and stops counting as playing.
/// </summary>
public sealed class ClipPlayer : Behaviour
{
    private readonly Dictionary<string, ClipState> states = new();
    private ClipState? current;
    private ClipState? previous;
    private float fadeLength;
    private float fadeElapsed;

    public string? CurrentClip => current?.Clip.Name;

    public ClipState? this[string name] => states.TryGetValue(name, out var s) ? s : null;

    public void AddClip(AnimationClip clip)
    {
        // Runs parallel to clip.Tracks, index for index; a null entry makes Apply skip that track.
        var targets = new Transform?[clip.Tracks.Count];
        for (var i = 0; i < targets.Length; i++) targets[i] = Transform.Find(clip.Tracks[i].Path);
        states[clip.Name] = new ClipState(clip, targets);
    }

    public bool HasClip(string name) => states.ContainsKey(name);

    public void Play(string name)
    {
        if (!TryGet(name, out var state)) return;
        previous = null;
        current = state;
        state.Time = 0;
        Apply(state, 1f);
    }

    public void CrossFade(string name, float fadeSeconds = 0.2f)
    {
        if (!TryGet(name, out var state)) return;
        // Asking again for the clip still playing changes nothing, so repeated calls do not
        // restart it.
        if (current == state && IsPlaying(name)) return;
        previous = current;
        current = state;
        state.Time = 0;
        // A zero or negative fade becomes 0.0001 s, so Update never divides by zero.
        fadeLength = MathF.Max(0.0001f, fadeSeconds);
        fadeElapsed = 0;
    }

    public bool IsPlaying(string name) =>
        current != null && current.Clip.Name == name && (current.Clip.Loop || current.Time < current.Clip.Length);

    public void Stop() => current = previous = null;

    protected internal override void Update()
    {
        if (current == null) return;
        var dt = Engine.Time.DeltaTime;
        Advance(current, dt);
        if (previous != null)
        {
            Advance(previous, dt);
            fadeElapsed += dt;
            // With a 0.2 s fade, 0.05 s in gives w = 0.25: the previous pose is written in full,
            // then each part moves a quarter of the way to the current one.
            var w = MathF.Min(1f, fadeElapsed / fadeLength);
            Apply(previous, 1f);
            Apply(current, w);
            if (w >= 1f) previous = null;
            return;
        }
        Apply(current, 1f);
    }

    private bool TryGet(string name, out ClipState state)
    {
        if (states.TryGetValue(name, out state!)) return true;
        Log.Write($"The animation state {name} could not be played because it couldn't be found!");
        return false;
    }

    private static void Advance(ClipState s, float dt)
    {
        s.Time += dt * s.Speed;
        // The remainder keeps the overshoot: at length 2, a time of 2.1 wraps to 0.1.
        if (s.Clip.Loop && s.Clip.Length > 0 && s.Time >= s.Clip.Length) s.Time %= s.Clip.Length;
    }

    private static void Apply(ClipState s, float weight)
    {
        // A clip that does not loop runs on past its length, so the clamp is what holds its last
        // pose.
        var t = MathF.Min(s.Time, s.Clip.Length);
        var tracks = s.Clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var target = s.Targets[i];
            if (target == null) continue;
            var track = tracks[i];
            var rot = track.SampleRotation(t);
            target.LocalRotation = weight >= 1f ? rot : System.Numerics.Quaternion.Slerp(target.LocalRotation, rot, weight);
            if (track.Positions == null) continue;
            var pos = track.SamplePosition(t);
            target.LocalPosition = weight >= 1f ? pos : System.Numerics.Vector3.Lerp(target.LocalPosition, pos, weight);
        }
    }
}
