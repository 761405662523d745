using System.Numerics;

namespace Quorvale.Engine.Tweening;

/// <summary>A ready-made pop-in: plays from <see cref="From"/> to <see cref="To"/> whenever asked to play forward.</summary>
public sealed class ScaleTransition : Behaviour
{
    public Vector3 From { get; set; } = Vector3.Zero;

    public Vector3 To { get; set; } = Vector3.One;

    public float Duration { get; set; } = 0.35f;

    /// <summary>Plays forward each time the object is shown.</summary>
    public bool PlayOnEnable { get; set; } = true;

    public void PlayForward()
    {
        var tween = GetComponent<ScaleTween>() ?? GameObject.AddComponent<ScaleTween>();
        tween.Play(From, To, Duration);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) PlayForward();
    }
}
