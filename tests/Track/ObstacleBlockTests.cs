/*
 * Checks how obstacle blocks lay out their cells and where coin rows may stand on them. Each test
 * has BlockYard start 40 copies of one layout, then turns object positions back into lanes and
 * columns, CellOf doing so for obstacles and the coin tests working it out for themselves.
 * Mirroring, train colours and coin rows vary from copy to copy, so the tests assert hard rules on
 * each block or coin and only a range for the totals. Coins come from one pool shared by the whole
 * yard, so a coin's block is found from its z.
 */
using Quorvale.Engine;
using Quorvale.Game.Track;
using Xunit;

namespace Quorvale.Tests.Track;

public class ObstacleBlockTests
{
    private const ItemType N = ItemType.None;
    private const ItemType T = ItemType.Train;
    private const ItemType S = ItemType.SlantTrain;
    private const ItemType B = ItemType.Barigade;
    private const int Count = 40;
    /// <summary>
    /// Column c starts Gap + CellLength * c past the block's own position: column 0 at 20, column 2
    /// at 60.
    /// </summary>
    private const float Gap = 20f;
    private const float CellLength = 20f;

    [Theory]
    [InlineData(N)]
    [InlineData(S)]
    [InlineData(B)]
    [InlineData((ItemType)9)]
    public void TrainCellsInARowShareOneColourAndAnyOtherCellStartsANewTrain(ItemType gap)
    {
        // Every lane blocked in column 0: the layout is laid as written, passable or not.
        ItemType[] lane = [T, T, gap, T];
        // The same cells in all three lanes also make a mirrored block look like an unmirrored
        // one, so the lane numbers below hold either way.
        using var yard = new BlockYard(Count, lane, lane, lane);
        var secondTrainSameColour = 0;
        foreach (var block in yard.Blocks)
        {
            var colours = new Dictionary<(int Lane, int Column), string>();
            foreach (var colour in new[] { BlockScript.Red, BlockScript.Green })
            {
                // Add throws on a repeated key, so two trains standing in one cell fail the test
                // here.
                foreach (var train in BlockYard.Cells(block, colour)) colours.Add(CellOf(block, train), colour);
            }
            // Three train cells in each of three lanes; the gap cell must add none, even for an
            // item value that the enum does not name.
            Assert.Equal(9, colours.Count);
            for (var l = 0; l < 3; l++)
            {
                Assert.Equal(colours[(l, 0)], colours[(l, 1)]);
                Assert.True(colours.ContainsKey((l, 3)));
                if (colours[(l, 3)] == colours[(l, 0)]) secondTrainSameColour++;
            }
        }
        // The train after the gap draws its own colour, so it matches the first one only about half the time.
        Assert.InRange(secondTrainSameColour, Count * 3 * 3 / 10, Count * 3 * 7 / 10);
    }

