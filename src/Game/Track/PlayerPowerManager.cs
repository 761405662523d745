using Quorvale.Engine;
using Quorvale.Engine.Animation;
using Quorvale.Game.Run;

namespace Quorvale.Game.Track;

/// <summary>
/// The three powers of a run: magnet, score booster and shield. A pickup switches its power on
/// for its full duration, restarting the timer if it is already on; each ends by itself.
/// </summary>
public sealed class PlayerPowerManager : Behaviour
{
    public static PlayerPowerManager? instance;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        instance = default;
    }

    public bool isMagnetEnabled;
    public bool isScoreBoostEnabled;
    public bool isShieldEnable;

    // Made once: method groups passed to Invoke and CancelInvoke are new delegates on every pickup.
    private readonly Action endMagnet, endBooster, endShield;

    public PlayerPowerManager()
    {
        endMagnet = DisableMagnet;
        endBooster = DisableScoreBooster;
        endShield = Disable;
    }

    protected override void Awake() => instance = this;

    public void EnableMagnet()
    {
        var bars = PowerBars.instance;
        if (bars?.magnetBar != null) bars.magnetBar.FillAmount = 1f;
        var runner = PlayerScript.instance;
        runner?.playerFBX?.GetComponent<ClipPlayer>()?.Play("Run_d1");
        runner?.magnetObject?.SetActive(true);
        isMagnetEnabled = true;
        CancelInvoke(endMagnet);
        Invoke(endMagnet, PowerDurations.Magnet);
        TracePower("magnet", true);
    }

    public void DisableMagnet()
    {
        var generator = PowerUpGenerator.instance;
        if (generator != null) generator.isPowerOnScreen = false;
        PlayerScript.instance?.magnetObject?.SetActive(false);
        isMagnetEnabled = false;
        PowerBars.instance?.MagnetObject?.SetActive(false);
        TracePower("magnet", false);
    }

    public void EnableScoreBooster()
    {
        var bars = PowerBars.instance;
        if (bars?.ScoreBoosterBar != null) bars.ScoreBoosterBar.FillAmount = 1f;
        isScoreBoostEnabled = true;
        CancelInvoke(endBooster);
        Invoke(endBooster, PowerDurations.ScoreBooster);
        TracePower("booster", true);
    }

    public void DisableScoreBooster()
    {
        isScoreBoostEnabled = false;
        PowerBars.instance?.ScoreBoosterObject?.SetActive(false);
        TracePower("booster", false);
    }

    public void EnableShield()
    {
        isShieldEnable = true;
        CancelInvoke(endShield);
        Invoke(endShield, PowerDurations.Shield);
        TracePower("shield", true);
    }

    /// <summary>The shield's end.</summary>
    public void Disable()
    {
        isShieldEnable = false;
        TracePower("shield", false);
    }

    /// <summary>Back to the run clip; offered for animation events and controls.</summary>
    public void resetRunAnim() => PlayerAnimationController.instance?.PlayRunAnimation();

    private static void TracePower(string kind, bool on) =>
        Trace.Emit("power", TraceField.Of("kind", kind), TraceField.Of("on", on));
}
