namespace Quorvale.Game.Publisher;

/// <summary>The lucky wheel's eight sectors: which one a draw of 0..100 lands on, and where it sits.</summary>
public static class WheelSectors
{
    public const int Count = 8;
    public const int DrawLimit = 101;
    public const float SectorDegrees = 45f;

    /// <summary>The sector for a draw <paramref name="x"/> in 0..100, by the wheel's odds table.</summary>
    public static int SectorFor(int x) => x switch
    {
        <= 3 => 3,
        <= 10 => 4,
        <= 55 => 7,
        <= 65 => 2,
        <= 75 => 5,
        <= 85 => 6,
        <= 95 => 0,
        _ => 1,
    };

    /// <summary>The wheel's turn, in degrees, that brings the sector under the pointer.</summary>
    public static float TargetAngle(int sector) => sector * SectorDegrees;
}
