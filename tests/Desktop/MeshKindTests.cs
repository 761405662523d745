/*
 * Checks two things behind the drawing and its measurements: MeshKind, which lets meshes that
 * differ only by a stretch along the axes share one kind, and FrameStats, which tracks allocated
 * bytes over recent frames. The mesh test builds pairs by name through Make, and rebuilds the
 * second mesh from its kind's first one. The FrameStats tests feed in a running total and check
 * sums worked out by hand.
 */
using System.Numerics;
using Quorvale.Desktop.Platform;
using Quorvale.Desktop.Rendering;
using Quorvale.Engine.Rendering;
using Quorvale.Game.Content.Meshes;
using Xunit;

namespace Quorvale.Tests.Desktop;

public class MeshKindTests
{
    /// <summary>
    /// Size alone keeps the kind, while another shape or another number of sides or rings breaks
    /// it.
    /// </summary>
    public static TheoryData<string, string, bool> Pairs => new()
    {
        { "box 2x1x3", "box 7x0.5x11", true },
        { "cylinder r0.5 h2", "cylinder r3 h0.2", true },
        { "sphere r1.5", "sphere r4", true },
        { "wedge 2x1x4", "wedge 1x3x2", true },
        { "box 2x1x3", "wedge 2x1x3", false },
        { "sphere r1.5", "sphere r1.5 coarse", false },
        { "cylinder r0.5 h2", "cylinder r0.5 h2 8 sides", false },
    };

    /// <summary>
    /// The names are only keys for the rows of Pairs: a new row needs its mesh here, or the test
    /// throws.
    /// </summary>
    private static Mesh Make(string name) => name switch
    {
        "box 2x1x3" => MeshFactory.Box(2f, 1f, 3f),
        "box 7x0.5x11" => MeshFactory.Box(7f, 0.5f, 11f),
        "cylinder r0.5 h2" => MeshFactory.Cylinder(0.5f, 2f, 12),
        "cylinder r3 h0.2" => MeshFactory.Cylinder(3f, 0.2f, 12),
        "cylinder r0.5 h2 8 sides" => MeshFactory.Cylinder(0.5f, 2f, 8),
        "sphere r1.5" => MeshFactory.Sphere(1.5f, 8, 12),
        "sphere r4" => MeshFactory.Sphere(4f, 8, 12),
        "sphere r1.5 coarse" => MeshFactory.Sphere(1.5f, 6, 10),
        "wedge 2x1x4" => MeshFactory.Wedge(2f, 1f, 4f),
        "wedge 1x3x2" => MeshFactory.Wedge(1f, 3f, 2f),
        "wedge 2x1x3" => MeshFactory.Wedge(2f, 1f, 3f),
        _ => throw new ArgumentException(name),
    };

    /// <summary>One kind exactly when the second mesh is the first stretched along the axes, and then the stretch rebuilds it.</summary>
    [Theory]
    [MemberData(nameof(Pairs))]
    public void StretchedCopiesShareAKindAndTheStretchRebuildsThem(string first, string second, bool sameKind)
    {
        var a = MeshKind.Of(Make(first), out _);
        var b = Make(second);
        var kind = MeshKind.Of(b, out var fromKind);
        Assert.True(sameKind == (kind == a), $"{second} drawn as {kind.First.Name}");
        if (!sameKind) return;
        for (var i = 0; i < b.Vertices.Length; i++)
        {
            // Vertices are matched by index, so meshes of one kind must also list them in the same
            // order. From a 2x1x3 box to a 7x0.5x11 one, the stretch is 3.5, 0.5 and about 3.67.
            var rebuilt = Vector3.Transform(kind.First.Vertices[i], fromKind);
            Assert.True(Vector3.Distance(rebuilt, b.Vertices[i]) < 1e-4f, $"vertex {i}: {rebuilt} vs {b.Vertices[i]}");
        }
    }

    [Fact]
    public void FrameStatsCountTheFramesThatAllocated()
    {
        var stats = new FrameStats();
        long total = 0;
        foreach (var bytes in new long[] { 100, 0, 0, 24, 0, 0, 0, 800, 0 })
        {
            // Record takes the total allocated so far, not the frame's own share.
            total += bytes;
            stats.Record(1.0, total);
        }
        // Of the nine frames, the last eight leave out the 100 and hold 24 + 800 = 824, in two
        // frames. The last three are 0, 800, 0.
        Assert.Equal(824, stats.AllocatedBytes(8));
        Assert.Equal(2, stats.AllocatingFrames(8));
        Assert.Equal(1, stats.AllocatingFrames(3));
    }

    /// <summary>The largest window is found wherever it lies, and windows that begin in a scene's first frames are not watched.</summary>
    [Fact]
    public void FrameStatsKeepTheLargestSettledWindow()
    {
        var stats = new FrameStats();
        stats.Settle();
        long total = 0;
        for (var frame = 1; frame <= 4 * FrameStats.Window; frame++)
        {
            // Frame 300 comes soon after the first Settle, and 1500 and 1520 are close enough to
            // share a window.
            if (frame == 300 || frame == 1500 || frame == 1520) total += 1000;
            if (frame == 2000) stats.Settle();
            // Soon after the second Settle: if its windows were watched, the largest would be at
            // least 5000 and not 2000.
            if (frame == 2100) total += 5000;
            stats.Record(1.0, total);
        }
        Assert.Equal(2000, stats.LargestWindowBytes);
        Assert.Equal(2, stats.LargestWindowAllocatingFrames);
        // A window holds both allocations only if it ends at 1520 or later and still reaches back
        // to 1500.
        Assert.InRange(stats.LargestWindowEnd, 1520, 1500 + FrameStats.Window);

        // Windows that allocate nothing are watched too, and say so.
        var still = new FrameStats();
        for (var frame = 1; frame <= 2 * FrameStats.Window; frame++) still.Record(1.0, 0);
        Assert.Equal(0, still.LargestWindowBytes);
        // Zero bytes alone would not show that a window was measured, but an end frame does.
        Assert.True(still.LargestWindowEnd > 0);
    }
}
