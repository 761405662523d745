using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Animation;

namespace Quorvale.Game.Content.Characters;

/// <summary>
/// The runner clips: run, jump, slide and death made for each build (stride, lift, tuck and fall
/// follow it), flying and idle shared (tracks name joints by path, so any model built by
/// <see cref="CharacterModel"/> can play them). Every clip keys every joint, so a clip change
/// leaves nothing of the previous pose behind.
/// </summary>
public static class CharacterClips
{
    public const string Run = "Run_d1";
    public const string Jump = "Jump";
    public const string Roll = "Roll";
    public const string Flying = "Flying";
    public const string Death = "DeathOne";
    public const string Idle = "Idle";

    /// <summary>One stride pair: two footfalls every half second at the run's 50 units per second.</summary>
    public const float RunLength = 0.5f;

    /// <summary>The air time of a jump with the default tuning: 2 × 40 / 120 s.</summary>
    public const float JumpLength = 0.67f;

    /// <summary>As long as a slide's protection lasts.</summary>
    public const float RollLength = 0.8f;

    public const float FlyingLength = 1f;
    public const float DeathLength = 1f;
    public const float IdleLength = 2f;

    private const string Body = "Body";
    private const string Torso = "Body/Torso";
    private const string Head = "Body/Torso/Head";
    private const string ArmL = "Body/Torso/ArmL";
    private const string ForearmL = "Body/Torso/ArmL/ForearmL";
    private const string ArmR = "Body/Torso/ArmR";
    private const string ForearmR = "Body/Torso/ArmR/ForearmR";
    private const string LegL = "Body/LegL";
    private const string ShinL = "Body/LegL/ShinL";
    private const string LegR = "Body/LegR";
    private const string ShinR = "Body/LegR/ShinR";

    private const float H = CharacterModel.HipHeight;

    // The clips that do not depend on the build, made once.
    private static readonly AnimationClip[] Shared = [BuildFlying(), BuildIdle()];

    private static readonly Dictionary<BodyShape, IReadOnlyList<AnimationClip>> ByShape = new();

    /// <summary>Every clip of a runner of this build: its own run, jump, slide and death, and the shared flying and idle.</summary>
    public static IReadOnlyList<AnimationClip> For(BodyShape shape)
    {
        if (ByShape.TryGetValue(shape, out var clips)) return clips;
        var list = new List<AnimationClip>(Shared.Length + 4) { BuildRun(shape), BuildJump(shape), BuildRoll(shape), BuildDeath(shape) };
        list.AddRange(Shared);
        ByShape[shape] = list;
        return list;
    }

    private static AnimationClip BuildRun(BodyShape shape)
    {
        float[] t = [0f, 0.125f, 0.25f, 0.375f, 0.5f];
        var s = shape.Swing;
        var up = H + 0.1f * shape.Bounce;
        var lean = 12f * shape.Lean;
        return new AnimationClip(Run, RunLength, true,
        [
            BodyKeys(t, [H, up, H, up, H], [0, 0, 0, 0, 0]),
            Twist(Torso, t, [lean, lean, lean, lean, lean], [-7 * s, 0, 7 * s, 0, -7 * s]),
            Lean(Head, t, [-8, -8, -8, -8, -8]),
            Arm(ArmL, -1, t, [-40 * s, 0, 45 * s, 0, -40 * s], [6, 6, 6, 6, 6]),
            Elbow(ForearmL, t, [70, 80, 95, 80, 70]),
            Arm(ArmR, 1, t, [45 * s, 0, -40 * s, 0, 45 * s], [6, 6, 6, 6, 6]),
            Elbow(ForearmR, t, [95, 80, 70, 80, 95]),
            Swing(LegL, t, [40 * s, 0, -35 * s, 0, 40 * s]),
            Knee(ShinL, t, [15, 30, 60, 95, 15]),
            Swing(LegR, t, [-35 * s, 0, 40 * s, 0, -35 * s]),
            Knee(ShinR, t, [60, 95, 15, 30, 60]),
        ]);
    }

