using Quorvale.Engine;
using Quorvale.Game.Run;

namespace Quorvale.Game.Content.Scenes;

/// <summary>
/// Temporary stand-in for the run screen's start-up: keeps its timing (state None at load, the run
/// starting 9.25 s later, footsteps half a second after that) until GamePlayUI takes over.
/// </summary>
public sealed class RunStarter : Behaviour
{
    public const float RunStartDelay = 9.25f;
    private const float FootstepsDelay = 0.5f;

    public static RunStarter? instance;

    public SwipeControl? swipeControl;

    protected override void Awake()
    {
        instance = this;
        GameManager.SetState(GameState.None);
    }

    protected override void Start()
    {
        // Swipes are recognised only once the count-down is over.
        if (swipeControl != null) swipeControl.Enabled = false;
        Invoke(BeginRun, RunStartDelay);
    }

    public void BeginRun()
    {
        GameManager.SetState(GameState.Start);
        swipeControl?.OnMouseDown1();
        if (swipeControl != null) swipeControl.Enabled = true;
        Invoke(StartFootsteps, FootstepsDelay);
    }

    /// <summary>The run screen's StartGame, as far as the run needs it for now.</summary>
    public void StartGame()
    {
        if (GameManager.gameState == GameState.Playing) return;
        GameManager.SetState(GameState.Playing);
    }

    public void StartFootsteps()
    {
        var sound = SoundManager.instance;
        sound?.Play_OtherLoop(sound.footSound);
    }
}
