using System.Numerics;

namespace Quorvale.Game.Content.Track;

/// <summary>The track's measures: lanes, deck, corners, ground and the world's curve.</summary>
public static class TrackTuning
{
    /// <summary>Between lane centres; the runner (1.6 wide) passes a train in the next lane with room to spare.</summary>
    public const float LaneSpacing = 3.5f;

    public const float TrackWidth = 12f;

    /// <summary>Top of the ground volume below the deck: a fall from the deck reaches it in about half a second.</summary>
    public const float GroundTop = -12f;

    /// <summary>
    /// Centre to centre of two corners of a segment: over three seconds of running. A turn zone clears the
    /// pending turn 1.5 s after the runner enters it, and a slide or jump on the way clears one swiped within
    /// 1.2 s after it, so this leaves a player well over a second to swipe the next turn once they see it.
    /// </summary>
    public const float CornerSpacing = 170f;

    /// <summary>Past its far end a segment is recycled, once the runner is well into the next one.</summary>
    public const float RecycleAfterEnd = 15f;

    /// <summary>The checkpoint of a segment sits just before the previous segment's recycle point, so a
    /// continue never puts the runner back on a segment that has already been moved ahead.</summary>
    public const float CheckpointAt = 14f;

    public static readonly float[] Lanes = [-LaneSpacing, 0f, LaneSpacing];

    /// <summary>The curved world: far track drops below the horizon and drifts right.</summary>
    public static readonly Vector4 CurveAmount = new(0.0006f, -0.0018f, 0f, 0f);
}
