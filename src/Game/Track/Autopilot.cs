using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Physics;
using Quorvale.Engine.Rendering;
using Quorvale.Game.Run;

namespace Quorvale.Game.Track;

/// <summary>
/// Plays the run by itself through the player's own controls (swipes and the two steering holds):
/// it looks ahead along the runner's heading, swipes the turn before each corner, jumps traps,
/// slides under gates, steers into a lane clear of trains and towards coins. Off unless
/// <see cref="Engaged"/> is set (the command line's --autopilot, or a test).
/// </summary>
public sealed class Autopilot : Behaviour
{
    public static bool Engaged;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        Engaged = default;
    }

    private const float LookAhead = 130f;
    private const float SwipeTurnWithin = 45f;
    private const float JumpFrom = 2f, JumpUntil = 9f;
    private const float SlideFrom = 0.5f, SlideUntil = 8f;
    private const float LaneHalf = 1.25f;
    private const float BodyHalf = 0.95f;
    private const float Settled = 0.35f;
    private const float Horizon = 100f;
    private const float SettleBefore = 35f;

    // Running distance a move over one lane takes (the steering ramps up over a second).
    private const float PerLane = 18f;
    private const float QuietBeforeTurn = 75f;
    private const int RefreshFrames = 20;

    // The switched-on segments' sensing lists, sized so that steady play never grows them.
    private readonly List<SegmentSensing> sensed = new(16);
    private readonly List<Collider> scratch = new(256);
    private readonly List<GameObject> pickups = new(32);
    private readonly Dictionary<GameObject, SegmentSensing> segments = new(32);
    private readonly AutopilotLanes view = new();
    private int committed = -1;
    private int powerLane = -1;
    private float powerAt;
    private float powerLateral;
    private int seenRecycles = -1;
    private int framesToRefresh;
    private int steering;
    private int framesSinceSteer = 99;
    private SwipeControl? swipes;

    // What this frame's sensing found ahead: distances along the heading, and the next turn's side.
    private float zoneAt, trapAt, gateAt, moveAt;
    private bool zoneRight;

    protected override void Update()
    {
        if (!Engaged) return;
        // Made before the run starts, so that the first frames of play allocate nothing.
        MakeSensing();
        if (GameManager.gameState != GameState.Playing) return;
        var runner = PlayerScript.instance;
        if (!Component.IsAlive(runner) || runner!.controller == null) return;
        swipes ??= World.FindObjectOfType<SwipeControl>();
        Refresh();

        var t = runner.Transform;
        var p = t.Position;
        var f = t.Forward;
        f.Y = 0f;
        f = Vector3.Normalize(f);
        var r = new Vector3(f.Z, 0f, -f.X);
        if (!Floor(p, r, out var floorMin, out var floorMax)) { Steer(0); return; }
        var centre = (floorMin + floorMax) * 0.5f;

        view.Clear();
        zoneAt = trapAt = gateAt = moveAt = float.MaxValue;
        zoneRight = false;
        var lanes = TrackLanes();

        for (var n = 0; n < sensed.Count; n++)
        {
            // A segment wholly behind the runner or beyond the look-ahead holds nothing to sense.
            if (sensed[n].Within(p, f, r)) Sense(sensed[n], p, f, r, floorMin, floorMax, centre, lanes);
        }
        var pool = ObjectPoolingManager.instance?.coinPool;
        if (pool != null)
        {
            for (var k = 0; k < pool.objectArrayList.Count; k++)
            {
                var coin = pool.objectArrayList[k];
                if (!coin.ActiveInHierarchy) continue;
                var d = coin.Transform.Position - p;
                var a = Vector3.Dot(d, f);
                var l = Vector3.Dot(d, r);
                if (a > -1f && a < LookAhead && l > floorMin && l < floorMax) NoteCoin(centre, lanes, a, l);
            }
        }

        PowerUpLane(p, f, r, centre, lanes, floorMin, floorMax);
        Turn(zoneAt, zoneRight);
        var grounded = runner.controller.IsGrounded;
        var nearTurn = zoneAt < QuietBeforeTurn;
        if (trapAt >= JumpFrom && trapAt <= JumpUntil) Jump(grounded);
        else if (gateAt >= SlideFrom && gateAt <= SlideUntil && !runner.isRolling) swipes?.Swiped(SwipeDirection.Down);
        else if (!nearTurn && PowerUpAhead()) Jump(grounded);

        if (!grounded || (GameManager.HasInstance && GameManager.instance.playercheck))
        {
            Steer(0);
            return;
        }
        var target = PlanTarget(centre, lanes, moveAt);
        // Hands off before a jump: in the air the sideways motion cannot be stopped.
        if (trapAt < 20f && MathF.Abs(target) <= Settled * 2f) Steer(0);
        else SteerToward(target);
    }

    /// <summary>Notes what one segment's colliders show: the next turn zone, traps, gates, trains and coins.</summary>
    private void Sense(SegmentSensing segment, Vector3 p, Vector3 f, Vector3 r, float floorMin, float floorMax, float centre, float[] lanes)
    {
        var colliders = segment.Colliders;
        for (var k = 0; k < colliders.Count; k++)
        {
            var c = colliders[k];
            if (c.IsDestroyed || !c.IsActiveAndEnabled) continue;
            Project(c.WorldBounds, p, f, r, out var a0, out var a1, out var l0, out var l1, out var y0, out var y1);
            if (a1 < -1f || a0 > LookAhead || l1 < floorMin - 1f || l0 > floorMax + 1f) continue;
            if (y1 < p.Y - 0.5f || y0 > p.Y + 9f) continue;
            var go = c.GameObject;
            if (segment.Zones[k])
            {
                // A turn zone crosses the runner's way as a thin wall.
                if (a0 > 0f && a1 - a0 < 4f && l0 <= 0f && l1 >= 0f && a0 < zoneAt)
                {
                    zoneAt = a0;
                    zoneRight = go.Name.EndsWith("Right", StringComparison.Ordinal);
                }
                continue;
            }
            switch (go.Tag)
            {
                case "Trap":
                case "Hurdles":
                    if (a1 <= 0f) break;
                    for (var i = 0; i < 3; i++)
                    {
                        // A slide works in the middle of a lane change; a jump does not.
                        if (go.Tag == "Trap" && InLane(centre + lanes[i], l0, l1)) view.AddJump(i, a0);
                    }
                    if (l0 < BodyHalf && l1 > -BodyHalf)
                    {
                        if (go.Tag == "Trap") trapAt = MathF.Min(trapAt, a0);
                        else gateAt = MathF.Min(gateAt, a0);
                        moveAt = MathF.Min(moveAt, a0);
                    }
                    break;
                case "Ground":
                    if (a1 <= -2f) break;
                    for (var i = 0; i < 3; i++)
                    {
                        if (InLane(centre + lanes[i], l0, l1)) view.AddTrain(i, a0, a1);
                    }
                    break;
                case "Coin":
                    NoteCoin(centre, lanes, a0, (l0 + l1) * 0.5f);
                    break;
            }
        }
    }

    private static bool InLane(float lane, float l0, float l1) => l0 < lane + LaneHalf && l1 > lane - LaneHalf;

    /// <summary>
    /// The lateral offset to steer to. A lane change once begun is carried through; close to a
    /// jump or a slide the runner settles in its lane, so that it is never caught between two.
    /// </summary>
    private float PlanTarget(float centre, float[] lanes, float moveAt)
    {
        var current = NearestLane(centre, lanes);
        if (committed >= 0)
        {
            var offset = centre + lanes[committed];
            if (MathF.Abs(offset) <= Settled || view.Blocked(committed, -1f, 6f)) committed = -1;
            else return offset;
        }
        var free = view.NextTrain(current, -1.5f);
        if (moveAt < SettleBefore && free > SettleBefore + 5f) return centre + lanes[current];
        var best = free < Horizon ? Escape(current, free, out var startIn) : Opportunity(current, free, out startIn);
        if (best != current && startIn <= 1f)
        {
            committed = best;
            return centre + lanes[best];
        }
        return centre + lanes[current];
    }

    /// <summary>A train is coming: the lane that runs furthest, and how far on the change can start.</summary>
    private int Escape(int current, float free, out float startIn)
    {
        var best = current;
        var bestRun = free;
        startIn = 0f;
        for (var i = 0; i < 3; i++)
        {
            if (i == current) continue;
            var d = PerLane * Math.Abs(i - current);
            for (var s = 0f; s + d <= free - 1f; s += 2f)
            {
                if (!Feasible(current, i, s, d)) continue;
                var run = view.NextTrain(i, s + d);
                if (run > bestRun + 5f)
                {
                    best = i;
                    bestRun = run;
                    startIn = s;
                }
                break;
            }
        }
        return best;
    }

    /// <summary>No train close: a power-up or the nearest coins, in a lane that stays clear past them.</summary>
    private int Opportunity(int current, float free, out float startIn)
    {
        startIn = 0f;
        if (powerLane >= 0 && Worth(current, powerLane, powerAt)) return powerLane;
        var best = current;
        var bestCoin = float.MaxValue;
        for (var i = 0; i < 3; i++)
        {
            var at = view.CoinAt(i);
            if (at < bestCoin && at < Horizon && (i == current || Worth(current, i, at)))
            {
                bestCoin = at;
                best = i;
            }
        }
        return best;
    }

    private bool Worth(int current, int lane, float at)
    {
        if (lane == current) return true;
        var d = PerLane * Math.Abs(lane - current);
        // Never trade a lane for one that a train closes sooner: the coins are not worth a trap.
        var next = view.NextTrain(lane, 0f);
        return at > d && Feasible(current, lane, 0f, d) && next > at + 20f
            && next >= MathF.Min(view.NextTrain(current, 0f), LookAhead);
    }

    /// <summary>Whether a change from one lane to another can start <paramref name="s"/> units ahead and take <paramref name="d"/>.</summary>
    private bool Feasible(int from, int to, float s, float d)
    {
        var step = to > from ? 1 : -1;
        if (view.JumpWithin(from, s - 2f, s + d * 0.6f)) return false;
        for (var k = from + step; k != to; k += step)
        {
            if (view.Blocked(k, s, s + d + 2f) || view.JumpWithin(k, s - 2f, s + d + 6f)) return false;
        }
        return !view.Blocked(to, s + d * 0.25f, s + d + 4f) && !view.JumpWithin(to, s - 2f, s + d + 8f);
    }

    private static int NearestLane(float centre, float[] lanes)
    {
        var current = 0;
        for (var i = 1; i < 3; i++)
        {
            if (MathF.Abs(centre + lanes[i]) < MathF.Abs(centre + lanes[current])) current = i;
        }
        return current;
    }

    private void NoteCoin(float centre, float[] lanes, float along, float lateral)
    {
        if (along < 2f) return;
        for (var i = 0; i < 3; i++)
        {
            if (MathF.Abs(lateral - (centre + lanes[i])) < LaneHalf) view.AddCoin(i, along);
        }
    }

    private void Turn(float zoneAt, bool right)
    {
        if (zoneAt > SwipeTurnWithin || swipes == null || !swipes.IsActiveAndEnabled) return;
        var wanted = right ? SwipeControl.MODE_RIGHT : SwipeControl.MODE_LEFT;
        // Re-swiped whenever a reset has cleared it, as a player would swipe again.
        if (SwipeControl.CurrentMode != wanted) swipes.Swiped(right ? SwipeDirection.Right : SwipeDirection.Left);
    }

    private void Jump(bool grounded)
    {
        if (!grounded || steering != 0 || framesSinceSteer < 2 || swipes == null || !swipes.IsActiveAndEnabled) return;
        swipes.Swiped(SwipeDirection.Up);
    }

    /// <summary>The lane of the power-up ahead, if one hangs over this deck within reach of a lane change.</summary>
    private void PowerUpLane(Vector3 p, Vector3 f, Vector3 r, float centre, float[] lanes, float floorMin, float floorMax)
    {
        powerLane = -1;
        powerAt = float.MaxValue;
        for (var k = 0; k < pickups.Count; k++)
        {
            var pickup = pickups[k];
            if (pickup.IsDestroyed || !pickup.ActiveInHierarchy) continue;
            var d = pickup.Transform.Position - p;
            var a = Vector3.Dot(d, f);
            var l = Vector3.Dot(d, r);
            if (a < 3f || a > 90f || a > powerAt || l < floorMin || l > floorMax) continue;
            for (var i = 0; i < 3; i++)
            {
                if (MathF.Abs(l - (centre + lanes[i])) < LaneHalf)
                {
                    powerLane = i;
                    powerAt = a;
                    powerLateral = l;
                }
            }
        }
    }

    // A pickup just ahead and close to the runner's line hangs at jump height.
    private bool PowerUpAhead() => powerAt > 3f && powerAt < 10f && MathF.Abs(powerLateral) < 2f;

    private void SteerToward(float lateral)
    {
        if (MathF.Abs(lateral) <= Settled) Steer(0);
        else Steer(lateral > 0f ? 1 : -1);
    }

    /// <summary>Holds or releases the steering controls as a player's thumbs would.</summary>
    private void Steer(int side)
    {
        framesSinceSteer = side == 0 ? framesSinceSteer + 1 : 0;
        if (side == steering) return;
        var panel = ClickPanel.Ins;
        if (panel == null) return;
        if (side == 0) panel.MoveRelease();
        else if (side > 0) panel.RightMove();
        else panel.LeftMove();
        steering = side;
    }

    /// <summary>The lateral extent of the deck under the runner, measured from the runner.</summary>
    private static bool Floor(Vector3 p, Vector3 r, out float min, out float max)
    {
        min = max = 0f;
        if (!PhysicsWorld.Raycast(new Ray(p + new Vector3(0f, 0.5f, 0f), -Vector3.UnitY), 3f, out var hit)) return false;
        var b = hit.Collider.WorldBounds;
        var l0 = Vector3.Dot(b.Min - p, r);
        var l1 = Vector3.Dot(b.Max - p, r);
        min = MathF.Min(l0, l1);
        max = MathF.Max(l0, l1);
        return true;
    }

    private static void Project(in Bounds b, Vector3 p, Vector3 f, Vector3 r,
        out float a0, out float a1, out float l0, out float l1, out float y0, out float y1)
    {
        var lo = b.Min - p;
        var hi = b.Max - p;
        var fa = Vector3.Dot(lo, f);
        var fb = Vector3.Dot(hi, f);
        var ra = Vector3.Dot(lo, r);
        var rb = Vector3.Dot(hi, r);
        // The heading is always along a world axis, so the box projects onto the corners' dots.
        a0 = MathF.Min(fa, fb);
        a1 = MathF.Max(fa, fb);
        l0 = MathF.Min(ra, rb);
        l1 = MathF.Max(ra, rb);
        y0 = b.Min.Y;
        y1 = b.Max.Y;
    }

    private static float[] TrackLanes() => PlayerConstants.instance?.lanePositions is { Length: 3 } lanes ? lanes : DefaultLanes;

    private static readonly float[] DefaultLanes = [-3.5f, 0f, 3.5f];

    /// <summary>Collects the colliders of the active segments again after a recycle, and now and then for blocks just laid out.</summary>
    /// <summary>A sensing record for every segment of the track, switched-off ones too, so that a segment's first lap allocates nothing.</summary>
    private void MakeSensing()
    {
        var manager = PlatformManager.instance;
        if (manager == null || manager.activePaths.Count == segments.Count) return;
        foreach (var segment in manager.activePaths)
        {
            if (!segments.ContainsKey(segment)) segments.Add(segment, new SegmentSensing());
        }
    }

    private void Refresh()
    {
        var manager = PlatformManager.instance;
        if (manager == null) return;
        if (manager.RecycleCount == seenRecycles && --framesToRefresh > 0) return;
        seenRecycles = manager.RecycleCount;
        framesToRefresh = RefreshFrames;
        pickups.Clear();
        PowerUpGenerator.instance?.CollectActivePickups(pickups);
        sensed.Clear();
        for (var i = 0; i < manager.activePaths.Count; i++)
        {
            var segment = manager.activePaths[i];
            if (!segment.ActiveInHierarchy) continue;
            var cached = segments[segment];
            cached.Refresh(segment, scratch);
            sensed.Add(cached);
        }
    }

    /// <summary>
    /// The colliders one segment shows the autopilot, searched again only when something under the
    /// segment changed, and the box they lie in, measured again when the segment has moved.
    /// </summary>
    private sealed class SegmentSensing
    {
        // Room for parts that sway within the segment after its box was measured.
        private const float Slack = 10f;
        private int version = -1;
        private int boxVersion = -1;
        private GameObject? owner;
        private Bounds box;

        public List<Collider> Colliders { get; } = new(256);

        public List<bool> Zones { get; } = new(256);

        /// <summary>Whether the segment's colliders can reach the stretch the runner looks along.</summary>
        public bool Within(Vector3 p, Vector3 f, Vector3 r)
        {
            var t = owner!.Transform;
            if (boxVersion != t.Version) Measure(t.Version);
            if (Colliders.Count == 0) return false;
            Project(box, p, f, r, out var a0, out var a1, out _, out _, out _, out _);
            return a1 >= -1f && a0 <= LookAhead;
        }

        private void Measure(int transformVersion)
        {
            boxVersion = transformVersion;
            if (Colliders.Count == 0) return;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (var k = 0; k < Colliders.Count; k++)
            {
                var b = Colliders[k].WorldBounds;
                min = Vector3.Min(min, b.Min);
                max = Vector3.Max(max, b.Max);
            }
            box = new Bounds(min - new Vector3(Slack), max + new Vector3(Slack));
        }

        public void Refresh(GameObject segment, List<Collider> scratch)
        {
            owner = segment;
            if (segment.HierarchyVersion == version) return;
            boxVersion = -1;
            version = segment.HierarchyVersion;
            Colliders.Clear();
            Zones.Clear();
            scratch.Clear();
            segment.GetComponentsInChildren(scratch);
            for (var k = 0; k < scratch.Count; k++)
            {
                var c = scratch[k];
                if (!c.IsTrigger) continue;
                var zone = c.GameObject.GetComponent<SwipeEnableDisable>() != null;
                if (!zone && c.GameObject.Tag == "Untagged") continue;
                Colliders.Add(c);
                Zones.Add(zone);
            }
        }
    }
}
