using Quorvale.Engine;
using Quorvale.Game.Run;

namespace Quorvale.Game.Track;

/// <summary>
/// A simpler follow: keeps its authored offset behind the runner along +z, with damped sideways
/// and height motion; on the ground it follows the runner's height exactly.
/// </summary>
public sealed class CameraFollowScript : Behaviour
{
    private const float MaxBaseHeightSpeed = 50f;

    public Transform? target;
    public GameObject?[] playersList = [];
    public float horizontalSpeed = 2f;
    public float distance;
    public float height;
    public float currentHeight;

    /// <summary>Smoothed x and ground height; both start at 0, so the first frames glide in.</summary>
    public float currentXPos;
    public float currentBaseHeight;
    public float baseHeight;

    protected override void Awake()
    {
        var index = GameManager.HasInstance ? GameManager.instance.selectedCharacter : 0;
        if (index >= 0 && index < playersList.Length && playersList[index] != null)
        {
            playersList[index]!.SetActive(true);
            target = playersList[index]!.Transform;
        }
        height = Transform.Position.Y;
        distance = target == null ? 0f : Transform.Position.Z - target.Position.Z;
        currentHeight = height;
    }

    protected override void LateUpdate()
    {
        if (target == null) return;
        var d = Time.DeltaTime;
        var p = target.Position;
        currentXPos = MathUtil.Lerp(currentXPos, p.X, horizontalSpeed * d);
        baseHeight = MathUtil.Lerp(baseHeight, p.Y, horizontalSpeed * d);
        var controller = PlayerScript.instance?.controller;
        if (controller != null && controller.IsGrounded) baseHeight = p.Y;
        currentBaseHeight = MathUtil.MoveTowards(currentBaseHeight, baseHeight, MaxBaseHeightSpeed * d);
        Transform.Position = new System.Numerics.Vector3(currentXPos, currentBaseHeight + currentHeight, p.Z + distance);
    }
}
