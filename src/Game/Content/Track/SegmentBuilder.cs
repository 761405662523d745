using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Rendering;
using Quorvale.Game.Content.Meshes;
using Quorvale.Game.Run;
using Quorvale.Game.Track;

namespace Quorvale.Game.Content.Track;

/// <summary>
/// Builds one segment template in its own coordinates: origin at the start of the deck, centre
/// line on x = 0, deck top at y = 0, running along +z. Strips of deck run along one axis
/// (<c>dir</c> is +z, +x or -x); the segment's far end is back on x = 0, so the chain never drifts
/// sideways and the lanes of the tuning record stay where the deck is.
/// </summary>
internal sealed class SegmentBuilder
{
    /// <summary>Beyond the run camera's distance behind the runner, with room for its swing.</summary>
    public const float CornerLampClear = 24f;

    private const float W = TrackTuning.TrackWidth;
    private const float KerbHeight = 0.8f;
    private const float KerbThickness = 0.6f;
    private const float PillarSpacing = 30f;
    private const float LampSpacing = 40f;
    private const float ZoneHeight = 8f;
    private const float SteeringOffBefore = 20f;
    private const float PathSwitchBefore = 45f;
    private const float GroundMargin = 90f;
    // Enough chevrons that the farthest lies 86 m before the corner: over 1.5 s ahead at run speed.
    private const int ApproachChevrons = 7;
    private const int ArcPieces = 8;
    private const float SignBeyondEnd = 14f;
    private const float SignHeight = 15f;
    private const float EndFaceDepth = 3f;
    private const float FallCatchDepth = -2.5f;
    private const float FallCatchLength = 40f;

    private readonly List<GameObject> coinGroups = new();
    private float minX, maxX, minZ = float.MaxValue, maxZ = float.MinValue;

    public SegmentBuilder(string name)
    {
        Root = new GameObject(name);
        Script = Root.AddComponent<CoinsGenratesScript>();
        Deck = Group("Deck");
        Props = Group("Obstacles");
        Zones = Group("Zones");
        Scenery = Group("Scenery");
    }

    public GameObject Root { get; }

    public CoinsGenratesScript Script { get; }

    public Transform Deck { get; }

    public Transform Props { get; }

    public Transform Zones { get; }

    public Transform Scenery { get; }

    /// <summary>The runner's right when running along <paramref name="dir"/>.</summary>
    public static Vector3 RightOf(Vector3 dir) => new(dir.Z, 0f, -dir.X);

    /// <summary>
    /// A straight strip of deck with kerbs, lane lines, pillars and lamps. No lamp stands within
    /// <paramref name="lampClear"/> of either end: where the camera swings round a corner or the intro
    /// circles the runner, a lamp would pass between the camera and the runner.
    /// </summary>
    public void Strip(Vector3 from, Vector3 dir, float length, float lampClear = 0f)
    {
        var right = RightOf(dir);
        var centre = from + dir * (length / 2f);
        var size = Abs(dir) * length + Abs(right) * W;
        var deck = Parts.Solid(Deck, "Deck", centre + new Vector3(0f, -0.5f, 0f), new Vector3(size.X, 1f, size.Z));
        Parts.Visual(deck.Transform, "Surface", TrackMeshes.Beam(new Vector3(size.X, 1f, size.Z)), TrackPalette.Deck, Vector3.Zero);
        deck.AddComponent<CameraBlocker>().passOver = true;
        var line = TrackMeshes.Beam(Abs(dir) * length + Abs(right) * 0.16f + new Vector3(0f, 0.04f, 0f));
        for (var side = -1; side <= 1; side += 2)
        {
            Parts.Visual(Deck, "Lane Line", line, TrackPalette.LaneLine, centre + right * (side * TrackTuning.LaneSpacing / 2f) + new Vector3(0f, 0.02f, 0f));
            Kerb(centre + right * (side * (W / 2f + KerbThickness / 2f)), dir, length, side < 0 ? TrackPalette.Kerb : TrackPalette.KerbWhite);
        }
        var pillar = MeshFactory.Cylinder(0.9f, -TrackTuning.GroundTop - 1f, 10);
        for (var a = PillarSpacing / 2f; a < length; a += PillarSpacing)
        {
            Parts.Visual(Deck, "Pillar", pillar, TrackPalette.Pillar, from + dir * a + new Vector3(0f, (TrackTuning.GroundTop - 1f) / 2f, 0f));
        }
        // Right and left in turn, half a spacing apart.
        for (var k = 0; LampSpacing / 2f * (k + 1) < length; k++)
        {
            var a = LampSpacing / 2f * (k + 1);
            if (a < lampClear || a > length - lampClear) continue;
            SceneryKit.Lamp(Scenery, from + dir * a + right * ((k % 2 == 0 ? 1f : -1f) * (W / 2f + 1.4f)));
        }
        Grow(from);
        Grow(from + dir * length);
    }

