using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Animation;

namespace Quorvale.Game.Run;

/// <summary>
/// Turns each lifted touch into a swipe: up and down jump and slide at once, left and right wait
/// as the swipe mode for the next turn zone. Also holds the run-start handler.
/// </summary>
public sealed class SwipeControl : Behaviour
{
    // A swipe must cover more than this share of the screen width, in any direction.
    private const float MinSwipe = 0.02f;
    private const float ModeResetDelay = 1.2f;

    public static int CurrentMode = -1;

    /// <summary>The last swipe came from the pointer (a touch or a mouse drag), not from a key or a pad.</summary>
    public static bool PointerSwipes;
    public static int MODE_LEFT = 1;
    public static int MODE_RIGHT = 2;
    public static int MODE_ROLLING = 3;
    public static int MODE_FLYING = 4;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        CurrentMode = -1;
        PointerSwipes = false;
        MODE_LEFT = 1;
        MODE_RIGHT = 2;
        MODE_ROLLING = 3;
        MODE_FLYING = 4;
    }

    /// <summary>The character models, in character-index order.</summary>
    public GameObject?[] playersList = [];

    public GameObject? player;

    // Made once: a method group passed to Invoke is a new delegate on every jump and slide.
    private readonly Action resetMode;

    public SwipeControl() => resetMode = ChangeModeTODefault;

    protected override void Awake()
    {
        // Before the run screen disables this component, so that the run start finds the model.
        var index = SelectedCharacter();
        if (index < 0 || index >= playersList.Length || playersList[index] == null)
        {
            if (playersList.Length > 0) Log.Write($"SwipeControl: no character model {index}; using 0.");
            index = 0;
        }
        if (index >= playersList.Length) return;
        player = playersList[index];
        player?.Transform.Parent?.GameObject.SetActive(true);
    }

    protected override void Update()
    {
        var panel = ClickPanel.Ins;
        if (panel == null || !panel.isPointUp || Screen.Width <= 0) return;
        // Both axes against the width, so a portrait screen needs the same finger travel.
        var d = (panel.startPos - panel.endPos) / Screen.Width;
        // Screen y grows downwards here; the rule reads it upwards, so that d.y > 0 is a finger moving down.
        d.Y = -d.Y;
        if (d.Length() <= MinSwipe) return;
        PointerSwipes = true;
        Swiped(Classify(d));
    }

    /// <summary>The direction of start minus end, with y up: x > 0 is a finger moving left, y > 0 moving down. Ties are horizontal.</summary>
    public static SwipeDirection Classify(Vector2 d)
    {
        if (MathF.Abs(d.Y) > MathF.Abs(d.X)) return d.Y > 0f ? SwipeDirection.Down : SwipeDirection.Up;
        return d.X > 0f ? SwipeDirection.Left : SwipeDirection.Right;
    }

    /// <summary>The run start: only from <see cref="GameState.Start"/>.</summary>
    public void OnMouseDown1()
    {
        if (GameManager.gameState == GameState.GameOver) return;
        if (GameManager.gameState != GameState.Start) return;
        var screen = GamePlayUI.instance;
        if (Component.IsAlive(screen)) screen!.StartGame();
        var clips = player?.GetComponent<ClipPlayer>();
        if (clips != null)
        {
            clips.CrossFade("Run_d1");
            var run = clips["Run_d1"];
            if (run != null) run.Speed = 1f;
        }
        var music = SoundManager.instance?.bgmLoop;
        if (music != null) music.Volume = 0.5f;
    }

    /// <summary>Applies one swipe in any run state; the runner refuses what the state forbids.</summary>
    public void Swiped(SwipeDirection direction)
    {
        Trace.Emit("swipe", TraceField.Of("direction", NameOf(direction)));
        var runner = PlayerScript.instance;
        switch (direction)
        {
            case SwipeDirection.Up:
                CurrentMode = MODE_FLYING;
                runner?.UpSwiped();
                Invoke(resetMode, ModeResetDelay);
                break;
            case SwipeDirection.Down:
                CurrentMode = MODE_ROLLING;
                runner?.DownSwiped();
                Invoke(resetMode, ModeResetDelay);
                break;
            case SwipeDirection.Left:
                CurrentMode = MODE_LEFT;
                break;
            case SwipeDirection.Right:
                CurrentMode = MODE_RIGHT;
                break;
        }
    }

    /// <summary>Never cancelled: a reset from a jump or slide also clears a turn swiped within its delay.</summary>
    public void ChangeModeTODefault() => CurrentMode = -1;

    private static int SelectedCharacter()
    {
        var manager = GameManager.instance;
        return manager != null ? manager.selectedCharacter : 0;
    }

    private static string NameOf(SwipeDirection direction) => direction switch
    {
        SwipeDirection.Up => "up",
        SwipeDirection.Down => "down",
        SwipeDirection.Left => "left",
        _ => "right",
    };
}
