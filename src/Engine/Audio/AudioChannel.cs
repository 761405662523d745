namespace Quorvale.Engine.Audio;

/// <summary>Which volume a source follows: the player sets music and effects apart.</summary>
public enum AudioChannel
{
    Effects,
    Music,
}
