using System.Collections;
using Quorvale.Engine;
using Quorvale.Engine.Physics;
using Quorvale.Engine.Rendering;
using Quorvale.Game.Run;

namespace Quorvale.Game.Track;

/// <summary>
/// A coin: it spins while it is on, and once the runner's magnet reach has touched it while the
/// magnet was on, it flies to the runner, but only while it is on screen.
/// </summary>
public sealed class CoinScript : Behaviour
{
    /// <summary>The object whose renderer decides whether the coin is on screen.</summary>
    public GameObject? coinRenderer;

    /// <summary>Approach speed, units per second of frame time.</summary>
    public float speed = 50f;

    public bool moveCoinTowardsPlayer;

    // A cache of a pure function, kept across runs: the same for every run.
    private static readonly SpinTurns Turns = new(120, 200);

    private readonly SpinRoutine routine;
    private Coroutine running;
    private MeshRenderer? shownBy;

    // Made with the coin, not when it wakes: a pooled coin wakes first in play.
    public CoinScript() => routine = new SpinRoutine(this);

    protected override void OnEnable() => running = StartCoroutine(UpdateCoin());

    protected override void OnDisable()
    {
        moveCoinTowardsPlayer = false;
        StopCoroutine(running);
    }

    protected override void Start() => moveCoinTowardsPlayer = false;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("CoinCollector")) return;
        var powers = PlayerPowerManager.instance;
        // Once pulled, the coin keeps coming even after the magnet ends.
        if (powers != null && powers.isMagnetEnabled) moveCoinTowardsPlayer = true;
    }

    /// <summary>The coin's routine: one spin-and-approach step about every two frames.</summary>
    public IEnumerator UpdateCoin() => routine.Restart();

    private void Step(float d)
    {
        Transform.Rotate(Turns.For(GameRandom.Range(Turns.Min, Turns.Max), d));
        if (!moveCoinTowardsPlayer || !OnScreen()) return;
        var runner = PlayerScript.instance;
        if (!Component.IsAlive(runner)) return;
        Transform.Position = MathUtil.MoveTowards(Transform.Position, runner!.Transform.Position, speed * d);
    }

    private bool OnScreen()
    {
        if (coinRenderer == null) return false;
        if (shownBy == null || shownBy.GameObject != coinRenderer) shownBy = coinRenderer.GetComponent<MeshRenderer>();
        return shownBy != null && shownBy.IsVisible;
    }

    /// <summary>The routine as a reusable object, so that switching a coin on allocates nothing.</summary>
    private sealed class SpinRoutine(CoinScript coin) : IEnumerator
    {
        private readonly GameTimeWait wait = new();

        public object Current => wait;

        public SpinRoutine Restart() => this;

        public bool MoveNext()
        {
            var d = Time.DeltaTime;
            coin.Step(d);
            wait.For(2f * d);
            return true;
        }

        public void Reset()
        {
        }
    }
}
