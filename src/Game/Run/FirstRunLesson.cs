using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Physics;
using Quorvale.Engine.Storage;
using Quorvale.Engine.UI;
using Quorvale.Game.Progress;
using Quorvale.Game.Track;

namespace Quorvale.Game.Run;

/// <summary>
/// The first run's lesson: at the first slide hazard, the first jump hazard, the first corner and the
/// first train in the runner's way a prompt names the move, with the controls the player uses, and
/// game time runs slowly until the move is made or the hazard is behind. A stored flag marks the
/// lesson done once all four were taught; later runs are not touched. The autopilot plays without it.
/// </summary>
public sealed class FirstRunLesson : Behaviour
{
    public const string DoneKey = "FirstRunLessonDone";
    public static string SlidePrompt => PromptFor(Move.Slide);

    public static string JumpPrompt => PromptFor(Move.Jump);

    public static string TurnPrompt => PromptFor(Move.Turn);

    public static string SteerPrompt => PromptFor(Move.Steer);

    /// <summary>Game time runs at this share of real time while a prompt shows.</summary>
    public const float SlowScale = 0.3f;

    /// <summary>How far past a hazard passed without its move the runner must get for it to count.</summary>
    public const float ConfirmDistance = 25f;

    private enum Move { None, Slide, Jump, Turn, Steer }

