/*
 * Follows a coin's pull flag and its actual movement as the magnet starts and ends, the camera
 * turns and the coin is switched off. Each test builds the standing scene first, then adds a coin
 * and runs frames so the two can meet. Because the runner does not move, any change in distance
 * comes from the coin alone, which is why exact zeros can be asserted.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Rendering;
using Quorvale.Game.Content.Track;
using Quorvale.Game.Run;
using Quorvale.Game.Track;
using Quorvale.Tests.Run;
using Xunit;

namespace Quorvale.Tests.Track;

/// <summary>A runner standing still at the origin, a camera behind it looking ahead, and real coins.</summary>
public class CoinMagnetTests
{
    // Inside the runner's magnet reach, well short of its body.
    private static readonly Vector3 CoinStart = new(0f, 3f, 9f);

    [Fact]
    public void PulledCoinKeepsFlyingAfterTheMagnetEndsButOnlyWhileOnScreen()
    {
        using var run = Standing();
        // Shortened so that the magnet runs out while the slowed coin is still in flight.
        PlayerConstants.instance!.magnetPowerDuration = 0.2f;
        var powers = PlayerPowerManager.instance!;
        powers.EnableMagnet();
        var coin = Coin();
        run.Frames(2);
        Assert.True(coin.moveCoinTowardsPlayer);

        run.Host.WaitFor("the magnet's end", () => !powers.isMagnetEnabled, 1f);
        Assert.True(Approach(run, coin) > 0.5f, "the coin stopped when the magnet ended");
        Assert.True(coin.moveCoinTowardsPlayer);

        var camera = Camera.Main!.Transform;
        // Half a turn puts the coin, which was ahead of the camera, behind it. The pull must pause
        // here rather than end, as the last step expects flight to resume with no new magnet.
        camera.Rotation = MathUtil.Yaw(180f);
        run.Frames(1);
        Assert.Equal(0f, Approach(run, coin));

        camera.Rotation = Quaternion.Identity;
        run.Frames(1);
        Assert.True(Approach(run, coin) > 0.5f, "the coin did not fly on once back on screen");
    }

    [Fact]
    public void CoinTouchedWithoutTheMagnetStaysWhereItIs()
    {
        using var run = Standing();
        var coin = Coin();
        run.Frames(2);

        Assert.False(coin.moveCoinTowardsPlayer);
        Assert.Equal(0f, Approach(run, coin));
    }

    [Fact]
    public void SwitchingACoinOffEndsItsPull()
    {
        using var run = Standing();
        PlayerPowerManager.instance!.EnableMagnet();
        var coin = Coin();
        run.Frames(2);
        Assert.True(coin.moveCoinTowardsPlayer);

        coin.GameObject.SetActive(false);
        // The magnet ends while the coin is off, so switching the coin on again cannot start a new
        // pull. The end of the magnet alone leaves the flag set, as the first test shows, so a
        // cleared flag here comes from switching off.
        PlayerPowerManager.instance.DisableMagnet();
        coin.GameObject.SetActive(true);

        Assert.False(coin.moveCoinTowardsPlayer);
        Assert.Equal(0f, Approach(run, coin));
    }

    private static RunFixture Standing() => new(() =>
    {
        RunFixture.Floor(-50f, 200f);
        new GameObject("PlayerPowerManager").AddComponent<PlayerPowerManager>();
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0f, 5f, -10f);
        camera.AddComponent<Camera>();
    }, playing: false);

    /// <summary>A real coin, slowed down so that it is still on its way when the test has seen enough.</summary>
    private static CoinScript Coin()
    {
        var coin = PickupModels.Coin();
        coin.Transform.Position = CoinStart;
        var script = coin.GetComponent<CoinScript>()!;
        // From CoinStart the coin is about 9.5 units from the origin, the root of 9 + 81, which
        // leaves room for several half-second measurements.
        script.speed = 5f;
        return script;
    }

    /// <summary>How much nearer the runner the coin gets in half a second.</summary>
    private static float Approach(RunFixture run, CoinScript coin)
    {
        // Positive means nearer: 9.5 before and 9 after gives 0.5. The call itself advances the
        // game by half a second, so successive calls measure successive stretches of flight.
        var before = Vector3.Distance(coin.Transform.Position, run.Position);
        run.Seconds(0.5f);
        return before - Vector3.Distance(coin.Transform.Position, run.Position);
    }
}