    /// <summary>Arms thrown up as far as the build swings them; a light runner tucks its legs higher.</summary>
    private static AnimationClip BuildJump(BodyShape shape)
    {
        float[] t = [0f, 0.12f, 0.35f, 0.55f, JumpLength];
        var a = shape.Swing;
        var k = shape.Bounce;
        return new AnimationClip(Jump, JumpLength, false,
        [
            BodyKeys(t, [H, H + 0.1f, H + 0.15f * k, H + 0.05f, H], [0, -8, 10, 6, 0]),
            Lean(Torso, t, Scaled([10, -5, 15, 10, 10], shape.Lean)),
            Lean(Head, t, [-5, -15, 0, -5, -5]),
            Arm(ArmL, -1, t, Scaled([-30, 150, 160, 90, 20], a), [10, 25, 20, 15, 8]),
            Elbow(ForearmL, t, [40, 20, 20, 40, 60]),
            Arm(ArmR, 1, t, Scaled([-30, 150, 160, 90, 20], a), [10, 25, 20, 15, 8]),
            Elbow(ForearmR, t, [40, 20, 20, 40, 60]),
            Swing(LegL, t, Scaled([30, 60, 75, 40, 10], Tuck(k))),
            Knee(ShinL, t, Scaled([40, 100, 115, 60, 20], Tuck(k))),
            Swing(LegR, t, Scaled([-20, 40, 65, 30, 5], Tuck(k))),
            Knee(ShinR, t, Scaled([60, 90, 105, 50, 20], Tuck(k))),
        ]);
    }

    private static AnimationClip BuildRoll(BodyShape shape)
    {
        // Drop into a tuck, tumble once forward, come up: the whole roll fits the slide's 0.8 s.
        float[] t = [0f, 0.1f, 0.3f, 0.5f, 0.65f, RollLength];
        var a = shape.Swing;
        return new AnimationClip(Roll, RollLength, false,
        [
            BodyKeys(t, [H, 1.0f, 1.3f, 1.3f, 1.05f, 1.3f], [0, 0, 120, 240, 360, 360]),
            Lean(Torso, t, Scaled([10, 85, 85, 85, 60, 20], MathF.Min(1.1f, shape.Lean))),
            Lean(Head, t, [-5, 35, 35, 35, 10, -5]),
            Arm(ArmL, -1, t, Scaled([0, 60, 70, 70, 50, 10], a), [5, 5, 5, 5, 5, 5]),
            Elbow(ForearmL, t, [60, 110, 120, 120, 100, 60]),
            Arm(ArmR, 1, t, Scaled([0, 60, 70, 70, 50, 10], a), [5, 5, 5, 5, 5, 5]),
            Elbow(ForearmR, t, [60, 110, 120, 120, 100, 60]),
            Swing(LegL, t, [20, 100, 110, 110, 90, 30]),
            Knee(ShinL, t, [20, 140, 145, 145, 120, 40]),
            Swing(LegR, t, [10, 95, 105, 105, 85, 20]),
            Knee(ShinR, t, [30, 135, 140, 140, 115, 35]),
        ]);
    }

    private static AnimationClip BuildFlying()
    {
        float[] t = [0f, 0.5f, FlyingLength];
        return new AnimationClip(Flying, FlyingLength, true,
        [
            BodyKeys(t, [H, H + 0.08f, H], [70, 75, 70]),
            Lean(Torso, t, [0, 0, 0]),
            Lean(Head, t, [-50, -45, -50]),
            Arm(ArmL, -1, t, [0, 5, 0], [85, 80, 85]),
            Elbow(ForearmL, t, [10, 15, 10]),
            Arm(ArmR, 1, t, [0, 5, 0], [85, 80, 85]),
            Elbow(ForearmR, t, [10, 15, 10]),
            Swing(LegL, t, [-15, -10, -15]),
            Knee(ShinL, t, [20, 30, 20]),
            Swing(LegR, t, [-10, -15, -10]),
            Knee(ShinR, t, [30, 20, 30]),
        ]);
    }

    private static AnimationClip BuildDeath(BodyShape shape)
    {
        // Knocked backwards: arms thrown up, then flat on the back.
        float[] t = [0f, 0.15f, 0.45f, 0.7f, DeathLength];
        var a = shape.Swing;
        // A heavy runner is thrown less far back.
        var back = 1f / shape.Lean;
        return new AnimationClip(Death, DeathLength, false,
        [
            BodyKeys(t, [H, H + 0.05f, 1.0f, 0.45f, 0.4f], [0, -10, -45, -85, -90], Scaled([0, 0, -0.4f, -0.9f, -1f], back)),
            Lean(Torso, t, [0, -10, 0, 0, 0]),
            Lean(Head, t, [0, -20, -10, 10, 0]),
            Arm(ArmL, -1, t, Scaled([0, 120, 150, 160, 170], a), [10, 30, 30, 25, 20]),
            Elbow(ForearmL, t, [20, 10, 10, 20, 30]),
            Arm(ArmR, 1, t, Scaled([0, 120, 150, 160, 170], a), [10, 30, 30, 25, 20]),
            Elbow(ForearmR, t, [20, 10, 10, 20, 30]),
            Swing(LegL, t, [0, 30, 40, 20, 10]),
            Knee(ShinL, t, [10, 30, 20, 10, 5]),
            Swing(LegR, t, [0, 15, 50, 30, 15]),
            Knee(ShinR, t, [10, 40, 30, 15, 10]),
        ]);
    }

