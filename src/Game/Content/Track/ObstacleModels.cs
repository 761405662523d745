using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Rendering;
using Quorvale.Game.Content.Meshes;
using Quorvale.Game.Track;

namespace Quorvale.Game.Content.Track;

/// <summary>
/// The obstacles, each a template facing +z with its origin on the deck. Their tags decide what a
/// touch does: a gate ("Hurdles") is slid under, a low block or a tipped wagon ("Trap") is jumped,
/// a train ("Ground") must be steered around. What must be slid under stands high with a gap beneath
/// and says "SLIDE"; what must be jumped lies low and says "JUMP"; each contact volume is what is drawn.
/// </summary>
public static class ObstacleModels
{
    /// <summary>
    /// Top of a gate: above the feet of a runner at the top of its jump (6.7), so a jump never takes a
    /// runner over a gate, on screen or in the game.
    /// </summary>
    public const float GateHeight = 8f;

    /// <summary>The clear gap under a gate: below a standing runner's head (2.85), so only a slide passes.</summary>
    public const float SlideGap = 1.9f;

    /// <summary>A jump lifts the runner's feet above this for most of the jump clip.</summary>
    public const float TrapHeight = 1.5f;

    public const float TrainWidth = 3f;
    public const float TrainHeight = 4.6f;
    public const float CellLength = 20f;

    private const float BarHeight = 0.8f;
    private const float GateDepth = 0.5f;
    private const float TrapDepth = 1.6f;

    /// <summary>
    /// A gate across <paramref name="width"/> to slide under: a striped bar on tall posts with a clear gap
    /// beneath, and above the bar a board up to <see cref="GateHeight"/> marked "SLIDE" with a down arrow.
    /// Its volume is exactly the bar and board.
    /// </summary>
    public static GameObject HurdleGate(float width)
    {
        var root = new GameObject("Hurdle Gate") { Tag = "Hurdles" };
        root.AddComponent<CameraBlocker>().passOver = true;
        Parts.TriggerOn(root, new Vector3(0f, (SlideGap + GateHeight) / 2f, 0f), new Vector3(width, GateHeight - SlideGap, GateDepth + 0.3f));
        var t = root.Transform;
        var post = MeshFactory.Box(0.45f, GateHeight + 0.4f, 0.45f);
        for (var side = -1; side <= 1; side += 2)
        {
            Parts.Visual(t, "Post", post, TrackPalette.Post, new Vector3(side * (width / 2f - 0.22f), (GateHeight + 0.4f) / 2f, 0f));
        }
        Stripes(t, "Bar", width, 1.5f, new Vector3(0f, SlideGap + BarHeight / 2f, 0f), new Vector3(width, BarHeight, GateDepth),
            TrackPalette.BarrierRed, TrackPalette.BarrierWhite);
        Shadow(t, 0f, width, GateDepth + 1.6f);
        var boardBottom = SlideGap + BarHeight;
        var boardHeight = GateHeight - boardBottom;
        Parts.Visual(t, "Board", MeshFactory.Box(width - 0.9f, boardHeight, 0.3f), TrackPalette.Sign, new Vector3(0f, boardBottom + boardHeight / 2f, 0f));
        var face = -0.2f;
        var dot = MathF.Min(0.3f, (width - 1.4f) / (SignMeshes.WordWidth("SLIDE", 1f)));
        Parts.Visual(t, "Slide Mark", SignMeshes.Word("SLIDE", dot, 0.12f), TrackPalette.MarkWhite, new Vector3(0f, GateHeight - 0.45f - 3.5f * dot, face));
        var arrow = MathF.Min(2.4f, boardHeight - 7f * dot - 1.2f);
        Parts.Visual(t, "Slide Arrow", SignMeshes.Arrow(arrow, arrow * 0.9f, 0.12f), TrackPalette.MarkWhite,
            new Vector3(0f, boardBottom + 0.35f + arrow / 2f, face), new Vector3(0f, 0f, -90f));
        return root;
    }

