using System.Numerics;
using Quorvale.Engine;

namespace Quorvale.Game.Content.Track;

/// <summary>
/// Straight segment templates: gates to slide under, blocks to jump, and coins mostly down the middle,
/// where a runner who only slides, jumps and turns runs; the rows in the side lanes are a detour's reward.
/// </summary>
public static class StraightSegments
{
    private const float L = 240f;
    private const float StartLampClear = 70f;
    private static readonly Vector3 Fwd = Vector3.UnitZ;
    private static readonly float[] Lane = TrackTuning.Lanes;

    /// <summary>The first segment: a clear run-up with a few coins, where the runner stands at the start.</summary>
    public static GameObject Start()
    {
        var s = Begin("Segment Start");
        s.CoinRow(new Vector3(Lane[1], 0f, 70f), Fwd, 10);
        s.CoinRow(new Vector3(Lane[0], 0f, 140f), Fwd, 5);
        s.CoinRow(new Vector3(Lane[1], 0f, 180f), Fwd, 8);
        s.HurdleMarker(new Vector3(0f, 0f, 180f), Fwd, HurdleVariants.Straight());
        SegmentScenery.City(s.Scenery, 0f, 0f, L, 1);
        SceneryKit.Billboard(s.Scenery, -32f, 120f);
        // No lamps where the intro's camera circles the runner.
        return End(s, 1, StartLampClear);
    }

    /// <summary>A city avenue: one gate, the hurdle variant, coins under the gate.</summary>
    public static GameObject Avenue()
    {
        var s = Begin("Segment Avenue");
        s.Gate(new Vector3(0f, 0f, 80f), Fwd);
        s.CoinRow(new Vector3(Lane[1], 0f, 86f), Fwd, 6);
        s.CoinRow(new Vector3(Lane[0], 0f, 128f), Fwd, 4);
        s.HurdleMarker(new Vector3(0f, 0f, 160f), Fwd, HurdleVariants.Straight());
        s.CoinRow(new Vector3(Lane[1], 0f, 212f), Fwd, 5);
        SegmentScenery.City(s.Scenery, 0f, 0f, L, 20);
        SceneryKit.Billboard(s.Scenery, 36f, 40f);
        return End(s, 2);
    }

    /// <summary>Orchard country: two blocks to jump, coins arcing over them.</summary>
    public static GameObject Orchard()
    {
        var s = Begin("Segment Orchard");
        s.Trap(new Vector3(0f, 0f, 70f), Fwd);
        s.CoinArc(new Vector3(0f, 0f, 70f), Fwd, Lane[1]);
        s.Trap(new Vector3(0f, 0f, 190f), Fwd);
        s.CoinArc(new Vector3(0f, 0f, 190f), Fwd, Lane[1]);
        s.HurdleMarker(new Vector3(0f, 0f, 130f), Fwd, HurdleVariants.BetweenCorners());
        s.CoinRow(new Vector3(Lane[1], 0f, 95f), Fwd, 5);
        s.CoinRow(new Vector3(Lane[2], 0f, 150f), Fwd, 4);
        SegmentScenery.Countryside(s.Scenery, 0f, 0f, L, 40);
        return End(s, 3);
    }

    /// <summary>A gate then a block in quick order, with balloons over the fields.</summary>
    public static GameObject Mixed()
    {
        var s = Begin("Segment Mixed");
        s.Gate(new Vector3(0f, 0f, 60f), Fwd);
        s.Trap(new Vector3(0f, 0f, 110f), Fwd);
        s.CoinArc(new Vector3(0f, 0f, 110f), Fwd, Lane[1]);
        s.CoinRow(new Vector3(Lane[2], 0f, 130f), Fwd, 5);
        s.CoinRow(new Vector3(Lane[1], 0f, 20f), Fwd, 5);
        s.HurdleMarker(new Vector3(0f, 0f, 175f), Fwd, HurdleVariants.Straight());
        SegmentScenery.Countryside(s.Scenery, 0f, 0f, L, 60);
        SceneryKit.Balloon(s.Scenery, -28f, 16f, 90f);
        SceneryKit.Balloon(s.Scenery, 30f, 22f, 170f);
        return End(s, 4);
    }

    /// <summary>A long bridge over water: gates and blocks with nothing but the lake below.</summary>
    public static GameObject Bridge()
    {
        var s = Begin("Segment Bridge");
        s.Trap(new Vector3(0f, 0f, 60f), Fwd);
        s.CoinArc(new Vector3(0f, 0f, 60f), Fwd, Lane[1]);
        s.Gate(new Vector3(0f, 0f, 120f), Fwd);
        s.CoinRow(new Vector3(Lane[1], 0f, 125f), Fwd, 6);
        s.HurdleMarker(new Vector3(0f, 0f, 185f), Fwd, HurdleVariants.Straight());
        s.CoinRow(new Vector3(Lane[1], 0f, 20f), Fwd, 5);
        SceneryKit.Windmill(s.Scenery, -60f, 100f);
        SceneryKit.Balloon(s.Scenery, 26f, 12f, 150f);
        SegmentScenery.Sky(s.Scenery, L, 77);
        s.Strip(Vector3.Zero, Fwd, L);
        s.Checkpoint(TrackTuning.CheckpointAt);
        return s.Finish(L, water: true);
    }

    private static SegmentBuilder Begin(string name) => new(name);

    private static GameObject End(SegmentBuilder s, int seed, float lampClear = 0f)
    {
        s.Strip(Vector3.Zero, Fwd, L, lampClear);
        s.Checkpoint(TrackTuning.CheckpointAt);
        SegmentScenery.Sky(s.Scenery, L, seed);
        return s.Finish(L);
    }
}
