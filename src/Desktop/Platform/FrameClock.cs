namespace Quorvale.Desktop.Platform;

/// <summary>
/// Turns the window's real frame times into game frames of exactly 1/60 s, as many as real time calls
/// for: a run in the window then steps as a headless one does, so that its recording replays exactly.
/// A hitch slows the game for a moment (at most <see cref="MaxSteps"/> frames a picture) rather than
/// skipping ahead.
/// </summary>
public sealed class FrameClock
{
    public const int MaxSteps = 4;
    private const double Frame = 1.0 / 60;
    private double banked;

    /// <summary>Frames to step for <paramref name="realSeconds"/> of real time at <paramref name="speed"/> times normal speed.</summary>
    public int Steps(double realSeconds, int speed)
    {
        if (speed <= 0)
        {
            banked = 0;
            return 0;
        }
        banked += Math.Clamp(realSeconds, 0, 0.25) * speed;
        var steps = (int)Math.Floor(banked / Frame + 1e-6);
        var cap = MaxSteps * speed;
        if (steps >= cap)
        {
            banked = 0;
            return cap;
        }
        banked -= steps * Frame;
        return steps;
    }
}
