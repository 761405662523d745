using System.Numerics;
using Quorvale.Engine;
using Quorvale.Game.Run;

namespace Quorvale.Game.Track;

/// <summary>
/// Beside a <see cref="BlockScript"/>: lays, once, short coin rows from the coin pool into the
/// block's free and barricaded cells. The rows are in world positions and stay where they were
/// laid when the block's segment moves on.
/// </summary>
public sealed class GenerateCoinsInBlock : Behaviour
{
    private const int CoinsPerRow = 3;
    private const float RowHeight = 3f;
    private const float RowStartInCell = 3f;

    public BlockScript? myBlockScript;
    public ItemType[] leftLaneItem = [];
    public ItemType[] centerLaneItem = [];
    public ItemType[] rightLaneItem = [];

    protected override void Start()
    {
        myBlockScript = GetComponent<BlockScript>();
        if (myBlockScript == null) return;
        // The rows follow the final, possibly mirrored layout, whichever start runs first.
        myBlockScript.LayOut();
        leftLaneItem = myBlockScript.leftLaneItem;
        centerLaneItem = myBlockScript.centerLaneItem;
        rightLaneItem = myBlockScript.rightLaneItem;
        GenerateCoins();
    }

    public void GenerateCoins()
    {
        // The walk goes by the left lane's length for all three lanes.
        for (var i = 0; i < leftLaneItem.Length; i++)
        {
            TryRow(leftLaneItem, 0, i);
            TryRow(centerLaneItem, 1, i);
            TryRow(rightLaneItem, 2, i);
        }
    }

    /// <summary>One row for a cell: with even odds nothing, else three coins one after another along +z.</summary>
    public void GenerateCoins(int laneIndex, int positionIndex)
    {
        if (GameRandom.Value < 0.5f) return;
        var block = myBlockScript;
        var pool = ObjectPoolingManager.instance?.coinPool;
        if (block == null || pool == null) return;
        var tuning = PlayerConstants.instance;
        var gap = tuning?.gapBetweenCoins ?? 6f;
        var x = BlockScript.LaneOffset(laneIndex);
        var z0 = block.Transform.Position.Z + block.initialTrainGap + block.trainLength * positionIndex + RowStartInCell;
        for (var k = 0; k < CoinsPerRow; k++)
        {
            var coin = pool.GetObject();
            if (coin == null) return;
            // x and y are world values; only z is counted from the block.
            coin.Transform.Position = new Vector3(x, RowHeight, z0 + gap * k);
            coin.SetActive(true);
        }
    }

    private void TryRow(ItemType[] lane, int laneIndex, int column)
    {
        // A lane shorter than the left one is an authoring slip; its missing cells get no row.
        if (lane == null || column >= lane.Length) return;
        // Trains take no row; an unknown value counts as an empty cell, as in the block's own walk.
        if (lane[column] is ItemType.Train or ItemType.SlantTrain) return;
        GenerateCoins(laneIndex, column);
    }
}