    /// <summary>
    /// The square deck of a corner. Each of <paramref name="ends"/> is a side where the track ends: a
    /// striped edge and a drop, so a runner who does not turn, or turns the wrong way, is seen to fall.
    /// </summary>
    public void Square(Vector3 centre, params Vector3[] ends)
    {
        var deck = Parts.Solid(Deck, "Corner", centre + new Vector3(0f, -0.5f, 0f), new Vector3(W, 1f, W));
        Parts.Visual(deck.Transform, "Surface", MeshFactory.Box(W, 1f, W), TrackPalette.Deck, Vector3.Zero);
        deck.AddComponent<CameraBlocker>().passOver = true;
        foreach (var end in ends) TrackEnd(centre + end * (W / 2f), end);
        Parts.Visual(Deck, "Pillar", MeshFactory.Cylinder(1.4f, -TrackTuning.GroundTop - 1f, 12), TrackPalette.Pillar,
            centre + new Vector3(0f, (TrackTuning.GroundTop - 1f) / 2f, 0f));
        Grow(centre - new Vector3(W, 0f, W) / 2f);
        Grow(centre + new Vector3(W, 0f, W) / 2f);
    }

    /// <summary>
    /// Everything a corner needs, for a runner arriving along <paramref name="dir"/> at the square centred on
    /// <paramref name="centre"/>: the turn zone at the middle of the square (the runner turns there, so it
    /// leaves along the middle of the next strip), the steering-off zone, the square with the track's end
    /// ahead and on the side away from the turn,
    /// lane lines that bend round into the exit, chevrons pointing the way on the approach and the square, a
    /// path switch that lights two more chevrons, and an arrow sign beyond the end.
    /// </summary>
    public void Corner(Vector3 centre, Vector3 dir, bool right)
    {
        var exit = right ? RightOf(dir) : -RightOf(dir);
        Square(centre, dir, -exit);
        BentLaneLines(centre, dir, exit);
        var across = Abs(RightOf(dir)) * W;
        var runnerHalf = 0.8f;
        var zone = Parts.Trigger(Zones, right ? "TurnZone Right" : "TurnZone Left", "Untagged",
            centre + dir * (runnerHalf + 1f) + new Vector3(0f, ZoneHeight / 2f, 0f), across + Abs(dir) * 2f + new Vector3(0f, ZoneHeight, 0f));
        zone.AddComponent<SwipeEnableDisable>();
        var offStart = centre - dir * SteeringOffBefore;
        var offLength = SteeringOffBefore + W / 2f;
        var off = Parts.Trigger(Zones, "SteeringOffZone", "Untagged",
            offStart + dir * (offLength / 2f) + new Vector3(0f, ZoneHeight / 2f, 0f), across + Abs(dir) * offLength + new Vector3(0f, ZoneHeight, 0f));
        off.AddComponent<TilteControlDisable>();
        // Chevrons on the approach, turning more the nearer the corner; the far ones lean a little its way.
        var chevron = SignMeshes.Arrow(4.2f, 2.6f, 0.06f);
        for (var i = 0; i < ApproachChevrons; i++)
        {
            var back = W / 2f + 8f + i * 12f;
            var lean = MathF.Max(10f, 45f - i * 12f);
            var turn = right ? lean : -lean;
            Parts.Visual(Deck, "Chevron", chevron, TrackPalette.Arrow, centre - dir * back + new Vector3(0f, 0.05f, 0f),
                new Vector3(90f, Yaw(dir) - 90f + turn, 0f));
        }
        var arrows = new GameObject?[2];
        for (var i = 0; i < 2; i++)
        {
            // Chevrons on the square pointing the way out; shown when the runner passes the path switch.
            arrows[i] = Parts.Visual(Deck, "Turn Arrow", chevron, TrackPalette.Arrow,
                centre + exit * (i * 3.5f - 1.5f) + dir * 1.5f + new Vector3(0f, 0.05f, 0f), new Vector3(90f, Yaw(exit) - 90f, 0f));
            arrows[i]!.SetActive(false);
        }
        var sw = Parts.Trigger(Zones, "PathSwitch", "TurnPathOn", centre - dir * PathSwitchBefore + new Vector3(0f, ZoneHeight / 2f, 0f),
            across + Abs(dir) * 1f + new Vector3(0f, ZoneHeight, 0f));
        sw.AddComponent<TrunPatchesOnScript>().patches = arrows;
        ArrowSign(centre + dir * (W / 2f + SignBeyondEnd), dir, exit);
    }

