using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Headless;
using Quorvale.Game.Track;
using Quorvale.Tests.GameState;

namespace Quorvale.Tests.Track;

/// <summary>
/// A run scene holding only the recycler over <see cref="PlainSegments"/>, a <see cref="LetterDesk"/>
/// with a few letters and, when asked, a power-up placer with one plain pickup; returned once the
/// initial build is over.
/// </summary>
internal sealed class TrackBuild : IDisposable
{
    public const string PickupName = "Pickup";
    public const int LetterCount = 5;

    /// <summary>Off the origin in every axis, so a chain that ignores it shows.</summary>
    public static readonly Vector3 StartPos = new(2f, 1f, -30f);

    public static readonly Vector3 LetterOffset = new(0f, 7f, 20f);
    public static readonly Vector3 PickupOffset = new(0f, 8f, 0f);

    private readonly GameFixture game;

    public TrackBuild(int segments, bool powerUps = false)
    {
        game = new GameFixture(null, ("Track", () => Build(segments, powerUps)));
        Host.Load("Track");
        Host.WaitFor("the built track", () => PlatformManager.instance?.activePaths.Count == segments, 0.2f * segments + 1f);
    }

    public HeadlessHost Host => game.Host;

    public PlatformManager Manager => PlatformManager.instance!;

    public LetterDesk Desk => World.FindObjectOfType<LetterDesk>()!;

    public GameObject Segment(int index) => Manager.activePaths[index];

    public static Vector3 FarEnd(GameObject segment) => segment.Transform.Find("Spwan Point")!.Position;

    /// <summary>The hurdle variants sitting on a segment.</summary>
    public static List<GameObject> Variants(GameObject segment)
    {
        var found = new List<GameObject>();
        var t = segment.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.Name.StartsWith(PlainSegments.VariantPrefix, StringComparison.Ordinal)) found.Add(child);
        }
        return found;
    }

    /// <summary>The pickups placed so far, in placing order.</summary>
    public static List<GameObject> Pickups()
    {
        var found = new List<GameObject>();
        GameObject.FindGameObjectsWithTag(PickupName, found);
        return found;
    }

    public void Dispose() => game.Dispose();

    private static void Build(int segments, bool powerUps)
    {
        var manager = new GameObject("Track").AddComponent<PlatformManager>();
        manager.startPos = StartPos;
        manager.platform = PlainSegments.Templates(segments);
        manager.minNoOfPlatform = segments;
        var desk = new GameObject("Letters").AddComponent<LetterDesk>();
        for (var i = 0; i < LetterCount; i++) desk.Letters.Add(new GameObject($"Letter {i}"));
        if (powerUps) new GameObject("PowerUpGenerator").AddComponent<PowerUpGenerator>().powerUps = [() => new GameObject(PickupName) { Tag = PickupName }];
    }
}
