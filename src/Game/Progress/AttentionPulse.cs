using System.Numerics;
using Quorvale.Engine;

namespace Quorvale.Game.Progress;

/// <summary>A gentle scale throb on a menu button, to draw the eye to a waiting reward.</summary>
public sealed class AttentionPulse : Behaviour
{
    public float Amount = 0.08f;
    public float Period = 0.9f;

    private float elapsed;
    private bool playing;

    public bool Playing => playing;

    public void PlayForward()
    {
        Enabled = true;
        playing = true;
        elapsed = 0f;
    }

    public void Stop()
    {
        playing = false;
        if (!GameObject.IsDestroyed) Transform.LocalScale = Vector3.One;
    }

    protected override void Update()
    {
        if (!playing) return;
        elapsed += Time.UnscaledDeltaTime;
        var s = 1f + Amount * MathF.Sin(elapsed * MathF.Tau / Period);
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