    /// <summary>
    /// A large arrow sign facing the runner, pointing along <paramref name="exit"/>, high enough to be seen
    /// over the world's curve seconds before the corner. It hangs from a post beside the track, clear of a fall.
    /// </summary>
    private void ArrowSign(Vector3 at, Vector3 dir, Vector3 exit)
    {
        var sign = new GameObject("Corner Sign", Scenery).Transform;
        sign.LocalPosition = at + new Vector3(0f, SignHeight, 0f);
        sign.LocalRotation = MathUtil.Yaw(Yaw(dir) + (exit == RightOf(dir) ? 0f : 180f));
        Parts.Visual(sign, "Outline", SignMeshes.Arrow(17.5f, 9.8f, 0.4f), TrackPalette.Post, Vector3.Zero);
        Parts.Visual(sign, "Arrow", SignMeshes.Arrow(16.5f, 8.8f, 0.5f), TrackPalette.Arrow, Vector3.Zero);
        // From the ground below to just above the arrow, in the sign's own frame (its +x is the exit).
        var postX = -(W / 2f + 2.75f);
        var bottom = TrackTuning.GroundTop - SignHeight;
        const float top = 1f;
        Parts.Visual(sign, "Post", MeshFactory.Box(0.6f, top - bottom, 0.6f), TrackPalette.Post, new Vector3(postX, (top + bottom) / 2f, 0f));
        Parts.Visual(sign, "Arm", MeshFactory.Box(-postX - 3f, 0.5f, 0.3f), TrackPalette.Post, new Vector3((postX - 3f) / 2f, 0f, 0f));
    }

    /// <summary>The two lane lines of the square, as quarter circles round its inner corner from the approach into the exit.</summary>
    private void BentLaneLines(Vector3 centre, Vector3 dir, Vector3 exit)
    {
        var inner = centre + exit * (W / 2f) - dir * (W / 2f);
        for (var side = -1; side <= 1; side += 2)
        {
            var radius = W / 2f + side * TrackTuning.LaneSpacing / 2f;
            var step = MathF.PI / 2f / ArcPieces;
            var piece = TrackMeshes.Beam(new Vector3(0.16f, 0.04f, radius * step * 1.08f));
            for (var i = 0; i < ArcPieces; i++)
            {
                var (sin, cos) = MathF.SinCos((i + 0.5f) * step);
                var at = inner + radius * (cos * -exit + sin * dir);
                var heading = cos * dir + sin * exit;
                Parts.Visual(Deck, "Lane Line", piece, TrackPalette.LaneLine, at + new Vector3(0f, 0.02f, 0f), new Vector3(0f, Yaw(heading), 0f));
            }
        }
    }

