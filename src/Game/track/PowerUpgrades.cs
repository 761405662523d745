namespace Quorvale.Game.Track;

/// <summary>
/// The upgrade state of one power: shared by the menu's upgrade panel and the run's tuning record,
/// so a purchase in the menu lengthens the power in the next run.
/// </summary>
public sealed class PowerUpgrades
{
    public int priceToUpgradePower;

    public float currentPowerSliderValue;

    /// <summary>The power's duration in a run, in seconds.</summary>
    public float powerTime;
}
