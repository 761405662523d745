using System.Numerics;
using Quorvale.Engine;
using Quorvale.Game.Content.Meshes;
using Quorvale.Game.Track;

namespace Quorvale.Game.Content.Track;

/// <summary>
/// Train yards: straight segments carrying an obstacle block. Every layout keeps a way through,
/// mirrored or not, with at least two cells of room for each lane change it asks for (moving over
/// one lane takes about 17 units of running, and a change cannot start in the air).
/// </summary>
public static class YardSegments
{
    private const float BlockAt = 40f;
    private const float Tail = 60f;
    private const ItemType N = ItemType.None;
    private const ItemType T = ItemType.Train;
    private const ItemType S = ItemType.SlantTrain;
    private const ItemType B = ItemType.Barigade;

    public static GameObject YardA() => Build("Segment Yard A",
        [T, T, N, N, B],
        [N, S, N, N, T],
        [N, N, T, T, T], 5);

    public static GameObject YardB() => Build("Segment Yard B",
        [N, N, N, T, T, N],
        [T, N, N, B, N, N],
        [T, T, T, N, N, T], 6);

    public static GameObject YardC() => Build("Segment Yard C",
        [S, N, N, T, T, N, N],
        [N, N, T, T, N, S, N],
        [N, N, N, N, N, N, B], 7);

    /// <summary>The block object alone: layout, the templates of its cells and its coin rows.</summary>
    public static GameObject Block(ItemType[] left, ItemType[] centre, ItemType[] right)
    {
        var go = new GameObject("Obstacle Block");
        var block = go.AddComponent<BlockScript>();
        block.leftLaneItem = left;
        block.centerLaneItem = centre;
        block.rightLaneItem = right;
        block.redTrain = ObstacleModels.RedTrain;
        block.greenTrain = ObstacleModels.GreenTrain;
        block.slantTrain = ObstacleModels.SlantTrain;
        block.barigade = ObstacleModels.Barigade;
        go.AddComponent<GenerateCoinsInBlock>();
        return go;
    }

    private static GameObject Build(string name, ItemType[] left, ItemType[] centre, ItemType[] right, int seed)
    {
        var s = new SegmentBuilder(name);
        var columns = Math.Max(left.Length, Math.Max(centre.Length, right.Length));
        var blockLength = 20f + ObstacleModels.CellLength * columns;
        var length = BlockAt + blockLength + Tail;
        s.Strip(Vector3.Zero, Vector3.UnitZ, length);
        s.Checkpoint(TrackTuning.CheckpointAt);
        s.Add(Block(left, centre, right), new Vector3(0f, 0f, BlockAt));
        Rails(s.Deck, BlockAt + 10f, blockLength);
        s.CoinRow(new Vector3(0f, 0f, 18f), Vector3.UnitZ, 4);
        s.HurdleMarker(new Vector3(0f, 0f, BlockAt + blockLength + 22f), Vector3.UnitZ, HurdleVariants.BetweenCorners());
        SegmentScenery.City(s.Scenery, 0f, 0f, length, seed * 11);
        SceneryKit.Billboard(s.Scenery, seed % 2 == 0 ? 34f : -34f, BlockAt + blockLength / 2f);
        SegmentScenery.Sky(s.Scenery, length, seed);
        return s.Finish(length);
    }

    /// <summary>Two rails in each lane through the yard, so the trains stand on a railway.</summary>
    private static void Rails(Transform deck, float from, float length)
    {
        var rail = TrackMeshes.Beam(new Vector3(0.2f, 0.15f, length));
        var sleeper = MeshFactory.Box(2.6f, 0.08f, 0.6f);
        foreach (var x in TrackTuning.Lanes)
        {
            Parts.Visual(deck, "Rail", rail, TrackPalette.TrainRoof, new Vector3(x - 0.75f, 0.08f, from + length / 2f));
            Parts.Visual(deck, "Rail", rail, TrackPalette.TrainRoof, new Vector3(x + 0.75f, 0.08f, from + length / 2f));
            for (var z = from + 2f; z < from + length; z += 8f) Parts.Visual(deck, "Sleeper", sleeper, TrackPalette.Rail, new Vector3(x, 0.04f, z));
        }
    }
}