    /// <summary>The end of the deck at <paramref name="edge"/>: a hazard stripe on the top and the deck's face going down.</summary>
    private void TrackEnd(Vector3 edge, Vector3 ahead)
    {
        var along = Abs(RightOf(ahead));
        var count = 8;
        var stripe = MeshFactory.Box(along * (W / count) + Abs(ahead) * 0.9f + new Vector3(0f, 0.05f, 0f));
        for (var i = 0; i < count; i++)
        {
            var at = edge - ahead * 0.45f + RightOf(ahead) * (-W / 2f + W / count * (i + 0.5f)) + new Vector3(0f, 0.02f, 0f);
            Parts.Visual(Deck, "End Stripe", stripe, i % 2 == 0 ? TrackPalette.TrapYellow : TrackPalette.TrapBlack, at);
        }
        Parts.Visual(Deck, "End Face", MeshFactory.Box(along * W + Abs(ahead) * 0.4f + new Vector3(0f, EndFaceDepth, 0f)), TrackPalette.DeckSide,
            edge - ahead * 0.2f + new Vector3(0f, -EndFaceDepth / 2f, 0f));
        // A runner who runs off the end dies a few units down, while the end it fell from is still in view.
        var reach = along * (W + 2f * GroundMargin / 3f) + Abs(ahead) * FallCatchLength + new Vector3(0f, 2f, 0f);
        Parts.Trigger(Zones, "Fall", "Ground", edge + ahead * (FallCatchLength / 2f + 0.5f) + new Vector3(0f, FallCatchDepth - 1f, 0f), reach);
    }

    /// <summary>The checkpoint: a continue puts the runner back here, facing +z.</summary>
    public void Checkpoint(float z) =>
        Parts.Trigger(Zones, "Checkpoint", "StartCollider", new Vector3(0f, ZoneHeight / 2f, z), new Vector3(W, ZoneHeight, 1f));

    /// <summary>A row of coins along the runner's way; one coin group of the segment.</summary>
    public Transform CoinRow(Vector3 from, Vector3 dir, int count, float height = 3f)
    {
        var gap = 6f;
        var group = new GameObject("Coins", Root.Transform);
        for (var i = 0; i < count; i++)
        {
            var coin = PickupModels.Coin();
            coin.Transform.SetParent(group.Transform, false);
            coin.Transform.LocalPosition = from + dir * (gap * i) + new Vector3(0f, height, 0f);
        }
        coinGroups.Add(group);
        return group.Transform;
    }

    /// <summary>Coins over a trap, in the arc of a jump taken a few units before it.</summary>
    public void CoinArc(Vector3 trapAt, Vector3 dir, float lateral)
    {
        var group = new GameObject("Coins", Root.Transform);
        var speed = 50f;
        for (var i = 0; i < 5; i++)
        {
            var t = 0.08f + i * 0.12f;
            var rise = 40f * t - 60f * t * t;
            var coin = PickupModels.Coin();
            coin.Transform.SetParent(group.Transform, false);
            coin.Transform.LocalPosition = trapAt + dir * (speed * t - 10f) + RightOf(dir) * lateral + new Vector3(0f, 2.2f + rise, 0f);
        }
        coinGroups.Add(group);
    }

    public void Gate(Vector3 at, Vector3 dir) => Place(ObstacleModels.HurdleGate(W), at, dir);

    public void Trap(Vector3 at, Vector3 dir) => Place(ObstacleModels.TrapBlock(W), at, dir);

