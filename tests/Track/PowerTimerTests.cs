/*
 * Runs a real game scene and checks how long each power lasts and how its bar drains meanwhile.
 * Each test builds a RunFlowFixture first, then sets short durations, then enables powers and lets
 * game time pass. The helpers take no run: they go through the static instances of the tuning, the
 * power manager and the bars, so they expect the fixture to be up already.
 */
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Run;
using Quorvale.Game.Track;
using Quorvale.Tests.RunFlow;
using Xunit;

namespace Quorvale.Tests.Track;

/// <summary>The power timers and the two bars of the run screen, during a run.</summary>
public class PowerTimerTests
{
    /// <summary>
    /// Public because a public theory takes it as a parameter. A new value needs its own arm in the
    /// helpers: Enable would do nothing for it, and IsOn would answer with the shield's flag.
    /// </summary>
    public enum Power
    {
        Magnet,
        Booster,
        Shield,
    }

    [Theory]
    [InlineData(Power.Magnet)]
    [InlineData(Power.Booster)]
    [InlineData(Power.Shield)]
    public void PickingAPowerThatIsOnRestartsItsFullTime(Power power)
    {
        using var run = new RunFlowFixture();
        Durations(magnet: 4f, booster: 4f, shield: 4f);
        var bar = BarOf(power);
        Enable(power);
        run.Seconds(3f);
        // One second of the four is left, so the bar stands near 1/4.
        if (bar != null) Assert.InRange(bar.FillAmount, 0.2f, 0.3f);

        Enable(power);
        if (bar != null) Assert.Equal(1f, bar.FillAmount);
        // Past the end of the first pickup's time, short of the second's.
        run.Seconds(3.5f);
        Assert.True(IsOn(power));
        // Now 4.5 s after the second pickup, past its 4 s.
        run.Seconds(1f);
        Assert.False(IsOn(power));
        if (bar != null) Assert.False(bar.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void OnlyTheMagnetBarDrainsWhileBothBarsShow()
    {
        using var run = new RunFlowFixture();
        Durations(magnet: 2f, booster: 6f, shield: 1f);
        var powers = PlayerPowerManager.instance!;
        var bars = PowerBars.instance!;
        powers.EnableScoreBooster();
        var boosterOn = Time.GameSeconds;
        run.Seconds(1f);
        var held = bars.ScoreBoosterBar!.FillAmount;
        // Five of the booster's six seconds are left: 5/6 is about 0.83.
        Assert.InRange(held, 0.8f, 0.87f);

        powers.EnableMagnet();
        run.Seconds(1f);
        Assert.True(bars.MagnetObject!.ActiveSelf);
        Assert.True(bars.ScoreBoosterObject!.ActiveSelf);
        Assert.InRange(bars.magnetBar!.FillAmount, 0.45f, 0.55f);
        // Compared exactly, since the booster's bar must not move at all while the magnet's shows.
        Assert.Equal(held, bars.ScoreBoosterBar.FillAmount);

        run.WaitFor("the magnet's end", () => !powers.isMagnetEnabled, 1.5f);
        Assert.False(bars.MagnetObject.ActiveSelf);
        Assert.Equal(held, bars.ScoreBoosterBar.FillAmount);
        // From where it stood, at the booster's own rate.
        run.Seconds(1f);
        // One second out of six takes off about 0.167.
        Assert.InRange(bars.ScoreBoosterBar.FillAmount, held - 0.2f, held - 0.13f);

        // The booster ends on its timer, not when its bar runs out.
        run.WaitFor("the booster's end", () => !powers.isScoreBoostEnabled, 4f);
        // The bar stood still for the magnet's 2 s, so after 6 s it has drained for only about 4
        // and still shows near 2/6.
        Assert.InRange(Time.GameSeconds - boosterOn, 5.95f, 6.05f);
        Assert.True(bars.ScoreBoosterBar.FillAmount > 0.2f);
        Assert.False(bars.ScoreBoosterObject.ActiveSelf);
    }

    private static void Durations(float magnet, float booster, float shield)
    {
        var tuning = PlayerConstants.instance!;
        tuning.magnetPowerDuration = magnet;
        // The booster's time is the one named coins2x.
        tuning.coins2xPowerDuration = booster;
        tuning.shieldPowerDuration = shield;
    }

    private static void Enable(Power power)
    {
        var powers = PlayerPowerManager.instance!;
        switch (power)
        {
            case Power.Magnet: powers.EnableMagnet(); break;
            case Power.Booster: powers.EnableScoreBooster(); break;
            case Power.Shield: powers.EnableShield(); break;
        }
    }

    private static bool IsOn(Power power)
    {
        var powers = PlayerPowerManager.instance!;
        return power switch
        {
            Power.Magnet => powers.isMagnetEnabled,
            Power.Booster => powers.isScoreBoostEnabled,
            _ => powers.isShieldEnable,
        };
    }

    /// <summary>The power's bar; the shield has none.</summary>
    private static Image? BarOf(Power power) => power switch
    {
        Power.Magnet => PowerBars.instance!.magnetBar,
        Power.Booster => PowerBars.instance!.ScoreBoosterBar,
        _ => null,
    };
}
