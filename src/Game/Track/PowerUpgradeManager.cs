using System.Globalization;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Progress;
using Quorvale.Game.Run;

namespace Quorvale.Game.Track;

/// <summary>
/// The menu's upgrade panel: one button per power (0 magnet, 1 shield, 2 score booster); each
/// purchase costs the record's price, adds 3 s to the power, doubles the price and fills a fifth
/// of the bar.
/// </summary>
public sealed class PowerUpgradeManager : Behaviour
{
    // Made once: a method group passed to Invoke or CancelInvoke is a new delegate on every call.
    private readonly Action notEnoughCoinHide, hideParticle;

    public PowerUpgradeManager()
    {
        notEnoughCoinHide = NotEnoughCoinHide;
        hideParticle = HideParticle;
    }

    private const float EffectSeconds = 0.5f;

    private static PowerUpgradeManager? instance;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        instance = default;
    }

    public PowerUpgrades? MagnetPower;
    public PowerUpgrades? ShieldPower;
    public PowerUpgrades? ScoreBoosterPower;

    public Image? MagnetBarSliderImage;
    public Image? ShieldBarSliderImage;
    public Image? ScoreBoosterBarSliderImage;

    public Text? MagnetText;
    public Text? Coin2XText;

    public GameObject? notEnounghCoins;
    public GameObject? doneParticle;

    /// <summary>The panel of the loaded scene, looked up on first use.</summary>
    public static PowerUpgradeManager? Instance
    {
        get
        {
            // A panel that is still inactive has not run Awake, and one from an unloaded scene is
            // no longer alive, so both cases fall back to a search that includes inactive objects.
            // The result is null when the scene has no panel.
            if (!Component.IsAlive(instance)) instance = World.FindObjectOfType<PowerUpgradeManager>(includeInactive: true);
            return instance;
        }
    }

    public void OnPowerUpUpgradeButtonClick(int value)
    {
        if (value < 0 || value > 2) return;
        var record = Record(value);
        var bar = Bar(value);
        if (record == null) return;
        var fill = bar != null ? bar.FillAmount : record.currentPowerSliderValue;
        var stats = CoinBank.Stats;
        if (fill >= 1f || stats.CoinsCount < record.priceToUpgradePower)
        {
            UiTrace.Refuse(fill >= 1f ? "fully upgraded" : "not enough coins");
            notEnounghCoins?.SetActive(true);
            Invoke(notEnoughCoinHide, EffectSeconds);
            return;
        }
        var price = record.priceToUpgradePower;
        record.Upgrade();
        stats.CoinsCount -= price;
        MainMenu.instance?.ShowCoins();
        doneParticleFunc();
        if (bar != null) bar.FillAmount = record.currentPowerSliderValue;
        SetPrice(Label(value), record);
    }

    public void doneParticleFunc()
    {
        SoundManager.instance?.PowerUpPickFun();
        doneParticle?.SetActive(true);
        Invoke(hideParticle, EffectSeconds);
    }

    public void NotEnoughCoinHide() => notEnounghCoins?.SetActive(false);

    public void HideParticle() => doneParticle?.SetActive(false);

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        if (MagnetBarSliderImage != null && MagnetPower != null) MagnetBarSliderImage.FillAmount = MagnetPower.currentPowerSliderValue;
        if (ShieldBarSliderImage != null && ShieldPower != null) ShieldBarSliderImage.FillAmount = ShieldPower.currentPowerSliderValue;
        if (ScoreBoosterBarSliderImage != null && ScoreBoosterPower != null) ScoreBoosterBarSliderImage.FillAmount = ScoreBoosterPower.currentPowerSliderValue;
        if (MagnetPower != null) SetPrice(MagnetText, MagnetPower);
        if (ScoreBoosterPower != null) SetPrice(Coin2XText, ScoreBoosterPower);
    }

    /// <summary>
    /// The last arm only ever means 2, since the click handler turns away other values first.
    /// </summary>
    private PowerUpgrades? Record(int value) => value switch
    {
        0 => MagnetPower,
        1 => ShieldPower,
        _ => ScoreBoosterPower,
    };

    private Image? Bar(int value) => value switch
    {
        0 => MagnetBarSliderImage,
        1 => ShieldBarSliderImage,
        _ => ScoreBoosterBarSliderImage,
    };

    // The shield has no price label.
    private Text? Label(int value) => value switch
    {
        0 => MagnetText,
        2 => Coin2XText,
        _ => null,
    };

    private static void SetPrice(Text? label, PowerUpgrades record)
    {
        if (label != null) label.Content = record.priceToUpgradePower.ToString(CultureInfo.InvariantCulture);
    }
}
