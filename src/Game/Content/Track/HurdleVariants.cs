using System.Numerics;
using Quorvale.Engine;

namespace Quorvale.Game.Content.Track;

/// <summary>
/// The hurdle variants a segment chooses one of when it is built. Each faces +z with its origin on
/// the centre line; it spans the whole deck, so every one asks for a move: slide, jump or both.
/// </summary>
public static class HurdleVariants
{
    private const float W = TrackTuning.TrackWidth;

    /// <summary>For straight stretches with room for a pair of moves.</summary>
    public static List<Func<GameObject>> Straight() => [Gate, Log, GateThenLog, Split];

    /// <summary>For the stretch between two corners: single moves only.</summary>
    public static List<Func<GameObject>> BetweenCorners() => [Gate, Log, Split];

    public static GameObject Gate()
    {
        var root = new GameObject("Hurdle Gate");
        Child(root, ObstacleModels.HurdleGate(W), Vector3.Zero);
        return root;
    }

    public static GameObject Log()
    {
        var root = new GameObject("Hurdle Log");
        Child(root, ObstacleModels.TrapBlock(W), Vector3.Zero);
        return root;
    }

    /// <summary>Slide under a gate, then jump a block 45 units on, after the slide is over.</summary>
    public static GameObject GateThenLog()
    {
        var root = new GameObject("Hurdle Gate and Log");
        Child(root, ObstacleModels.HurdleGate(W), Vector3.Zero);
        Child(root, ObstacleModels.TrapBlock(W), new Vector3(0f, 0f, 45f));
        return root;
    }

    /// <summary>A gate over the left two lanes and a block in the right lane: slide or jump, the runner's choice.</summary>
    public static GameObject Split()
    {
        var root = new GameObject("Hurdle Split");
        var gateWidth = W / 2f + TrackTuning.LaneSpacing / 2f;
        Child(root, ObstacleModels.HurdleGate(gateWidth), new Vector3(-W / 2f + gateWidth / 2f, 0f, 0f));
        Child(root, ObstacleModels.TrapBlock(W - gateWidth), new Vector3(W / 2f - (W - gateWidth) / 2f, 0f, 0f));
        return root;
    }

    private static void Child(GameObject root, GameObject part, Vector3 at)
    {
        part.Transform.SetParent(root.Transform, false);
        part.Transform.LocalPosition = at;
    }
}
