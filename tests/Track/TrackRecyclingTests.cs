/*
 * Checks that PlatformManager keeps an unbroken track by laying passed segments again at its far
 * end. TrackBuild supplies a finished track of a chosen size; the tests then call RePosition
 * directly, or send a body through a segment's trigger, and compare segments, hurdles, letters and
 * pickups with the joint where they belong. Up to seven segments are laid and switched on, and any
 * beyond that wait switched off as spares. Expected joints are read from the segments' own far
 * ends, so errors do not build up in the expectation.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Physics;
using Quorvale.Game.Track;
using Quorvale.Tests.Physics;
using Xunit;

namespace Quorvale.Tests.Track;

public class TrackRecyclingTests
{
    private const int Recycles = 10_000;
    private const int LaidAtStart = 7;

    // Ten thousand short segments put the far end around z = 1e5, where a float step is about 0.01.
    private const float FarTolerance = 0.05f;

    /// <summary>
    /// With 4 or 7 segments there are no spares, so the passed segment is the only one off and must
    /// come straight back. With 10 there are three spares, and the passed one makes four to draw
    /// from, hence a share of 1 / 4 = 0.25.
    /// </summary>
    [Theory]
    [InlineData(4, 1.0)]
    [InlineData(7, 1.0)]
    [InlineData(10, 0.25)]
    public void TenThousandRecyclesKeepTheChainWholeAndCreateNothing(int segments, double passedComesBackShare)
    {
        using var track = new TrackBuild(segments);
        var objects = World.ObjectCount;
        var requests = track.Desk.Requests;
        // The test's own record of the track, oldest segment first, kept apart from the manager's
        // list, which is not in track order. The set holds the same segments for quick lookup, so
        // both must change together.
        var chain = new List<GameObject>();
        for (var i = 0; i < Math.Min(segments, LaidAtStart); i++) chain.Add(track.Segment(i));
        var inChain = new HashSet<GameObject>(chain);
        var timesPlaced = new int[segments];
        var passedCameBack = 0;

        for (var r = 0; r < Recycles; r++)
        {
            var passed = chain[0];
            chain.RemoveAt(0);
            // The passed segment leaves the set before the recycle; otherwise it could not be
            // recognised as the newcomer when it is the one laid again.
            inChain.Remove(passed);
            var joint = TrackBuild.FarEnd(chain[^1]);

            track.Manager.RePosition(passed);

            var placed = SoleNewcomer(track.Manager.activePaths, inChain);
            TrackAssert.Near(joint, placed.Transform.Position, FarTolerance, $"recycle {r}: placed segment");
            TrackAssert.Near(TrackBuild.FarEnd(placed), track.Manager.spawnPoint, FarTolerance, $"recycle {r}: spawn point");
            if (placed == passed) passedCameBack++;
            timesPlaced[track.Manager.activePaths.IndexOf(placed)]++;
            chain.Add(placed);
            inChain.Add(placed);
            if (r % 100 == 99)
            {
                // Let deferred destroys and starts happen, so that anything made or removed is counted.
                track.Host.Frame();
                Assert.Equal(objects, World.ObjectCount);
            }
        }

        Assert.Equal(segments, track.Manager.activePaths.Count);
        // Each recycle must ask the desk for a letter exactly once.
        Assert.Equal(requests + Recycles, track.Desk.Requests);
        // The draw is random, so the share gets some room. For 10 segments the standard deviation
        // over 10,000 draws is about 0.004, which leaves 0.03 some seven deviations wide.
        Assert.InRange(passedCameBack / (double)Recycles, passedComesBackShare - 0.03, passedComesBackShare + 0.03);
        // The start segment and the last one in the list come round like any other.
        for (var i = 0; i < segments; i++) Assert.True(timesPlaced[i] > Recycles / segments / 2, $"segment {i} placed {timesPlaced[i]} times");
    }

    [Fact]
    public void TenSegmentsLayTheFirstSevenEndToEndAndKeepThreeSparesAtTheEndOfTheSeventh()
    {
        using var track = new TrackBuild(10, powerUps: true);

        TrackAssert.Near(TrackBuild.StartPos, track.Segment(0).Transform.Position);
        for (var i = 1; i < LaidAtStart; i++)
        {
            Assert.True(track.Segment(i).ActiveSelf);
            TrackAssert.Near(TrackBuild.FarEnd(track.Segment(i - 1)), track.Segment(i).Transform.Position, what: $"segment {i}");
        }
        // Spares wait where the next segment would go, which is also where the spawn point must
        // stand, since switched-off segments do not lengthen the track.
        var endOfSeventh = TrackBuild.FarEnd(track.Segment(6));
        for (var i = LaidAtStart; i < 10; i++)
        {
            Assert.False(track.Segment(i).ActiveSelf);
            TrackAssert.Near(endOfSeventh, track.Segment(i).Transform.Position, what: $"spare {i}");
        }
        TrackAssert.Near(endOfSeventh, track.Manager.spawnPoint);

        // The start segment gets nothing; every other one, spares too, a hurdle; odd ones a letter at their start.
        Assert.Empty(TrackBuild.Variants(track.Segment(0)));
        for (var i = 1; i < 10; i++) Assert.Single(TrackBuild.Variants(track.Segment(i)));
        Assert.Equal(["Segment 1", "Segment 3", "Segment 5", "Segment 7", "Segment 9"], track.Desk.SegmentsInHand);
        // Letter k belongs to segment 2k + 1, so letters 0 to 4 sit on segments 1, 3, 5, 7 and 9.
        for (var k = 0; k < TrackBuild.LetterCount; k++)
        {
            TrackAssert.Near(track.Segment(2 * k + 1).Transform.Position + TrackBuild.LetterOffset, track.Desk.Letters[k].Transform.Position, what: $"letter {k}");
        }
        // The requests come 0.1 s apart: only the first one finds the slot free.
        var pickup = Assert.Single(TrackBuild.Pickups());
        TrackAssert.Near(track.Segment(1).Transform.Position + TrackBuild.PickupOffset, pickup.Transform.Position);
    }

    [Fact]
    public void RecycledSegmentGetsItsCoinsBackAndItsLetterAndPowerUpAtItsFarEnd()
    {
        using var track = new TrackBuild(4, powerUps: true);
        var segment = track.Segment(0);
        var coins = segment.GetComponent<CoinsGenratesScript>()!.coinsObj[0]!.Transform;
        // Two coins are switched off as if collected, with one between them left on, so the check
        // below covers both kinds.
        coins.GetChild(0).GameObject.SetActive(false);
        coins.GetChild(2).GameObject.SetActive(false);
        // The pickup placed during the build still holds the slot; without this reset the recycle
        // would place no second one.
        PowerUpGenerator.instance!.Reset();

        track.Manager.RePosition(segment);

        // Read after the recycle, because the segment has moved. With 4 segments it is the only
        // one off, so it is sure to be the one laid again.
        var end = TrackBuild.FarEnd(segment);
        Assert.True(segment.ActiveSelf);
        for (var c = 0; c < coins.ChildCount; c++) Assert.True(coins.GetChild(c).GameObject.ActiveSelf, $"coin {c}");
        TrackAssert.Near(end + TrackBuild.LetterOffset, track.Desk.LastHandedOut.Transform.Position, what: "letter");
        var pickups = TrackBuild.Pickups();
        Assert.Equal(2, pickups.Count);
        TrackAssert.Near(end + TrackBuild.PickupOffset, pickups[1].Transform.Position, what: "pickup");
    }

    [Fact]
    public void HurdleVariantTakesTheMarkersPoseAndTravelsWithItsSegment()
    {
        using var track = new TrackBuild(4);
        var variants = new GameObject[4];
        // Counting starts at 1 because the start segment is built without a hurdle.
        for (var i = 1; i < 4; i++)
        {
            variants[i] = Assert.Single(TrackBuild.Variants(track.Segment(i)));
            Assert.Equal(PlainSegments.MarkerScale, variants[i].Transform.LocalScale);
        }

        // Eight recycles take the four segments round twice, which shows that a variant is neither
        // replaced nor doubled on a later lap.
        for (var r = 0; r < 8; r++)
        {
            track.Manager.RePosition(track.Segment(r % 4));
            for (var i = 1; i < 4; i++)
            {
                var segment = track.Segment(i);
                var marker = segment.Transform.Find("hurdlepos")!;
                Assert.Same(variants[i], Assert.Single(TrackBuild.Variants(segment)));
                TrackAssert.Near(marker.Position, variants[i].Transform.Position, what: $"variant of segment {i}");
                Assert.True(MathF.Abs(Quaternion.Dot(marker.Rotation, variants[i].Transform.Rotation)) > 1f - 1e-5f, $"variant of segment {i} turned away from its marker");
            }
        }
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("CoinCollector", false)]
    public void OnlyThePlayerSetsOffTheRecycleTrigger(string tag, bool recycles)
    {
        using var track = new TrackBuild(4);
        var first = track.Segment(0);
        // Taken before the body moves, since this is where the first segment must land if it is
        // recycled.
        var endOfChain = TrackBuild.FarEnd(track.Segment(3));
        var trigger = first.Transform.Find("DestroyPoint")!.Position;
        var body = new GameObject("Body") { Tag = tag };
        body.Transform.Position = trigger - new Vector3(0f, 0f, 3f);
        body.AddComponent<BoxCollider>().IsTrigger = true;
        body.AddComponent<MovingBody>();
        body.AddComponent<Pusher>().PerStep = new Vector3(0f, 0f, 0.5f);

        // Through the first segment's trigger, and short of the second's.
        track.Host.Frame(10);

        // Proves that the body really crossed the trigger; otherwise the CoinCollector case could
        // pass just because nothing was touched.
        Assert.True(body.Transform.Position.Z > trigger.Z + 1f);
        Assert.Equal(recycles ? 1 : 0, track.Manager.RecycleCount);
        TrackAssert.Near(recycles ? endOfChain : TrackBuild.StartPos, first.Transform.Position);
    }

    [Fact]
    public void RecycleWithNothingSwitchedOffGivesUpInsteadOfSpinning()
    {
        using var track = new TrackBuild(4);
        var spawn = track.Manager.spawnPoint;
        // These are copies of the positions, so they keep the old values for the exact comparison
        // at the end.
        var origins = track.Manager.activePaths.ConvertAll(s => s.Transform.Position);

        // A trigger whose parent is not one of the pool's segments: every segment is still on.
        track.Manager.RePosition(new GameObject("Not A Segment"));

        // With no segment switched off there is nothing to draw, which is reported as -1, and the
        // recycle must leave the spawn point and every segment as they were.
        Assert.Equal(-1, track.Manager.getRandomNumber());
        Assert.Equal(spawn, track.Manager.spawnPoint);
        Assert.All(track.Manager.activePaths, s => Assert.True(s.ActiveSelf));
        Assert.Equal(origins, track.Manager.activePaths.ConvertAll(s => s.Transform.Position));
    }

    /// <summary>The one segment switched on outside the chain (the one just laid); the chain itself stays on.</summary>
    private static GameObject SoleNewcomer(List<GameObject> all, HashSet<GameObject> chain)
    {
        GameObject? newcomer = null;
        foreach (var segment in all)
        {
            if (chain.Contains(segment))
            {
                Assert.True(segment.ActiveSelf, $"{segment.Name} went off while in the chain");
                continue;
            }
            // A segment that is off and outside the chain is a spare. A second one found switched
            // on fails the check below, so the result is the only newcomer.
            if (!segment.ActiveSelf) continue;
            Assert.Null(newcomer);
            newcomer = segment;
        }
        Assert.NotNull(newcomer);
        return newcomer;
    }
}
