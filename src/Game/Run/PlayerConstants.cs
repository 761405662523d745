using System.Numerics;
using Quorvale.Engine;
using Quorvale.Game.Track;

namespace Quorvale.Game.Run;

/// <summary>
/// The run's tuning record: the runner's own values, and the lane offsets, coin spacing and
/// power durations that the track, coin and power-up code reads.
/// </summary>
public sealed class PlayerConstants : Behaviour
{
    public static PlayerConstants? instance;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        instance = default;
    }

    public float[] lanePositions = [];

    /// <summary>Upward speed at take-off (a speed, not a height).</summary>
    public float jumpHeight = 40f;

    public float gravity = 120f;

    public float playerStartSpeed = 50f;

    public float gapBetweenCoins = 6f;

    /// <summary>Curve offset handed to the track material.</summary>
    public Vector4 platformCurveAmount;

    public PowerUpgrades? MagnetPower;

    public PowerUpgrades? ShieldPower;

    public PowerUpgrades? Coins2xPower;

    public float magnetPowerDuration;

    public float coins2xPowerDuration;

    public float shieldPowerDuration;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        // Copied when the run begins, so upgrades bought in the menu count from the next run on.
        if (MagnetPower != null) magnetPowerDuration = MagnetPower.powerTime;
        if (Coins2xPower != null) coins2xPowerDuration = Coins2xPower.powerTime;
        if (ShieldPower != null) shieldPowerDuration = ShieldPower.powerTime;
    }
}