    /// <summary>Where the segment's hurdle variant goes, facing along <paramref name="dir"/>.</summary>
    public void HurdleMarker(Vector3 at, Vector3 dir, List<Func<GameObject>> variants)
    {
        var marker = new GameObject("hurdlepos", Root.Transform);
        marker.Transform.LocalPosition = at;
        marker.Transform.LocalRotation = MathUtil.Yaw(Yaw(dir));
        Script.hurdlepos = marker;
        Script.Hurdles = variants;
    }

    public void Add(GameObject child, Vector3 at)
    {
        child.Transform.SetParent(Props, false);
        child.Transform.LocalPosition = at;
    }

    /// <summary>Closes the template: spawn point, recycle trigger, the ground below, the coin groups.</summary>
    public GameObject Finish(float length, bool water = false)
    {
        var spawn = new GameObject("Spwan Point", Root.Transform);
        spawn.Transform.LocalPosition = new Vector3(0f, 0f, length);
        // Shows where the next segment joins when the template is looked at alone; gone in play.
        var marker = Parts.Visual(Root.Transform, "Join Marker", MeshFactory.Box(W, 0.2f, 0.2f), TrackPalette.Marker, new Vector3(0f, 0.1f, length));
        marker.AddComponent<DestroyOnStart>();
        var recycle = Parts.Trigger(Root.Transform, "DestroyPoint", "Untagged",
            new Vector3(0f, ZoneHeight / 2f, length + TrackTuning.RecycleAfterEnd + 1f), new Vector3(W + 2f, ZoneHeight, 2f));
        recycle.AddComponent<DestroyPointOnPlatform>();
        Ground(length, water);
        Script.coinsObj = coinGroups.ToArray();
        return Root;
    }

    /// <summary>The ground under the whole segment: grass to look at, and the volume that ends a fall.</summary>
    private void Ground(float length, bool water)
    {
        var x0 = minX - GroundMargin;
        var x1 = maxX + GroundMargin;
        var width = x1 - x0;
        var centre = new Vector3((x0 + x1) / 2f, TrackTuning.GroundTop, length / 2f);
        var plane = MeshFactory.Plane(width, length, Math.Max(1, (int)(width / 12f)), Math.Max(1, (int)(length / 12f)));
        var ground = Parts.Trigger(Root.Transform, "Ground", "Ground", centre - new Vector3(0f, 1f, 0f), new Vector3(width, 2f, length + 2f));
        Parts.Visual(ground.Transform, water ? "Water" : "Grass", plane, water ? TrackPalette.Water : TrackPalette.Grass, new Vector3(0f, 1f, 0f));
    }

    private void Kerb(Vector3 centre, Vector3 dir, float length, Material material)
    {
        var size = Abs(dir) * length + Abs(RightOf(dir)) * KerbThickness + new Vector3(0f, KerbHeight, 0f);
        var kerb = Parts.Solid(Deck, "Kerb", centre + new Vector3(0f, KerbHeight / 2f, 0f), size);
        Parts.Visual(kerb.Transform, "Kerb", TrackMeshes.Beam(size), material, Vector3.Zero);
    }

    private void Place(GameObject obstacle, Vector3 at, Vector3 dir)
    {
        obstacle.Transform.SetParent(Props, false);
        obstacle.Transform.LocalPosition = at;
        obstacle.Transform.LocalRotation = MathUtil.Yaw(Yaw(dir));
    }

    private Transform Group(string name) => new GameObject(name, Root.Transform).Transform;

    private void Grow(Vector3 p)
    {
        minX = MathF.Min(minX, p.X - W);
        maxX = MathF.Max(maxX, p.X + W);
        minZ = MathF.Min(minZ, p.Z);
        maxZ = MathF.Max(maxZ, p.Z);
    }

    private static float Yaw(Vector3 dir) => MathF.Atan2(dir.X, dir.Z) * MathUtil.Rad2Deg;

    private static Vector3 Abs(Vector3 v) => Vector3.Abs(v);
}
