using System.Numerics;
using Quorvale.Engine;
using Quorvale.Game.Progress;
using Quorvale.Game.Run;
using Quorvale.Game.Track;

namespace Quorvale.Game.Content.RunScreen;

/// <summary>
/// The intro's camera move: from in front of the selected runner round to the run camera's place
/// behind it, over the intro and count-down. It lets go as soon as the run leaves the intro.
/// </summary>
public sealed class IntroCameraMove : Behaviour
{
    // Where the move ends matches the run camera's distance, height and aim, so the hand-over does not jump.
    private const float StartYaw = 155f;
    private const float StartDistance = 7.5f;
    private const float EndDistance = 10f;
    private const float StartHeight = 2.4f;
    private const float EndHeight = 5f;
    private const float AimHeight = 2.5f;

    public Transform? cameraTransform;
    public Vector3 fallbackTarget;
    public float duration = 9.25f;

    private float elapsed;

    public static GameObject Build(GameObject mainCamera, Vector3 start)
    {
        var go = new GameObject("cameraMovement");
        var move = go.AddComponent<IntroCameraMove>();
        move.cameraTransform = mainCamera.Transform;
        move.fallbackTarget = start;
        go.SetActive(false);
        return go;
    }

    protected override void OnEnable() => elapsed = 0f;

    protected override void LateUpdate()
    {
        if (GameManager.gameState != GameState.None || cameraTransform == null)
        {
            Enabled = false;
            return;
        }
        elapsed += Time.DeltaTime;
        var screen = GamePlayUI.instance;
        if (Component.IsAlive(screen) && screen!.introSkipped) elapsed = MathF.Max(elapsed, GamePlayUI.IntroSeconds);
        // Under "Reduced motion" the camera waits behind the runner from the start.
        var t = ComfortSettings.ReducedMotion ? 1f : MathUtil.Clamp01(elapsed / duration);
        var eased = t * t * (3f - 2f * t);
        var runner = PlayerScript.instance;
        var target = Component.IsAlive(runner) ? runner!.Transform.Position : fallbackTarget;
        var yaw = MathUtil.Lerp(StartYaw, 0f, eased);
        var distance = MathUtil.Lerp(StartDistance, EndDistance, eased);
        var height = MathUtil.Lerp(StartHeight, EndHeight, eased);
        var back = Vector3.Transform(new Vector3(0f, 0f, -distance), MathUtil.Yaw(yaw));
        var aim = target + new Vector3(0f, AimHeight, 0f);
        cameraTransform.Position = CameraKeepOut.Clear(target + back + new Vector3(0f, height, 0f), aim);
        cameraTransform.LookAt(aim);
    }
}
