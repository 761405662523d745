using System.Numerics;

namespace Quorvale.Engine.Tweening;

/// <summary>
/// Scales its object to a target over a time with ease-out-back. Runs on real time by default, so
/// popups shown while the game is paused (time scale 0) still pop in.
/// </summary>
public sealed class ScaleTween : Behaviour
{
    private Vector3 from;
    private Vector3 to;
    private float duration;
    private float elapsed;

    public bool Playing { get; private set; }

    public bool UseGameTime { get; set; }

    /// <summary>Scales <paramref name="target"/> from its current scale to <paramref name="scale"/>.</summary>
    public static ScaleTween ScaleTo(GameObject target, Vector3 scale, float seconds)
    {
        var tween = target.GetComponent<ScaleTween>() ?? target.AddComponent<ScaleTween>();
        tween.Play(target.Transform.LocalScale, scale, seconds);
        return tween;
    }

    public void Play(Vector3 start, Vector3 end, float seconds)
    {
        from = start;
        to = end;
        duration = MathF.Max(0.0001f, seconds);
        elapsed = 0;
        Playing = true;
        Transform.LocalScale = start;
    }

    protected internal override void Update()
    {
        if (!Playing) return;
        elapsed += UseGameTime ? Time.DeltaTime : Time.UnscaledDeltaTime;
        var t = MathF.Min(1f, elapsed / duration);
        Transform.LocalScale = Vector3.Lerp(from, to, Ease.OutBack(t));
        if (t >= 1f) Playing = false;
    }
}
