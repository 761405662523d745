using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Rendering;
using Quorvale.Game.Content.Meshes;

namespace Quorvale.Game.Content.Track;

/// <summary>
/// The obstacles, each a template facing +z with its origin on the deck. Their tags decide what a
/// touch does: a gate ("Hurdles") is slid under, a low block or a tipped wagon ("Trap") is jumped,
/// a train ("Ground") must be steered around.
/// </summary>
public static class ObstacleModels
{
    /// <summary>Above the runner's highest jump, so that a gate can only be slid under.</summary>
    public const float GateHeight = 8f;

    public const float TrapHeight = 1.5f;
    public const float TrainWidth = 3f;
    public const float TrainHeight = 4.6f;
    public const float CellLength = 20f;

    /// <summary>A gate across <paramref name="width"/>: posts, a striped bar at head height and a sign board above.</summary>
    public static GameObject HurdleGate(float width)
    {
        var root = new GameObject("Hurdle Gate") { Tag = "Hurdles" };
        Parts.TriggerOn(root, new Vector3(0f, GateHeight / 2f, 0f), new Vector3(width, GateHeight, 0.8f));
        var t = root.Transform;
        var post = MeshFactory.Box(0.35f, GateHeight, 0.35f);
        Parts.Visual(t, "Post L", post, TrackPalette.Post, new Vector3(-width / 2f + 0.2f, GateHeight / 2f, 0f));
        Parts.Visual(t, "Post R", post, TrackPalette.Post, new Vector3(width / 2f - 0.2f, GateHeight / 2f, 0f));
        var stripes = Math.Max(2, (int)MathF.Round(width / 1.5f));
        var stripe = MeshFactory.Box(width / stripes, 1f, 0.3f);
        for (var i = 0; i < stripes; i++)
        {
            var x = -width / 2f + width / stripes * (i + 0.5f);
            Parts.Visual(t, "Bar", stripe, i % 2 == 0 ? TrackPalette.BarrierRed : TrackPalette.BarrierWhite, new Vector3(x, 2.7f, 0f));
        }
        Parts.Visual(t, "Sign", MeshFactory.Box(width - 0.4f, 1.6f, 0.25f), TrackPalette.Sign, new Vector3(0f, 6.6f, 0f));
        return root;
    }

    /// <summary>A low striped block across <paramref name="width"/>, to jump over.</summary>
    public static GameObject TrapBlock(float width)
    {
        var root = new GameObject("Trap Block") { Tag = "Trap" };
        Parts.TriggerOn(root, new Vector3(0f, TrapHeight / 2f, 0f), new Vector3(width, TrapHeight, 1.6f));
        var t = root.Transform;
        var stripes = Math.Max(2, (int)MathF.Round(width / 1.2f));
        var block = MeshFactory.Box(width / stripes, TrapHeight, 1.6f);
        for (var i = 0; i < stripes; i++)
        {
            var x = -width / 2f + width / stripes * (i + 0.5f);
            Parts.Visual(t, "Block", block, i % 2 == 0 ? TrackPalette.TrapYellow : TrackPalette.TrapBlack, new Vector3(x, TrapHeight / 2f, 0f));
        }
        return root;
    }

    public static GameObject RedTrain() => Train("Train Red", TrackPalette.TrainRed);

    public static GameObject GreenTrain() => Train("Train Green", TrackPalette.TrainGreen);

    /// <summary>One carriage filling a cell from its start; carriages of one train stand nose to tail.</summary>
    public static GameObject Train(string name, Material body)
    {
        var root = new GameObject(name) { Tag = "Ground" };
        const float length = CellLength - 0.6f;
        Parts.TriggerOn(root, new Vector3(0f, TrainHeight / 2f, CellLength / 2f), new Vector3(TrainWidth, TrainHeight, length));
        var t = root.Transform;
        var z = CellLength / 2f;
        Parts.Visual(t, "Chassis", TrackMeshes.Beam(new Vector3(TrainWidth - 0.4f, 0.6f, length - 1f)), TrackPalette.Wheel, new Vector3(0f, 0.3f, z));
        Parts.Visual(t, "Body", TrackMeshes.Beam(new Vector3(TrainWidth, 3.4f, length)), body, new Vector3(0f, 2.3f, z));
        Parts.Visual(t, "Windows", TrackMeshes.Beam(new Vector3(TrainWidth + 0.06f, 0.9f, length - 3f)), TrackPalette.TrainWindow, new Vector3(0f, 2.9f, z));
        Parts.Visual(t, "Roof", TrackMeshes.Beam(new Vector3(TrainWidth - 0.5f, 0.6f, length - 0.6f)), TrackPalette.TrainRoof, new Vector3(0f, 4.3f, z));
        Parts.Visual(t, "Lamp", MeshFactory.Box(1.2f, 0.5f, 0.1f), TrackPalette.LampLight, new Vector3(0f, 3.6f, z - length / 2f - 0.05f));
        return root;
    }

    /// <summary>A low wagon tipped onto its side, lying slanted across its lane: jump it.</summary>
    public static GameObject SlantTrain()
    {
        var root = new GameObject("Slant Train") { Tag = "Trap" };
        Parts.TriggerOn(root, new Vector3(0f, 0.9f, 5f), new Vector3(TrainWidth + 0.2f, 1.8f, 8f));
        var t = root.Transform;
        Parts.Visual(t, "Wagon", MeshFactory.Box(TrainWidth, 1.3f, 8f), TrackPalette.TrapYellow, new Vector3(0f, 0.85f, 5f), new Vector3(0f, 0f, 12f));
        Parts.Visual(t, "Stripe", MeshFactory.Box(TrainWidth + 0.05f, 0.35f, 7f), TrackPalette.TrapBlack, new Vector3(0f, 1.05f, 5f), new Vector3(0f, 0f, 12f));
        return root;
    }

    /// <summary>A one-lane gate for an obstacle block's cell.</summary>
    public static GameObject Barigade()
    {
        var gate = HurdleGate(TrainWidth + 0.4f);
        gate.Name = "Barigade";
        return gate;
    }
}
