using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Physics;
using Quorvale.Engine.Rendering;
using Quorvale.Game.Run;

namespace Quorvale.Game.Look;

/// <summary>
/// A soft dark disc on the ground under the runner, smaller the higher the runner is, so the height
/// of a jump reads. Follows <see cref="target"/>, or the active runner when none is set; hidden when
/// there is no ground below (over a gap, or falling).
/// </summary>
public sealed class BlobShadow : Behaviour
{
    /// <summary>Height above the ground at which the disc has shrunk to <see cref="SmallestScale"/>.</summary>
    public const float FadeHeight = 8f;
    public const float SmallestScale = 0.45f;
    private const float Lift = 0.04f;
    private const float Reach = 40f;

    public Transform? target;
    private MeshRenderer? disc;

    protected override void Awake() => disc = GetComponent<MeshRenderer>();

    protected override void LateUpdate()
    {
        var follow = target ?? PlayerScript.instance?.Transform;
        if (disc == null) return;
        if (follow == null || !FindGround(follow.Position, out var ground))
        {
            disc.Enabled = false;
            return;
        }
        disc.Enabled = true;
        Transform.Position = ground + new Vector3(0f, Lift, 0f);
        Transform.LocalScale = new Vector3(ScaleAt(follow.Position.Y - ground.Y));
    }

    /// <summary>Full size on the ground, shrinking linearly to <see cref="SmallestScale"/> at <see cref="FadeHeight"/> and above.</summary>
    public static float ScaleAt(float height) =>
        1f - (1f - SmallestScale) * MathUtil.Clamp01(height / FadeHeight);

    private static bool FindGround(Vector3 feet, out Vector3 ground)
    {
        // From a little above the feet, so a runner sunk a hair into the deck still finds it.
        var ray = new Ray(feet + new Vector3(0f, 0.5f, 0f), -Vector3.UnitY);
        var found = PhysicsWorld.Raycast(ray, Reach, out var hit);
        ground = found ? hit.Point : default;
        return found;
    }
}
