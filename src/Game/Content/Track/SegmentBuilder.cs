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
    private const float W = TrackTuning.TrackWidth;
    private const float KerbHeight = 0.8f;
    private const float KerbThickness = 0.6f;
    private const float PillarSpacing = 30f;
    private const float LampSpacing = 40f;
    private const float ZoneHeight = 8f;
    private const float SteeringOffBefore = 20f;
    private const float PathSwitchBefore = 45f;
    private const float GroundMargin = 90f;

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

    /// <summary>A straight strip of deck with kerbs, lane lines, pillars and lamps.</summary>
    public void Strip(Vector3 from, Vector3 dir, float length, bool lamps = true)
    {
        var right = RightOf(dir);
        var centre = from + dir * (length / 2f);
        var size = Abs(dir) * length + Abs(right) * W;
        var deck = Parts.Solid(Deck, "Deck", centre + new Vector3(0f, -0.5f, 0f), new Vector3(size.X, 1f, size.Z));
        Parts.Visual(deck.Transform, "Surface", TrackMeshes.Beam(new Vector3(size.X, 1f, size.Z)), TrackPalette.Deck, Vector3.Zero);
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
        if (lamps)
        {
            for (var a = LampSpacing / 2f; a < length; a += LampSpacing)
            {
                SceneryKit.Lamp(Scenery, from + dir * a + right * (W / 2f + 1.4f));
                if (a + LampSpacing / 2f < length) SceneryKit.Lamp(Scenery, from + dir * (a + LampSpacing / 2f) - right * (W / 2f + 1.4f));
            }
        }
        Grow(from);
        Grow(from + dir * length);
    }

    /// <summary>The square deck of a corner; kerbs only on <paramref name="closedSides"/>, so a runner who does not turn runs off the far edge.</summary>
    public void Square(Vector3 centre, params Vector3[] closedSides)
    {
        var deck = Parts.Solid(Deck, "Corner", centre + new Vector3(0f, -0.5f, 0f), new Vector3(W, 1f, W));
        Parts.Visual(deck.Transform, "Surface", MeshFactory.Box(W, 1f, W), TrackPalette.Deck, Vector3.Zero);
        foreach (var side in closedSides)
        {
            Kerb(centre + side * (W / 2f + KerbThickness / 2f), RightOf(side), W + 2f * KerbThickness, TrackPalette.Kerb);
        }
        Parts.Visual(Deck, "Pillar", MeshFactory.Cylinder(1.4f, -TrackTuning.GroundTop - 1f, 12), TrackPalette.Pillar,
            centre + new Vector3(0f, (TrackTuning.GroundTop - 1f) / 2f, 0f));
        Grow(centre - new Vector3(W, 0f, W) / 2f);
        Grow(centre + new Vector3(W, 0f, W) / 2f);
    }

    /// <summary>
    /// Everything a corner needs, for a runner arriving along <paramref name="dir"/> at the square centred on
    /// <paramref name="centre"/>: the turn zone at the middle of the square (the runner turns there, so it
    /// leaves along the middle of the next strip), the steering-off zone, a path switch that lights the
    /// turn arrows ahead, and the square itself.
    /// </summary>
    public void Corner(Vector3 centre, Vector3 dir, bool right)
    {
        var exit = right ? RightOf(dir) : -RightOf(dir);
        Square(centre, -exit);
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
        var arrows = new GameObject?[2];
        for (var i = 0; i < 2; i++)
        {
            // Chevrons on the square pointing the way out; shown when the runner passes the path switch.
            var arrow = Parts.Visual(Deck, "Turn Arrow", MeshFactory.Box(1.2f, 0.06f, 5f), TrackPalette.Arrow,
                centre + exit * (i * 3f - 1.5f) + new Vector3(0f, 0.05f, 0f), new Vector3(0f, Yaw(exit) + (i == 0 ? 35f : -35f), 0f));
            arrow.SetActive(false);
            arrows[i] = arrow;
        }
        var sw = Parts.Trigger(Zones, "PathSwitch", "TurnPathOn", centre - dir * PathSwitchBefore + new Vector3(0f, ZoneHeight / 2f, 0f),
            across + Abs(dir) * 1f + new Vector3(0f, ZoneHeight, 0f));
        sw.AddComponent<TrunPatchesOnScript>().patches = arrows;
        // A tall arrow sign beyond the square, where the runner's eye goes.
        var sign = new GameObject("Corner Sign", Scenery).Transform;
        sign.LocalPosition = centre + dir * (W / 2f + 4f);
        Parts.Visual(sign, "Post", MeshFactory.Box(0.4f, 9f, 0.4f), TrackPalette.Post, new Vector3(0f, -3f, 0f));
        Parts.Visual(sign, "Board", MeshFactory.Box(Abs(RightOf(dir)).X * 8f + Abs(dir).X * 0.4f, 3f, Abs(RightOf(dir)).Z * 8f + Abs(dir).Z * 0.4f),
            TrackPalette.Arrow, new Vector3(0f, 2.5f, 0f));
        Parts.Visual(sign, "Point", MeshFactory.Box(1.2f, 1.2f, 1.2f), TrackPalette.Post, exit * 3.4f + new Vector3(0f, 2.5f, 0f) - dir * 0.4f,
            new Vector3(0f, 0f, 45f));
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
