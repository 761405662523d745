using Quorvale.Engine.Storage;

namespace Quorvale.Game.Track;

/// <summary>
/// The upgrade state of one power: shared by the menu's upgrade panel and the run's tuning record,
/// so a purchase in the menu lengthens the power in the next run. The number of purchases is kept
/// in the store, and the record rebuilds its values from it, so bought upgrades outlive a restart.
/// </summary>
public sealed class PowerUpgrades
{
    public const float SliderStep = 0.2f;
    public const float SecondsPerUpgrade = 3f;

    private static PowerUpgrades? magnet;
    private static PowerUpgrades? shield;
    private static PowerUpgrades? scoreBooster;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        magnet = default;
        shield = default;
        scoreBooster = default;
    }

    public int priceToUpgradePower;

    public float currentPowerSliderValue;

    /// <summary>The power's duration in a run, in seconds.</summary>
    public float powerTime;

    private readonly int startPrice;
    private readonly float startSlider;
    private readonly float startTime;

    /// <summary>A record that is not kept in the store.</summary>
    public PowerUpgrades()
    {
    }

    public PowerUpgrades(string storeKey, int startPrice, float startSlider, float startTime)
    {
        StoreKey = storeKey;
        this.startPrice = startPrice;
        this.startSlider = startSlider;
        this.startTime = startTime;
        Load();
    }

    /// <summary>The three shared records, loaded from the store on first use.</summary>
    public static PowerUpgrades Magnet => magnet ??= new PowerUpgrades("UpgradeMagnet", 200, 0f, 10f);

    public static PowerUpgrades Shield => shield ??= new PowerUpgrades("UpgradeShield", 250, 0f, 10f);

    public static PowerUpgrades ScoreBooster => scoreBooster ??= new PowerUpgrades("UpgradeScoreBooster", 300, 0f, 10f);

    /// <summary>Where the number of purchases is kept; none for a record that is not stored.</summary>
    public string? StoreKey { get; }

    public int Purchases { get; private set; }

    /// <summary>One purchase: a longer power, a fuller bar and twice the price for the next.</summary>
    public void Upgrade()
    {
        Step();
        if (StoreKey != null) Settings.SetInt(StoreKey, Purchases);
    }

    /// <summary>What one purchase gives: a fifth of the bar, a doubled price (held at the largest integer), more time.</summary>
    private void Step()
    {
        currentPowerSliderValue += SliderStep;
        priceToUpgradePower = priceToUpgradePower > int.MaxValue / 2 ? int.MaxValue : priceToUpgradePower * 2;
        powerTime += SecondsPerUpgrade;
        Purchases++;
    }

    private void Load()
    {
        priceToUpgradePower = startPrice;
        currentPowerSliderValue = startSlider;
        powerTime = startTime;
        Purchases = 0;
        // Replays the stored purchases, so the values are exactly those the purchases gave; a
        // damaged count is bounded by a full bar.
        var stored = StoreKey == null ? 0 : Settings.GetInt(StoreKey, 0);
        for (var i = 0; i < stored && currentPowerSliderValue < 1f; i++) Step();
    }
}
