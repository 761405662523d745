namespace Quorvale.Engine.Animation;

/// <summary>A named motion of a model: tracks that turn and move its parts over <see cref="Length"/> seconds.</summary>
public sealed class AnimationClip(string name, float length, bool loop, IReadOnlyList<ClipTrack> tracks)
{
    public string Name { get; } = name;

    public float Length { get; } = length;

    public bool Loop { get; } = loop;

    public IReadOnlyList<ClipTrack> Tracks { get; } = tracks;
}