    [Fact]
    public void MirroringExchangesTheOuterLanesAndLeavesTheCentre()
    {
        // The only train is in an outer lane and the barricades are in the opposite one, so the
        // train's lane alone tells whether a block was mirrored.
        ItemType[] left = [T];
        ItemType[] centre = [S, N];
        ItemType[] right = [N, B, B];
        using var yard = new BlockYard(Count, left, centre, right);
        var mirrored = 0;
        foreach (var block in yard.Blocks)
        {
            Assert.Equal((1, 0), CellOf(block, Assert.Single(BlockYard.Cells(block, "Slant"))));
            var trains = BlockYard.Cells(block, BlockScript.Red);
            trains.AddRange(BlockYard.Cells(block, BlockScript.Green));
            var (trainLane, trainColumn) = CellOf(block, Assert.Single(trains));
            Assert.Equal(0, trainColumn);
            var barricades = BlockYard.Cells(block, "Barigade");
            Assert.Equal(2, barricades.Count);
            // 2 - lane is the opposite outer lane: 0 gives 2 and 2 gives 0. Cells returns children
            // in order, so the barricade of column 1 has to have been added first.
            Assert.Equal((2 - trainLane, 1), CellOf(block, barricades[0]));
            Assert.Equal((2 - trainLane, 2), CellOf(block, barricades[1]));
            var swapped = trainLane == 2;
            if (swapped) mirrored++;
            // The layout arrays say what was laid, for the coin rows to follow.
            Assert.Equal(swapped ? right : left, block.leftLaneItem);
            Assert.Equal(centre, block.centerLaneItem);
            Assert.Equal(swapped ? left : right, block.rightLaneItem);
        }
        // Between 10 and 30 of the 40 blocks may be mirrored; none or all would mean the choice is
        // not made per block.
        Assert.InRange(mirrored, Count / 4, Count * 3 / 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CoinRowsFillOnlyFreeAndBarricadedCellsOfTheFinalLayout(bool coinsStartFirst)
    {
        // Lopsided, so rows taken from the layout before its mirror step would land on trains.
        ItemType[] left = [T, N, B, T];
        ItemType[] centre = [N, S, N, N];
        ItemType[] right = [N, N, T, B];
        // The N and B cells of the layout: two on the left, three in the centre, three on the
        // right. Mirroring moves them but keeps their number.
        const int possibleRows = 8;
        using var yard = new BlockYard(Count, left, centre, right, coins: true, coinsStartFirst: coinsStartFirst);
        var rows = new Dictionary<(int Block, int Lane, int Column), List<float>>();
        foreach (var coin in BlockYard.Coins())
        {
            var p = coin.Transform.Position;
            // Blocks are 1000 apart and these cells end 100 past a block's position, so rounding
            // to the nearest block cannot pick a neighbour.
            var b = (int)MathF.Round((p.Z - BlockYard.FirstBlock.Z) / BlockYard.Spacing);
            var lane = BlockYard.LaneAt(p.X);
            Assert.True(lane >= 0, $"coin at x = {p.X} is in no lane");
            TrackAssert.Near(3f, p.Y, 1e-4f, "coin height");
            var intoBlock = p.Z - yard.Blocks[b].Transform.Position.Z - Gap;
            // A coin 49 past its block is 29 into the cells: column 1, with 9 left over, which is
            // the middle coin of a row at 3, 9 and 15.
            var column = (int)MathF.Floor(intoBlock / CellLength);
            var key = (b, lane, column);
            if (!rows.TryGetValue(key, out var offsets)) rows[key] = offsets = new List<float>();
            offsets.Add(intoBlock - CellLength * column);
        }
        foreach (var ((b, lane, column), offsets) in rows)
        {
            var block = yard.Blocks[b];
            var cells = lane switch { 0 => block.leftLaneItem, 1 => block.centerLaneItem, _ => block.rightLaneItem };
            Assert.True(cells[column] is N or B, $"block {b}: a coin row on {cells[column]} in lane {lane}, column {column}");
            // The pool's order need not follow z, so the offsets are sorted before being matched
            // to their places.
            offsets.Sort();
            Assert.Equal(3, offsets.Count);
            for (var k = 0; k < 3; k++) TrackAssert.Near(3f + 6f * k, offsets[k], 1e-3f, $"coin {k} of a row");
        }
        // 40 blocks with 8 possible rows make 320, of which 112 to 208 may be filled, so about
        // half.
        Assert.InRange(rows.Count, Count * possibleRows * 35 / 100, Count * possibleRows * 65 / 100);
    }

    [Fact]
    public void CoinRowsGoByTheLeftLanesLengthAndSkipCellsAShorterLaneLacks()
    {
        // Unmirrored, the walk covers three columns and the right lane's last two cells get no
        // coins. Mirrored, it covers five, and the lane now on the right has only three cells. The
        // centre is shorter than the walk in both cases.
        ItemType[] left = [N, N, N];
        ItemType[] centre = [N];
        ItemType[] right = [N, N, N, N, N];
        using var yard = new BlockYard(Count, left, centre, right, coins: true);
        var beyondThree = 0;
        foreach (var coin in BlockYard.Coins())
        {
            var p = coin.Transform.Position;
            var block = yard.Blocks[(int)MathF.Round((p.Z - BlockYard.FirstBlock.Z) / BlockYard.Spacing)];
            var lane = BlockYard.LaneAt(p.X);
            var cells = lane switch { 0 => block.leftLaneItem, 1 => block.centerLaneItem, _ => block.rightLaneItem };
            var column = (int)MathF.Floor((p.Z - block.Transform.Position.Z - Gap) / CellLength);
            Assert.True(column < block.leftLaneItem.Length, $"a coin row in column {column}, past the left lane");
            Assert.True(column < cells.Length, $"a coin row in column {column} of lane {lane}, which has {cells.Length} cells");
            // Columns 3 and 4 exist only in the five-cell lane, so a coin there proves that the
            // walk took its length after mirroring.
            if (column >= 3) beyondThree++;
        }
        // Mirrored blocks have the long lane on the left, and the walk goes by it.
        Assert.True(beyondThree > 0);
        // Exceptions caught in the game's handlers end up in this log, so reading past a short
        // lane's end would show here even though nothing is thrown to the test.
        Assert.Empty(yard.Log);
    }

    /// <summary>Lane and column of a cell object, which must stand exactly at its cell's start.</summary>
    private static (int Lane, int Column) CellOf(BlockScript block, GameObject cell)
    {
        var offset = cell.Transform.Position - block.Transform.Position;
        var lane = BlockYard.LaneAt(offset.X);
        Assert.True(lane >= 0, $"{cell.Name} at x offset {offset.X} is in no lane");
        TrackAssert.Near(0f, offset.Y, 1e-4f, $"{cell.Name} height");
        // Rounding only picks the nearest column; the check after it demands the exact place. An
        // object at 63 rounds to column 2 and is then refused, because that cell starts at 60.
        var column = (int)MathF.Round((offset.Z - Gap) / CellLength);
        TrackAssert.Near(Gap + CellLength * column, offset.Z, 1e-3f, $"{cell.Name} z");
        return (lane, column);
    }
}
