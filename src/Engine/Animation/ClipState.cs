namespace Quorvale.Engine.Animation;

/// <summary>The playback of one clip on a player: its speed and where it is.</summary>
public sealed class ClipState
{
    internal ClipState(AnimationClip clip, Transform?[] targets)
    {
        Clip = clip;
        Targets = targets;
    }

    public AnimationClip Clip { get; }

    public float Speed { get; set; } = 1f;

    public float Time { get; internal set; }

    public float Length => Clip.Length;

    internal Transform?[] Targets { get; }
}
