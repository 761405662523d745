using Quorvale.Engine;
using Quorvale.Engine.UI;

namespace Quorvale.Game.Track;

/// <summary>
/// The two bars of the run screen showing the magnet's and the score booster's remaining time.
/// Only one bar moves in a frame: while the magnet is on, the booster bar holds its fill.
/// </summary>
public sealed class PowerBars : Behaviour
{
    public static PowerBars? instance;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        instance = default;
    }

    public GameObject? MagnetObject;
    public GameObject? ScoreBoosterObject;
    public Image? magnetBar;
    public Image? ScoreBoosterBar;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        MagnetObject?.SetActive(false);
        ScoreBoosterObject?.SetActive(false);
    }

    protected override void Update()
    {
        var powers = PlayerPowerManager.instance;
        if (powers == null) return;
        var d = Time.DeltaTime;
        if (powers.isMagnetEnabled)
        {
            MagnetObject?.SetActive(true);
            Step(MagnetObject, magnetBar, PowerDurations.Magnet, d);
        }
        else if (powers.isScoreBoostEnabled)
        {
            ScoreBoosterObject?.SetActive(true);
            Step(ScoreBoosterObject, ScoreBoosterBar, PowerDurations.ScoreBooster, d);
        }
    }

    private static void Step(GameObject? group, Image? bar, float duration, float d)
    {
        if (bar == null) return;
        if (bar.FillAmount > 0f)
        {
            bar.FillAmount -= d / PowerDurations.Positive(duration);
            return;
        }
        group?.SetActive(false);
        bar.FillAmount = 1f;
    }
}