    public static FirstRunLesson? instance;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        instance = default;
    }

    public GameObject? prompt;
    public Text? promptText;

    /// <summary>The sensors ahead of each runner that find the hazards; on only while the lesson runs.</summary>
    public GameObject?[] sensors = [];

    private Move showing;
    private bool taughtSlide, taughtJump, taughtTurn, taughtSteer;
    private Vector3 hazardForward;
    private float hazardFarEdge;
    private Move confirming;
    private Vector3 confirmForward;
    private float confirmEdge;

    public static bool IsDone => Settings.GetInt(DoneKey) == 1;

    /// <summary>The next run teaches again.</summary>
    public static void Replay() => Settings.SetInt(DoneKey, 0);

    public bool Showing => showing != Move.None;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        prompt?.SetActive(false);
        if (IsDone || Autopilot.Engaged) Stop();
    }

    /// <summary>A trigger the sensor ahead of the runner reached.</summary>
    internal void Sensed(Collider hazard)
    {
        if (!Enabled || showing != Move.None || GameManager.gameState != GameState.Playing) return;
        var move = MoveFor(hazard);
        if (move == Move.None || WasTaught(move) || move == confirming) return;
        var runner = PlayerScript.instance;
        if (!Component.IsAlive(runner)) return;
        showing = move;
        hazardForward = runner!.Transform.Forward;
        var bounds = hazard.WorldBounds;
        hazardFarEdge = MathF.Max(Vector3.Dot(bounds.Min, hazardForward), Vector3.Dot(bounds.Max, hazardForward));
        if (promptText != null) promptText.Content = PromptFor(move);
        prompt?.SetActive(true);
        Slow();
        Trace.Emit("lesson", TraceField.Of("move", MoveName(move)));
    }

    protected override void Update()
    {
        Confirm();
        if (showing == Move.None) return;
        if (GameManager.gameState != GameState.Playing)
        {
            // A death is no lesson learnt: the same prompt comes again after a continue.
            EndPrompt();
            return;
        }
        if (MoveMade())
        {
            Taught(showing);
            EndPrompt();
        }
        else if (Behind(hazardForward, hazardFarEdge))
        {
            // Passed without the move: it counts once the runner is still running a little further on
            // (a corner left untaken ends in a fall just after its zone).
            confirming = showing;
            confirmForward = hazardForward;
            confirmEdge = hazardFarEdge + ConfirmDistance;
            EndPrompt();
        }
        else
        {
            Slow();
        }
    }

    private void Confirm()
    {
        if (confirming == Move.None) return;
        if (GameManager.gameState != GameState.Playing) confirming = Move.None;
        else if (Behind(confirmForward, confirmEdge))
        {
            var move = confirming;
            confirming = Move.None;
            Taught(move);
        }
    }

    private static Move MoveFor(Collider hazard)
    {
        if (hazard.GetComponent<SwipeEnableDisable>() != null) return Move.Turn;
        if (hazard.GetComponent<SteerAroundHazard>() != null) return Move.Steer;
        return hazard.Tag switch { "Hurdles" => Move.Slide, "Trap" => Move.Jump, _ => Move.None };
    }

    private static string MoveName(Move move) => move switch { Move.Slide => "slide", Move.Jump => "jump", Move.Turn => "turn", _ => "steer" };

    /// <summary>
    /// The prompt names the controls the player uses: swipes once they have swiped with the pointer,
    /// else the bound keys, or the pad's buttons when a pad was the last device used.
    /// </summary>
    private static string PromptFor(Move move)
    {
        if (SwipeControl.PointerSwipes)
        {
            return move switch
            {
                Move.Slide => "Slide: swipe down",
                Move.Jump => "Jump: swipe up",
                Move.Turn => "Turn: swipe left or right before the corner",
                _ => "Steer: hold the < or > button",
            };
        }
        if (move == Move.Steer && Input.LastDevice == InputDevice.Gamepad) return "Steer: push the left stick left or right";
        return move switch
        {
            Move.Slide => "Slide: press " + KeyNames.Control(KeyAction.Slide),
            Move.Jump => "Jump: press " + KeyNames.Control(KeyAction.Jump),
            Move.Turn => "Turn: press " + KeyNames.Control(KeyAction.TurnLeft) + " or " + KeyNames.Control(KeyAction.TurnRight) + " before the corner",
            _ => "Steer: hold " + KeyNames.Control(KeyAction.SteerLeft) + " or " + KeyNames.Control(KeyAction.SteerRight),
        };
    }

    private bool WasTaught(Move move) => move switch
    {
        Move.Slide => taughtSlide,
        Move.Jump => taughtJump,
        Move.Turn => taughtTurn,
        _ => taughtSteer,
    };

    private void Taught(Move move)
    {
        if (move == Move.Slide) taughtSlide = true;
        else if (move == Move.Jump) taughtJump = true;
        else if (move == Move.Turn) taughtTurn = true;
        else taughtSteer = true;
        if (!taughtSlide || !taughtJump || !taughtTurn || !taughtSteer) return;
        Settings.SetInt(DoneKey, 1);
        Stop();
    }

    private bool MoveMade()
    {
        var runner = PlayerScript.instance;
        if (!Component.IsAlive(runner)) return false;
        return showing switch
        {
            Move.Slide => runner!.isRolling,
            Move.Jump => runner!.hasJumpedFromGround,
            Move.Turn => SwipeControl.CurrentMode == SwipeControl.MODE_LEFT || SwipeControl.CurrentMode == SwipeControl.MODE_RIGHT,
            _ => ClickPanel.Ins is { isMove: true } || KeyBindings.Pressed(KeyAction.SteerLeft) || KeyBindings.Pressed(KeyAction.SteerRight)
                || Input.GamepadStick.X != 0f,
        };
    }

    /// <summary>Whether the runner is past <paramref name="edge"/>, measured along <paramref name="forward"/>.</summary>
    private static bool Behind(Vector3 forward, float edge)
    {
        var runner = PlayerScript.instance;
        return !Component.IsAlive(runner) || Vector3.Dot(runner!.Transform.Position, forward) > edge;
    }

    /// <summary>Slows the game, unless the pause has stopped it.</summary>
    private static void Slow()
    {
        if (Time.TimeScale > 0f) Time.TimeScale = SlowScale * ComfortSettings.RunTimeScale;
    }

    private void EndPrompt()
    {
        showing = Move.None;
        prompt?.SetActive(false);
        if (Time.TimeScale == SlowScale * ComfortSettings.RunTimeScale) Time.TimeScale = ComfortSettings.RunTimeScale;
    }

    private void Stop()
    {
        for (var i = 0; i < sensors.Length; i++) sensors[i]?.SetActive(false);
        Enabled = false;
    }
}
