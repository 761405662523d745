namespace Quorvale.Desktop.Platform;

/// <summary>
/// Turns the window's real frame times into game frames of exactly 1/60 s, as many as real time calls
/// for: a run in the window then steps as a headless one does, so that its recording replays exactly.
/// A hitch slows the game for a moment (at most <see cref="MaxSteps"/> frames a picture) rather than
/// skipping ahead. A picture that must show a game frame (the first of a scene just loaded) can take
/// one before it is due; the clock then waits that frame out of the next real time.
/// </summary>
public sealed class FrameClock
{
    public const int MaxSteps = 4;
    private const double Frame = 1.0 / 60;
    private double banked;

    /// <summary>Frames to step for <paramref name="realSeconds"/> of real time at <paramref name="speed"/> times normal speed.</summary>
    /// <param name="needsFrame">At least one frame, taken early if none is due yet (unless paused).</param>
    public int Steps(double realSeconds, int speed, bool needsFrame = false)
    {
        if (speed <= 0)
        {
            banked = 0;
            return 0;
        }
        banked += Math.Clamp(realSeconds, 0, 0.25) * speed;
        // A frame taken early leaves the bank below zero until real time has caught up.
        var steps = Math.Max(0, (int)Math.Floor(banked / Frame + 1e-6));
        var cap = MaxSteps * speed;
        if (steps >= cap)
        {
            banked = 0;
            return cap;
        }
        if (steps == 0 && needsFrame) steps = 1;
        banked -= steps * Frame;
        return steps;
    }
}
