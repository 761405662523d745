namespace Quorvale.Game.Track;

/// <summary>Modes of the run camera.</summary>
public enum Mode
{
    Fixed = 0,
    SmoothFollow = 1,
    MouseOrbit = 2,
}
