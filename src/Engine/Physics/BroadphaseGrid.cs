using System.Numerics;
using Quorvale.Engine.Rendering;

namespace Quorvale.Engine.Physics;

/// <summary>
/// A uniform grid over x/z holding the static colliders, so that a query costs what is near it,
/// not what exists. Empty cells go back to a pool, so a track that keeps moving on allocates nothing
/// once the pool has grown; it grows fourfold, and each cell has room for the densest spot of a
/// track, so that a new high of cells in use, or a spare cell landing on a dense spot, seldom allocates.
/// </summary>
internal sealed class BroadphaseGrid
{
    public const float CellSize = 8f;

    // A collider wider than this many cells is kept in a plain list instead of filling the grid.
    private const int MaxCellsPerCollider = 64;
    private const int MaxRayCells = 1 << 16;
    private const int CellCapacity = 16;
    private const int MinGrowth = 64;

    private readonly Dictionary<long, List<Collider>> cells = new();
    private readonly Stack<List<Collider>> spareCells = new();
    private readonly List<Collider> oversized = new();
    private Bounds extent;
    private bool hasExtent;
    private int stamp;

    public int Count { get; private set; }

    public void Insert(Collider c)
    {
        var b = c.bounds;
        var minX = CellOf(b.Min.X);
        var minZ = CellOf(b.Min.Z);
        var maxX = CellOf(b.Max.X);
        var maxZ = CellOf(b.Max.Z);
        c.cellMinX = minX;
        c.cellMinZ = minZ;
        c.cellMaxX = maxX;
        c.cellMaxZ = maxZ;
        c.inGrid = true;
        c.turnChecked = false;
        Count++;
        extent = hasExtent ? extent.Union(b) : b;
        hasExtent = true;
        if ((long)(maxX - minX + 1) * (maxZ - minZ + 1) > MaxCellsPerCollider)
        {
            c.oversized = true;
            oversized.Add(c);
            return;
        }
        c.oversized = false;
        for (var x = minX; x <= maxX; x++)
        {
            for (var z = minZ; z <= maxZ; z++)
            {
                var key = Key(x, z);
                if (!cells.TryGetValue(key, out var list))
                {
                    if (spareCells.Count == 0) GrowSpares();
                    list = spareCells.Pop();
                    cells.Add(key, list);
                }
                list.Add(c);
            }
        }
    }

    public void Remove(Collider c)
    {
        if (!c.inGrid) return;
        c.inGrid = false;
        Count--;
        if (c.oversized)
        {
            SwapRemove(oversized, c);
            c.oversized = false;
            return;
        }
        for (var x = c.cellMinX; x <= c.cellMaxX; x++)
        {
            for (var z = c.cellMinZ; z <= c.cellMaxZ; z++)
            {
                var key = Key(x, z);
                if (!cells.TryGetValue(key, out var list)) continue;
                SwapRemove(list, c);
                if (list.Count > 0) continue;
                cells.Remove(key);
                spareCells.Push(list);
            }
        }
    }

    /// <summary>Re-files a collider whose bounds changed; a move within its cells costs nothing more.</summary>
    public void Update(Collider c)
    {
        var b = c.bounds;
        if (c.inGrid && !c.oversized &&
            CellOf(b.Min.X) == c.cellMinX && CellOf(b.Min.Z) == c.cellMinZ &&
            CellOf(b.Max.X) == c.cellMaxX && CellOf(b.Max.Z) == c.cellMaxZ)
        {
            extent = extent.Union(b);
            return;
        }
        Remove(c);
        Insert(c);
    }

    /// <summary>
    /// Whether a filed collider keeps its cells, and leaves the extent as it is, for any turn about its origin:
    /// every box side then stays within its reach of the origin. Worked out once per placement.
    /// </summary>
    public bool TurnsInPlace(Collider c)
    {
        if (c.turnChecked) return c.turnsInPlace;
        c.turnChecked = true;
        c.turnsInPlace = c.inGrid && !c.oversized && hasExtent && c.TurnReach(out var near, out var far) && Keeps(c, c.bounds.Center, near, far);
        return c.turnsInPlace;
    }

    /// <summary>Adds every filed collider whose bounds touch <paramref name="area"/>, each once.</summary>
    public void Collect(in Bounds area, List<Collider> results)
    {
        var s = NextStamp();
        for (var i = 0; i < oversized.Count; i++)
        {
            var c = oversized[i];
            if (c.bounds.Intersects(area)) results.Add(c);
        }
        if (Count == oversized.Count) return;
        var minX = CellOf(area.Min.X);
        var minZ = CellOf(area.Min.Z);
        var maxX = CellOf(area.Max.X);
        var maxZ = CellOf(area.Max.Z);
        for (var x = minX; x <= maxX; x++)
        {
            for (var z = minZ; z <= maxZ; z++)
            {
                if (!cells.TryGetValue(Key(x, z), out var list)) continue;
                for (var i = 0; i < list.Count; i++)
                {
                    var c = list[i];
                    if (c.queryStamp == s) continue;
                    c.queryStamp = s;
                    if (c.boundsStale) PhysicsWorld.Settle(c);
                    if (c.bounds.Intersects(area)) results.Add(c);
                }
            }
        }
    }

