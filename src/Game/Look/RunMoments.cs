using Quorvale.Engine;
using Quorvale.Game.Run;

namespace Quorvale.Game.Look;

/// <summary>
/// Watches the active runner and the run screen and tells the look and the sound of the moments
/// that deserve an effect: a landing after real air time, the start of a slide, a corner turn, a coin
/// taken, a death. It only reads the game's state, so the run plays exactly as it would without it.
/// </summary>
public sealed class RunMoments : Behaviour
{
    /// <summary>Shorter hops (a step down, a bump) are not landings worth a puff or a thud.</summary>
    public const float LandingAirSeconds = 0.25f;

    private PlayerScript? runner;
    private float airSeconds;
    private bool wasRolling;
    private float heading;
    private int coins;
    private GameState state;

    public event Action<PlayerScript>? Landed;

    public event Action<PlayerScript>? SlideStarted;

    /// <summary>Passes +1 for a turn to the right, -1 for the left.</summary>
    public event Action<PlayerScript, int>? Turned;

    public event Action<PlayerScript>? CoinTaken;

    public event Action<PlayerScript>? Died;

    protected override void Update()
    {
        var now = PlayerScript.instance;
        if (now == null) return;
        if (now != runner) Follow(now);
        var playing = GameManager.gameState == GameState.Playing;
        WatchLanding(now, playing);
        WatchSlide(now);
        WatchTurn(now);
        WatchCoins(now);
        WatchDeath(now);
    }

    private void Follow(PlayerScript now)
    {
        runner = now;
        airSeconds = 0f;
        wasRolling = now.isRolling;
        heading = now.Heading;
        coins = GamePlayUI.instance?.coinsCollected ?? 0;
        state = GameManager.gameState;
    }

    private void WatchLanding(PlayerScript now, bool playing)
    {
        var grounded = now.controller?.IsGrounded ?? true;
        if (!playing || grounded)
        {
            if (playing && airSeconds >= LandingAirSeconds) Landed?.Invoke(now);
            airSeconds = 0f;
            return;
        }
        airSeconds += Time.DeltaTime;
    }

    private void WatchSlide(PlayerScript now)
    {
        if (now.isRolling && !wasRolling) SlideStarted?.Invoke(now);
        wasRolling = now.isRolling;
    }

    private void WatchTurn(PlayerScript now)
    {
        var current = now.Heading;
        var change = MathUtil.WrapSigned(current - heading);
        heading = current;
        if (MathF.Abs(change) > 45f) Turned?.Invoke(now, change > 0f ? 1 : -1);
    }

    private void WatchCoins(PlayerScript now)
    {
        var screen = GamePlayUI.instance;
        var count = Component.IsAlive(screen) ? screen!.coinsCollected : 0;
        if (count > coins) CoinTaken?.Invoke(now);
        coins = count;
    }

    private void WatchDeath(PlayerScript now)
    {
        var current = GameManager.gameState;
        if (current == GameState.GameOver && state != GameState.GameOver) Died?.Invoke(now);
        state = current;
    }
}
