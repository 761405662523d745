using System.Numerics;
using Quorvale.Engine;
using Quorvale.Game.Run;

namespace Quorvale.Game.Track;

/// <summary>
/// An obstacle block: a lane-by-lane layout of equal cells. When the block starts it is mirrored
/// with even odds, then every cell is laid out in order, consecutive train cells of a lane
/// forming one train of one colour. The cells' obstacles are children of the block, so they travel
/// with its segment. They are built, switched off, when the block is built, with both colours of
/// every train cell, since the colours are drawn only when the block is laid out; laying it out
/// on its segment's first showing then only takes copies.
/// </summary>
public sealed class BlockScript : Behaviour
{
    public const string Red = "Red";
    public const string Green = "Green";

    public ItemType[] leftLaneItem = [];
    public ItemType[] centerLaneItem = [];
    public ItemType[] rightLaneItem = [];

    /// <summary>Distance from the block's origin to the start of column 0, along +z.</summary>
    public float initialTrainGap = 20f;

    /// <summary>Length of one cell along +z.</summary>
    public float trainLength = 20f;

    /// <summary>Colour of the train being laid in the lane in hand: "", "Red" or "Green".</summary>
    public string currentTrainType = "";

    /// <summary>What stands in a cell of each kind; a missing template leaves the cell's object out.</summary>
    public Func<GameObject>? redTrain;
    public Func<GameObject>? greenTrain;
    public Func<GameObject>? slantTrain;
    public Func<GameObject>? barigade;

    private bool laidOut;

    // Built switched off, before they could wake, with the template each was built from.
    private readonly List<(Func<GameObject> Recipe, GameObject Copy)> spares = new();

    protected override void Awake() => ReserveCells();

    protected override void Start() => LayOut();

    /// <summary>The start step, once in the block's lifetime; the coin rows ask for it first so that they follow the final layout.</summary>
    public void LayOut()
    {
        if (laidOut) return;
        laidOut = true;
        SwapLanes();
        PopulateBlocks();
    }

    /// <summary>Mirrors the block (left and right lanes exchanged) with probability one half.</summary>
    public void SwapLanes()
    {
        if (GameRandom.Value < 0.5f) (leftLaneItem, rightLaneItem) = (rightLaneItem, leftLaneItem);
    }

    public void PopulateBlocks()
    {
        PopulateAColumn(leftLaneItem, 0);
        PopulateAColumn(centerLaneItem, 1);
        PopulateAColumn(rightLaneItem, 2);
    }

    /// <summary>Walks one lane's cells in running order.</summary>
    public void PopulateAColumn(ItemType[] cells, int lane)
    {
        currentTrainType = "";
        if (cells == null) return;
        for (var i = 0; i < cells.Length; i++)
        {
            var kind = cells[i];
            if (kind != ItemType.Train) currentTrainType = "";
            switch (kind)
            {
                case ItemType.Train: CreateTrain(i, lane); break;
                case ItemType.SlantTrain: CreateSlantTrain(i, lane); break;
                case ItemType.Barigade: CreateBarigade(i, lane); break;
            }
        }
    }

    public void CreateTrain(int column, int lane)
    {
        var position = CellPosition(column, lane);
        // A new train starts a new colour; the following cells of the same train keep it.
        if (currentTrainType.Length == 0) currentTrainType = GameRandom.Range(0, 2) == 0 ? Red : Green;
        Place(currentTrainType == Red ? redTrain : greenTrain, position);
    }

    public void CreateSlantTrain(int column, int lane)
    {
        Place(slantTrain, CellPosition(column, lane));
    }

    public void CreateBarigade(int column, int lane)
    {
        Place(barigade, CellPosition(column, lane));
    }

    /// <summary>World position of the start of a cell: block + (lane offset, 0, gap + length × column).</summary>
    public Vector3 CellPosition(int column, int lane) =>
        Transform.Position + new Vector3(LaneOffset(lane), 0f, initialTrainGap + trainLength * column);

    /// <summary>Lateral offset of a lane from the tuning record; 0 where the record or the lane is missing.</summary>
    public static float LaneOffset(int lane)
    {
        var lanes = PlayerConstants.instance?.lanePositions;
        return lanes != null && lane >= 0 && lane < lanes.Length ? lanes[lane] : 0f;
    }

    private void Place(Func<GameObject>? recipe, Vector3 position)
    {
        if (recipe == null) return;
        var built = TakeSpare(recipe) ?? GameObject.Instantiate(recipe, Transform);
        built.Transform.Position = position;
        // Templates are one cell of 20 long; a block with other cells stretches them to fit.
        var scale = built.Transform.LocalScale;
        built.Transform.LocalScale = new Vector3(scale.X, scale.Y, scale.Z * trainLength / 20f);
    }

    /// <summary>Copies for every cell the layout may ask for, mirrored or not, in a holder of their own beside the laid cells.</summary>
    private void ReserveCells()
    {
        var trains = CountCells(ItemType.Train);
        Reserve(redTrain, trains);
        Reserve(greenTrain, trains);
        Reserve(slantTrain, CountCells(ItemType.SlantTrain));
        Reserve(barigade, CountCells(ItemType.Barigade));
        // Built under the block, as laid cells are, and moved aside only now: the block's list of children keeps room for them all.
        var holder = new GameObject("Cell Spares", Transform).Transform;
        for (var i = 0; i < spares.Count; i++) spares[i].Copy.Transform.SetParent(holder, false);
    }

    private int CountCells(ItemType kind) => Count(leftLaneItem, kind) + Count(centerLaneItem, kind) + Count(rightLaneItem, kind);

    private static int Count(ItemType[]? cells, ItemType kind)
    {
        var n = 0;
        for (var i = 0; cells != null && i < cells.Length; i++)
        {
            if (cells[i] == kind) n++;
        }
        return n;
    }

    private void Reserve(Func<GameObject>? recipe, int count)
    {
        for (var i = 0; recipe != null && i < count; i++) spares.Add((recipe, ObjectPooling.BuildAsleep(recipe, Transform)));
    }

    /// <summary>A spare built from <paramref name="recipe"/>, moved under the block (keeping its template's local pose) and switched on.</summary>
    private GameObject? TakeSpare(Func<GameObject> recipe)
    {
        for (var i = 0; i < spares.Count; i++)
        {
            var (from, copy) = spares[i];
            if (from != recipe || copy.IsDestroyed) continue;
            spares.RemoveAt(i);
            copy.Transform.SetParent(Transform, false);
            copy.SetActive(true);
            return copy;
        }
        return null;
    }
}