    /// <summary>Walks the cells the ray crosses, nearest first, keeping the nearest hit closer than <paramref name="bestDistance"/>.</summary>
    public void Raycast(in Ray ray, bool includeTriggers, ref Collider? best, ref float bestDistance)
    {
        for (var i = 0; i < oversized.Count; i++) PhysicsWorld.TestRay(ray, oversized[i], includeTriggers, ref best, ref bestDistance);
        if (!hasExtent || Count == oversized.Count) return;
        if (!Clip(ray, extent, out var enter, out var exit) || enter > bestDistance) return;
        var s = NextStamp();
        var o = ray.Origin;
        var d = ray.Direction;
        var p = o + d * enter;
        var cx = CellOf(p.X);
        var cz = CellOf(p.Z);
        var stepX = d.X > 0 ? 1 : d.X < 0 ? -1 : 0;
        var stepZ = d.Z > 0 ? 1 : d.Z < 0 ? -1 : 0;
        var nextX = stepX == 0 ? float.PositiveInfinity : ((cx + (stepX > 0 ? 1 : 0)) * CellSize - o.X) / d.X;
        var nextZ = stepZ == 0 ? float.PositiveInfinity : ((cz + (stepZ > 0 ? 1 : 0)) * CellSize - o.Z) / d.Z;
        var deltaX = stepX == 0 ? float.PositiveInfinity : CellSize / MathF.Abs(d.X);
        var deltaZ = stepZ == 0 ? float.PositiveInfinity : CellSize / MathF.Abs(d.Z);
        for (var n = 0; n < MaxRayCells; n++)
        {
            if (cells.TryGetValue(Key(cx, cz), out var list))
            {
                for (var i = 0; i < list.Count; i++)
                {
                    var c = list[i];
                    if (c.queryStamp == s) continue;
                    c.queryStamp = s;
                    if (c.boundsStale) PhysicsWorld.Settle(c);
                    PhysicsWorld.TestRay(ray, c, includeTriggers, ref best, ref bestDistance);
                }
            }
            var next = MathF.Min(nextX, nextZ);
            if (next > exit || next > bestDistance) return;
            if (nextX < nextZ)
            {
                cx += stepX;
                nextX += deltaX;
            }
            else
            {
                cz += stepZ;
                nextZ += deltaZ;
            }
        }
    }

    public void Clear()
    {
        foreach (var list in cells.Values)
        {
            list.Clear();
            spareCells.Push(list);
        }
        cells.Clear();
        oversized.Clear();
        hasExtent = false;
        extent = default;
        Count = 0;
    }

    private void GrowSpares()
    {
        // Four times the cells in use: a run's busiest stretch can need twice its usual count long after the start.
        var added = Math.Max(MinGrowth, 3 * cells.Count);
        cells.EnsureCapacity(cells.Count + added);
        // Room for every cell list there is, as all of them come back here when their cells empty.
        spareCells.EnsureCapacity(cells.Count + spareCells.Count + added);
        for (var i = 0; i < added; i++) spareCells.Push(new List<Collider>(CellCapacity));
    }

    private int NextStamp()
    {
        // Skip 0, the stamp of a collider never queried.
        if (++stamp == 0) stamp = 1;
        return stamp;
    }

    private bool Keeps(Collider c, Vector3 origin, float near, float far)
    {
        // Room for the rounding of a sum at the origin's magnitude.
        var slack = 1e-5f * (MathF.Abs(origin.X) + MathF.Abs(origin.Y) + MathF.Abs(origin.Z) + far) + 1e-6f;
        var outer = far + slack;
        var inner = near - slack;
        return Vector3.LessThanAll(extent.Min, origin - new Vector3(outer)) && Vector3.GreaterThanAll(extent.Max, origin + new Vector3(outer)) &&
               SameCell(origin.X - outer, origin.X - inner, c.cellMinX) && SameCell(origin.X + inner, origin.X + outer, c.cellMaxX) &&
               SameCell(origin.Z - outer, origin.Z - inner, c.cellMinZ) && SameCell(origin.Z + inner, origin.Z + outer, c.cellMaxZ);
    }

    private static bool SameCell(float from, float to, int cell) => CellOf(from) == cell && CellOf(to) == cell;

    private static int CellOf(float v) => (int)MathF.Floor(Math.Clamp(v, -1e9f, 1e9f) / CellSize);

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    private static void SwapRemove(List<Collider> list, Collider c)
    {
        var i = list.IndexOf(c);
        if (i < 0) return;
        var last = list.Count - 1;
        list[i] = list[last];
        list.RemoveAt(last);
    }

    /// <summary>The stretch of the ray inside a box, from t = 0 on.</summary>
    private static bool Clip(in Ray ray, in Bounds box, out float enter, out float exit)
    {
        enter = 0f;
        exit = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = ray.Origin[axis];
            var d = ray.Direction[axis];
            var lo = box.Min[axis];
            var hi = box.Max[axis];
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            var t1 = (lo - o) / d;
            var t2 = (hi - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            enter = MathF.Max(enter, t1);
            exit = MathF.Min(exit, t2);
            if (enter > exit) return false;
        }
        return true;
    }
}
