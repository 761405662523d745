namespace Quorvale.Game.Publisher;

/// <summary>The kinds of ad restriction, as flags.</summary>
[Flags]
public enum BlackADType
{
    TimeStemp = 1,
    freeTime = 2,
    Area = 4,
    WorkDay = 8,
}