    /// <summary>
    /// A low striped block across <paramref name="width"/> to jump, up arrows on its face and "JUMP"
    /// painted on the deck before it. Its volume is exactly the block.
    /// </summary>
    public static GameObject TrapBlock(float width)
    {
        var root = new GameObject("Trap Block") { Tag = "Trap" };
        Parts.TriggerOn(root, new Vector3(0f, TrapHeight / 2f, 0f), new Vector3(width, TrapHeight, TrapDepth));
        var t = root.Transform;
        Stripes(t, "Block", width, 1.2f, new Vector3(0f, TrapHeight / 2f, 0f), new Vector3(width, TrapHeight, TrapDepth),
            TrackPalette.TrapYellow, TrackPalette.TrapBlack);
        Shadow(t, 0f, width, TrapDepth + 1f);
        var up = SignMeshes.Arrow(1.1f, 1f, 0.1f);
        for (var x = -width / 2f + TrackTuning.LaneSpacing / 2f; x < width / 2f; x += TrackTuning.LaneSpacing)
        {
            Parts.Visual(t, "Jump Arrow", up, TrackPalette.MarkWhite, new Vector3(x, TrapHeight / 2f, -TrapDepth / 2f - 0.05f), new Vector3(0f, 0f, 90f));
        }
        var dot = MathF.Min(0.4f, (width - 0.6f) / SignMeshes.WordWidth("JUMP", 1f));
        // Lying on the deck, drawn long so that it reads at the camera's low angle.
        Parts.Visual(t, "Jump Mark", SignMeshes.Word("JUMP", dot, 0.05f), TrackPalette.MarkWhite, new Vector3(0f, 0.03f, -9f),
            new Vector3(90f, 0f, 0f), new Vector3(1f, 2.4f, 1f));
        return root;
    }

    /// <summary>A dark patch on the deck under a hazard, centred <paramref name="z"/> along the track.</summary>
    private static void Shadow(Transform parent, float z, float width, float depth) =>
        Parts.Visual(parent, "Shadow", MeshFactory.Box(width, 0.01f, depth), TrackPalette.GroundShadow, new Vector3(0f, 0.012f, z));

    /// <summary>Alternating blocks of two colours filling <paramref name="size"/> at <paramref name="centre"/>, about <paramref name="stripe"/> wide each.</summary>
    private static void Stripes(Transform parent, string name, float width, float stripe, Vector3 centre, Vector3 size, Material a, Material b)
    {
        var count = Math.Max(2, (int)MathF.Round(width / stripe));
        var block = MeshFactory.Box(size.X / count, size.Y, size.Z);
        for (var i = 0; i < count; i++)
        {
            var x = -size.X / 2f + size.X / count * (i + 0.5f);
            Parts.Visual(parent, name, block, i % 2 == 0 ? a : b, centre + new Vector3(x, 0f, 0f));
        }
    }

    public static GameObject RedTrain() => Train("Train Red", TrackPalette.TrainRed);

    public static GameObject GreenTrain() => Train("Train Green", TrackPalette.TrainGreen);

    /// <summary>One carriage filling a cell from its start; carriages of one train stand nose to tail.</summary>
    public static GameObject Train(string name, Material body)
    {
        var root = new GameObject(name) { Tag = "Ground" };
        root.AddComponent<Run.SteerAroundHazard>();
        root.AddComponent<CameraBlocker>().passOver = true;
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
        Shadow(t, 5f, TrainWidth + 0.8f, 8.8f);
        Parts.Visual(t, "Wagon", MeshFactory.Box(TrainWidth, 1.3f, 8f), TrackPalette.TrapYellow, new Vector3(0f, 0.85f, 5f), new Vector3(0f, 0f, 12f));
        Parts.Visual(t, "Stripe", MeshFactory.Box(TrainWidth + 0.05f, 0.35f, 7f), TrackPalette.TrapBlack, new Vector3(0f, 1.05f, 5f), new Vector3(0f, 0f, 12f));
        Parts.Visual(t, "Jump Arrow", SignMeshes.Arrow(1.1f, 1f, 0.1f), TrackPalette.MarkWhite, new Vector3(0f, 0.9f, 0.9f), new Vector3(0f, 0f, 90f));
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