    private static AnimationClip BuildIdle()
    {
        float[] t = [0f, 1f, IdleLength];
        return new AnimationClip(Idle, IdleLength, true,
        [
            BodyKeys(t, [H, H - 0.03f, H], [0, 0, 0]),
            Lean(Torso, t, [0, 2, 0]),
            Twist(Head, t, [0, 3, 0], [0, 10, 0]),
            Arm(ArmL, -1, t, [0, 3, 0], [6, 9, 6]),
            Elbow(ForearmL, t, [12, 16, 12]),
            Arm(ArmR, 1, t, [0, 3, 0], [6, 9, 6]),
            Elbow(ForearmR, t, [12, 16, 12]),
            Swing(LegL, t, [0, 0, 0]),
            Knee(ShinL, t, [0, 2, 0]),
            Swing(LegR, t, [0, 0, 0]),
            Knee(ShinR, t, [0, 2, 0]),
        ]);
    }

    /// <summary>Keys times a build's factor.</summary>
    private static float[] Scaled(float[] keys, float factor)
    {
        for (var i = 0; i < keys.Length; i++) keys[i] *= factor;
        return keys;
    }

    // A bouncier runner pulls its knees up further; never less than a normal tuck's 80 %.
    private static float Tuck(float bounce) => MathF.Max(0.8f, MathF.Min(1.25f, 0.85f + 0.15f * bounce));

    // Angles in degrees, named by what they do to the part rather than by axis.

    /// <summary>A hanging limb swung forward (negative: backward).</summary>
    private static Quaternion Forward(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, -degrees * MathUtil.Deg2Rad);

    /// <summary>An upright part tipped forward; for a shin, the knee bending the foot back.</summary>
    private static Quaternion Tip(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathUtil.Deg2Rad);

    private static ClipTrack Swing(string path, float[] t, float[] forward) => Track(path, t, forward, Forward);

    private static ClipTrack Elbow(string path, float[] t, float[] bend) => Track(path, t, bend, Forward);

    private static ClipTrack Knee(string path, float[] t, float[] bend) => Track(path, t, bend, Tip);

    private static ClipTrack Lean(string path, float[] t, float[] forward) => Track(path, t, forward, Tip);

    private static ClipTrack Twist(string path, float[] t, float[] forward, float[] yaw)
    {
        var keys = new Quaternion[t.Length];
        for (var i = 0; i < t.Length; i++) keys[i] = MathUtil.Yaw(yaw[i]) * Tip(forward[i]);
        return new ClipTrack(path, t, keys);
    }

    /// <summary>An arm swung forward and spread outward, to its own side (-1 left, +1 right).</summary>
    private static ClipTrack Arm(string path, float side, float[] t, float[] forward, float[] outward)
    {
        var keys = new Quaternion[t.Length];
        for (var i = 0; i < t.Length; i++)
        {
            var spread = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * outward[i] * MathUtil.Deg2Rad);
            keys[i] = spread * Forward(forward[i]);
        }
        return new ClipTrack(path, t, keys);
    }

    /// <summary>The hips: height (and an optional backward drift) and a forward tip of the whole body.</summary>
    private static ClipTrack BodyKeys(float[] t, float[] height, float[] tip, float[]? z = null)
    {
        var rotations = new Quaternion[t.Length];
        var positions = new Vector3[t.Length];
        for (var i = 0; i < t.Length; i++)
        {
            rotations[i] = Tip(tip[i]);
            positions[i] = new Vector3(0f, height[i], z?[i] ?? 0f);
        }
        return new ClipTrack(Body, t, rotations, positions);
    }

    private static ClipTrack Track(string path, float[] t, float[] degrees, Func<float, Quaternion> pose)
    {
        var keys = new Quaternion[t.Length];
        for (var i = 0; i < t.Length; i++) keys[i] = pose(degrees[i]);
        return new ClipTrack(path, t, keys);
    }
}
