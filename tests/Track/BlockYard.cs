using System.Numerics;
using Quorvale.Engine;
using Quorvale.Game.Content.Scenes;
using Quorvale.Game.Track;
using Quorvale.Tests.GameState;

namespace Quorvale.Tests.Track;

/// <summary>
/// Many copies of one obstacle-block layout in a scene with the run's tuning record (lanes at
/// -3.5, 0, 3.5) and a coin pool, started together. Cell objects are named after their kind, so
/// the laid-out block can be read back. Blocks stand off the centre line and above the ground,
/// where coin rows must ignore that (their x and y are world values).
/// </summary>
internal sealed class BlockYard : IDisposable
{
    public const float Spacing = 1000f;
    public static readonly Vector3 FirstBlock = new(7f, 2f, 100f);
    public static readonly float[] Lanes = [-3.5f, 0f, 3.5f];

    private readonly GameFixture game;
    private readonly List<BlockScript> blocks = new();

    /// <param name="coins">Put coin rows on the blocks; <paramref name="coinsStartFirst"/> adds them before the block's own script.</param>
    public BlockYard(int count, ItemType[] left, ItemType[] centre, ItemType[] right, bool coins = false, bool coinsStartFirst = false)
    {
        game = new GameFixture(null, ("Yard", () => Build(count, left, centre, right, coins, coinsStartFirst)));
        game.Host.Load("Yard");
        game.Host.Frame();
    }

    public IReadOnlyList<BlockScript> Blocks => blocks;

    /// <summary>What the game logged, exceptions caught in its handlers included.</summary>
    public IReadOnlyList<string> Log => game.Host.LogLines;

    /// <summary>The cell objects a block built, by name ("Red", "Green", "Slant", "Barigade").</summary>
    public static List<GameObject> Cells(BlockScript block, string name)
    {
        var found = new List<GameObject>();
        var t = block.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.Name == name) found.Add(child);
        }
        return found;
    }

    /// <summary>The pooled coins that are on.</summary>
    public static List<GameObject> Coins()
    {
        var found = new List<GameObject>();
        foreach (var coin in ObjectPoolingManager.instance!.coinPool!.objectArrayList)
        {
            if (coin.ActiveSelf) found.Add(coin);
        }
        return found;
    }

    public static int LaneAt(float x) => Array.FindIndex(Lanes, lane => MathF.Abs(lane - x) < 1e-4f);

    public void Dispose() => game.Dispose();

    private void Build(int count, ItemType[] left, ItemType[] centre, ItemType[] right, bool coins, bool coinsStartFirst)
    {
        GamePlayScene.BuildTuning();
        var pools = new GameObject("ObjectPoolingManager");
        var pool = new GameObject("CoinPool", pools.Transform).AddComponent<ObjectPooling>();
        pool.objectToPool = static () => new GameObject("Coin");
        pools.AddComponent<ObjectPoolingManager>().coinPool = pool;
        for (var b = 0; b < count; b++)
        {
            var go = new GameObject($"Block {b}");
            go.Transform.Position = FirstBlock + new Vector3(0f, 0f, Spacing * b);
            if (coins && coinsStartFirst) go.AddComponent<GenerateCoinsInBlock>();
            var block = go.AddComponent<BlockScript>();
            // Each block its own arrays, as each authored block has.
            block.leftLaneItem = (ItemType[])left.Clone();
            block.centerLaneItem = (ItemType[])centre.Clone();
            block.rightLaneItem = (ItemType[])right.Clone();
            block.redTrain = static () => new GameObject(BlockScript.Red);
            block.greenTrain = static () => new GameObject(BlockScript.Green);
            block.slantTrain = static () => new GameObject("Slant");
            block.barigade = static () => new GameObject("Barigade");
            if (coins && !coinsStartFirst) go.AddComponent<GenerateCoinsInBlock>();
            blocks.Add(block);
        }
    }
}
