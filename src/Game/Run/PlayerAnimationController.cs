using Quorvale.Engine;
using Quorvale.Engine.Animation;

namespace Quorvale.Game.Run;

/// <summary>On the character model: brings the model back to its run clip after a jump, slide or turn.</summary>
public sealed class PlayerAnimationController : Behaviour
{
    public static PlayerAnimationController? instance;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        instance = default;
    }

    public ClipPlayer? anim;

    public PlayerAnimationController() => Resume = PlayRunAnimation;

    /// <summary><see cref="PlayRunAnimation"/> as one delegate, so that scheduling and cancelling it after every move allocate nothing.</summary>
    public Action Resume { get; }

    protected override void Awake() => instance = this;

    /// <summary>The resume: scheduled by name after a move, called directly on landing.</summary>
    public void PlayRunAnimation()
    {
        if (GameManager.gameState != GameState.Playing) return;
        var runner = PlayerScript.instance;
        if (runner != null) runner.isRolling = false;
        SoundManager.instance?.otherloop?.Play();
        anim = GetComponent<ClipPlayer>();
        if (anim == null) return;
        anim.Play("Run_d1");
        var run = anim["Run_d1"];
        if (run != null) run.Speed = 1f;
    }
}
