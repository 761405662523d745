using System.Numerics;
using Quorvale.Engine;

namespace Quorvale.Game.Content.Track;

/// <summary>
/// Corner segment templates: four quarter turns that take the track out to one side and back,
/// a right-then-left pair followed by a left-then-right pair (or the mirror of that), so the
/// segment ends on the line it started on and the chain keeps going along +z.
/// </summary>
public static class CornerSegments
{
    private const float W = TrackTuning.TrackWidth;
    private const float FirstCorner = 90f;
    private const float Spacing = TrackTuning.CornerSpacing;
    private const float Exit = 60f;

    // The city's nearest fronts stand this far out, less about 40: beyond the fall off a missed corner.
    private const float RunOffClear = 80f;
    private const float L = FirstCorner + Spacing + Exit;
    private static readonly Vector3 Fwd = Vector3.UnitZ;

    public static GameObject RightLeft() => Build("Segment Corners Right-Left", rightFirst: true, theme: 0);

    public static GameObject LeftRight() => Build("Segment Corners Left-Right", rightFirst: false, theme: 1);

    public static GameObject RightLeftCity() => Build("Segment Corners Right-Left City", rightFirst: true, theme: 2);

    public static GameObject LeftRightFields() => Build("Segment Corners Left-Right Fields", rightFirst: false, theme: 3);

    private static GameObject Build(string name, bool rightFirst, int theme)
    {
        var s = new SegmentBuilder(name);
        var sx = rightFirst ? 1f : -1f;
        var side = new Vector3(sx, 0f, 0f);
        var a = new Vector3(0f, 0f, FirstCorner);
        var b = new Vector3(sx * Spacing, 0f, FirstCorner);
        var c = new Vector3(sx * Spacing, 0f, FirstCorner + Spacing);
        var d = new Vector3(0f, 0f, FirstCorner + Spacing);

        s.Strip(Vector3.Zero, Fwd, FirstCorner - W / 2f, SegmentBuilder.CornerLampClear);
        s.Corner(a, Fwd, right: rightFirst);
        s.Strip(a + side * (W / 2f), side, Spacing - W, SegmentBuilder.CornerLampClear);
        s.Corner(b, side, right: !rightFirst);
        s.Strip(b + Fwd * (W / 2f), Fwd, Spacing - W, SegmentBuilder.CornerLampClear);
        s.Corner(c, Fwd, right: !rightFirst);
        s.Strip(c - side * (W / 2f), -side, Spacing - W, SegmentBuilder.CornerLampClear);
        s.Corner(d, -side, right: rightFirst);
        s.Strip(d + Fwd * (W / 2f), Fwd, L - d.Z - W / 2f, SegmentBuilder.CornerLampClear);
        s.Checkpoint(TrackTuning.CheckpointAt);

        // One obstacle on the middle strip, far enough from both corners that a jump's or slide's
        // swipe reset (1.2 s later) is long past when the next turn is swiped.
        s.HurdleMarker(b + Fwd * 40f, Fwd, HurdleVariants.BetweenCorners());

        // Down the middle, where the runner leaves each corner; one row a lane aside for a detour.
        var aside = TrackTuning.Lanes[theme % 2 == 0 ? 0 : 2];
        s.CoinRow(new Vector3(0f, 0f, 24f), Fwd, 7);
        s.CoinRow(a + side * 20f, side, 9);
        s.CoinRow(b + Fwd * 62f, Fwd, 6);
        s.CoinRow(c - side * 20f + SegmentBuilder.RightOf(-side) * aside, -side, 9);
        s.CoinRow(d + Fwd * 14f, Fwd, 6);

        var middle = new Vector3(sx * Spacing / 2f, 0f, FirstCorner + Spacing / 2f);
        if (theme % 2 == 0) SegmentScenery.Fair(s.Scenery, middle, Spacing / 2f - W, theme * 31);
        else SegmentScenery.Countryside(s.Scenery, middle.X, FirstCorner + W, FirstCorner + Spacing - W, theme * 17);
        if (theme >= 2) SegmentScenery.City(s.Scenery, 0f, 0f, FirstCorner - W, theme * 13);
        else SegmentScenery.Countryside(s.Scenery, 0f, 0f, FirstCorner - W, theme * 19);
        // Beyond the outer strip and past the far end, clear of where a runner who misses a corner flies off.
        SegmentScenery.City(s.Scenery, sx * (Spacing + RunOffClear), FirstCorner - 10f, FirstCorner + Spacing + 10f, theme * 7 + 3);
        SegmentScenery.Countryside(s.Scenery, 0f, d.Z + W, L, theme * 23 + 5);
        SegmentScenery.Sky(s.Scenery, L, theme * 29 + 11);
        return s.Finish(L);
    }
}
