namespace Quorvale.Engine;

/// <summary>
/// The engine's clocks at one moment: game and real time, the time scale and how far the next fixed
/// step is. A replay puts them back as they were when its run began, so that every timer, fixed step
/// and rounding falls on the same frames.
/// </summary>
public readonly record struct ClockState(double GameTime, double RealTime, float TimeScale, double FixedPhase);
