using System.Numerics;
using Quorvale.Engine;
using Quorvale.Game.Run;

namespace Quorvale.Game.Look;

/// <summary>
/// Tilts the active runner's model (the clips animate the joints below it, never the model itself):
/// a roll into the steering, a sharper lean into a corner turn that eases off, and a tuck forward
/// while sliding, so each move shows from behind.
/// </summary>
public sealed class RunnerLean : Behaviour
{
    public const float SteerDegrees = 9f;
    public const float TurnDegrees = 16f;
    public const float TuckDegrees = 14f;
    private const float TurnEaseSeconds = 0.35f;
    private const float Follow = 12f;

    public RunMoments? moments;

    private readonly Action<PlayerScript, int> onTurn;
    private float turnLean;
    private float roll, pitch;
    private Transform? model;

    public RunnerLean() => onTurn = OnTurn;

    /// <summary>The model's lean this frame: roll (positive to the right) and forward pitch, in degrees.</summary>
    public Vector2 Lean => new(roll, pitch);

    protected override void OnEnable()
    {
        if (moments != null) moments.Turned += onTurn;
    }

    protected override void OnDisable()
    {
        if (moments != null) moments.Turned -= onTurn;
    }

    protected override void LateUpdate()
    {
        var runner = PlayerScript.instance;
        var now = runner?.playerFBX?.Transform;
        if (now != model)
        {
            if (model != null) model.LocalRotation = Quaternion.Identity;
            model = now;
        }
        if (runner == null || model == null) return;
        var dt = Time.DeltaTime;
        var playing = GameManager.gameState == GameState.Playing;
        turnLean = MathUtil.MoveTowards(turnLean, 0f, TurnDegrees * dt / TurnEaseSeconds);
        var targetRoll = playing ? Steering() * SteerDegrees + turnLean : 0f;
        var targetPitch = playing && runner.isRolling ? TuckDegrees : 0f;
        var k = 1f - MathF.Exp(-Follow * dt);
        roll += (targetRoll - roll) * k;
        pitch += (targetPitch - pitch) * k;
        // A roll to the right tips the head towards +x: a negative turn about the forward axis.
        model.LocalRotation = MathUtil.FromEuler(pitch, 0f, -roll);
    }

    private void OnTurn(PlayerScript runner, int direction) => turnLean = direction * TurnDegrees;

    private static float Steering() => Math.Clamp(ClickPanel.Ins?.getDeltaX() ?? 0f, -1f, 1f);
}
