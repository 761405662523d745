using System.Numerics;
using Quorvale.Engine;
using Quorvale.Game.Run;

namespace Quorvale.Game.Look;

/// <summary>Puts the bursts where the moments happen: sparks and a pop at a coin, dust at a landing or a slide, a burst at a death.</summary>
public sealed class RunEffects : Behaviour
{
    private static readonly Vector3 CoinHeight = new(0f, 1.8f, 0f);
    private static readonly Vector3 BodyHeight = new(0f, 1.4f, 0f);

    public RunMoments? moments;
    public BurstPool? coinSparks;
    public PopPool? coinPops;
    public BurstPool? dust;
    public BurstPool? deathBurst;

    private readonly Action<PlayerScript> onCoin, onDust, onDeath;

    public RunEffects()
    {
        onCoin = OnCoin;
        onDust = OnDust;
        onDeath = OnDeath;
    }

    protected override void OnEnable()
    {
        if (moments == null) return;
        moments.CoinTaken += onCoin;
        moments.Landed += onDust;
        moments.SlideStarted += onDust;
        moments.Died += onDeath;
    }

    protected override void OnDisable()
    {
        if (moments == null) return;
        moments.CoinTaken -= onCoin;
        moments.Landed -= onDust;
        moments.SlideStarted -= onDust;
        moments.Died -= onDeath;
    }

    private void OnCoin(PlayerScript runner)
    {
        // A little ahead of the runner's chest, where the coin met it.
        var at = runner.Transform.Position + CoinHeight + runner.Transform.Forward * 0.8f;
        var pace = Pace(runner);
        coinSparks?.Play(at, pace);
        coinPops?.Play(at, pace);
    }

    // Dust is kicked back off the ground: it keeps only part of the runner's pace and falls behind.
    private void OnDust(PlayerScript runner) => dust?.Play(runner.Transform.Position + new Vector3(0f, 0.2f, 0f), Pace(runner) * 0.6f);

    private void OnDeath(PlayerScript runner) => deathBurst?.Play(runner.Transform.Position + BodyHeight);

    /// <summary>The runner's velocity along the ground.</summary>
    private static Vector3 Pace(PlayerScript runner) => new(runner.moveDirection.X, 0f, runner.moveDirection.Z);
}
