using System.Numerics;
using Quorvale.Engine;

namespace Quorvale.Game.Run;

/// <summary>
/// The full-screen touch panel: where a touch went down and where it was lifted, and the state of
/// the two hold-to-steer controls.
/// </summary>
public sealed class ClickPanel : Behaviour
{
    public static ClickPanel? Ins;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        Ins = default;
    }

    public Vector2 startPos;
    public Vector2 endPos;
    public bool isSwiping;
    public bool isPointUp;
    public float dragDeltaX;
    public float tt;
    public bool isMove;

    protected override void Awake() => Ins = this;

    protected override void OnEnable()
    {
        dragDeltaX = 0f;
        tt = 0f;
        isPointUp = false;
        startPos = Vector2.Zero;
        endPos = Vector2.Zero;
    }

    public void OnPointDown(Vector2 position)
    {
        startPos = position;
        isSwiping = true;
    }

    public void OnPointerUp(Vector2 position)
    {
        if (!isSwiping) return;
        isSwiping = false;
        isPointUp = true;
        endPos = position;
    }

    public void LeftMove() => Hold(-1f);

    public void RightMove() => Hold(1f);

    /// <summary>Releasing either control stops steering, even while the other is still held.</summary>
    public void MoveRelease()
    {
        isMove = false;
        dragDeltaX = 0f;
        tt = 0f;
    }

    /// <summary>The steering value, -1 to 1.</summary>
    public float getDeltaX() => dragDeltaX * tt;

    protected override void Update()
    {
        // Full steering after one second of holding.
        if (isMove) tt = MathF.Min(1f, tt + Time.DeltaTime);
    }

    protected override void OnEndOfFrame()
    {
        // A release is seen by the swipe detector during exactly the frame it happened in.
        isPointUp = false;
        endPos = Vector2.Zero;
    }

    private void Hold(float direction)
    {
        isMove = true;
        dragDeltaX = direction;
        tt = 0f;
    }
}
