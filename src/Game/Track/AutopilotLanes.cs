namespace Quorvale.Game.Track;

/// <summary>
/// What the autopilot sees of the three lanes ahead, in distances along the runner's heading:
/// the stretches taken by trains, the spots that need a jump (no lane change can be under way
/// there), the nearest coin.
/// </summary>
internal sealed class AutopilotLanes
{
    private const int Max = 16;

    private readonly float[] trainStart = new float[3 * Max];
    private readonly float[] trainEnd = new float[3 * Max];
    private readonly int[] trains = new int[3];
    private readonly float[] moves = new float[3 * Max];
    private readonly int[] moveCount = new int[3];
    private readonly float[] coins = new float[3];

    public void Clear()
    {
        for (var i = 0; i < 3; i++)
        {
            trains[i] = 0;
            moveCount[i] = 0;
            coins[i] = float.MaxValue;
        }
    }

    public void AddTrain(int lane, float from, float to)
    {
        if (trains[lane] >= Max) return;
        trainStart[lane * Max + trains[lane]] = from;
        trainEnd[lane * Max + trains[lane]] = to;
        trains[lane]++;
    }

    public void AddJump(int lane, float at)
    {
        if (moveCount[lane] < Max) moves[lane * Max + moveCount[lane]++] = at;
    }

    public void AddCoin(int lane, float at)
    {
        if (at < coins[lane]) coins[lane] = at;
    }

    public float CoinAt(int lane) => coins[lane];

    /// <summary>Whether a train stands in the lane anywhere between two distances.</summary>
    public bool Blocked(int lane, float from, float to)
    {
        for (var k = 0; k < trains[lane]; k++)
        {
            if (trainStart[lane * Max + k] < to && trainEnd[lane * Max + k] > from) return true;
        }
        return false;
    }

    /// <summary>Where the lane is first taken by a train at or after <paramref name="from"/> (from itself if a train is there).</summary>
    public float NextTrain(int lane, float from)
    {
        var next = float.MaxValue;
        for (var k = 0; k < trains[lane]; k++)
        {
            var s = trainStart[lane * Max + k];
            var e = trainEnd[lane * Max + k];
            if (e <= from) continue;
            next = MathF.Min(next, MathF.Max(s, from));
        }
        return next;
    }

    /// <summary>Whether something to jump lies in the lane between two distances.</summary>
    public bool JumpWithin(int lane, float from, float to)
    {
        for (var k = 0; k < moveCount[lane]; k++)
        {
            var a = moves[lane * Max + k];
            if (a >= from && a <= to) return true;
        }
        return false;
    }
}
