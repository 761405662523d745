using Quorvale.Engine;
using Quorvale.Engine.Physics;
using Quorvale.Engine.Rendering;
using Quorvale.Game.Content.Track;
using Quorvale.Game.Track;
using Quorvale.Tests.GameState;
using Xunit;

namespace Quorvale.Tests.Track;

/// <summary>
/// What the track code takes for granted of the authored templates and nothing checks while the
/// game runs: a template missing one of these breaks the run far from where the slip was made.
/// </summary>
public class TrackTemplateTests
{
    private static readonly string[] PickupTags = ["MagnetPower", "BoostPower", "Shield"];

    public static TheoryData<int> SegmentIndices()
    {
        var indices = new TheoryData<int>();
        for (var i = 0; i < TrackContent.Templates().Length; i++) indices.Add(i);
        return indices;
    }

    [Theory]
    [MemberData(nameof(SegmentIndices))]
    public void SegmentTemplateHasWhatTheRecyclerNeeds(int index)
    {
        using var game = Built(TrackContent.Templates()[index], out var segment);
        var root = segment.Transform;

        // Placed by position only: the far end must be back on the centre line, facing on along +z.
        var spawn = root.Find("Spwan Point");
        Assert.NotNull(spawn);
        Assert.Equal(0f, spawn.LocalPosition.X);
        Assert.Equal(0f, spawn.LocalPosition.Y);
        Assert.True(spawn.LocalPosition.Z > 0f);

        var recyclers = new List<DestroyPointOnPlatform>();
        segment.GetComponentsInChildren(recyclers, includeInactive: true);
        var recycler = Assert.Single(recyclers);
        Assert.Same(root, recycler.Transform.Parent);
        Assert.True(recycler.GetComponent<BoxCollider>()?.IsTrigger);
        // Past the far end: the runner is on the next segment when this one goes off under it.
        Assert.True(recycler.Transform.LocalPosition.Z > spawn.LocalPosition.Z);

        var script = segment.GetComponent<CoinsGenratesScript>();
        Assert.NotNull(script);
        Assert.NotEmpty(script.Hurdles);
        Assert.NotNull(script.hurdlepos);
        Assert.Same(segment, script.hurdlepos.GetComponentInParent<CoinsGenratesScript>()?.GameObject);
        Assert.NotEmpty(script.coinsObj);
        foreach (var group in script.coinsObj)
        {
            Assert.Same(root, group?.Transform.Parent);
            Assert.True(group!.Transform.ChildCount > 0);
            for (var c = 0; c < group.Transform.ChildCount; c++) AssertCoin(group.Transform.GetChild(c).GameObject);
        }
    }

    [Fact]
    public void PickupTemplatesCarryATagATriggerAndTheirRemover()
    {
        var kinds = new HashSet<string>();
        foreach (var template in TrackContent.PowerUpTemplates())
        {
            using var game = Built(template, out var pickup);
            Assert.Contains(pickup.Tag, PickupTags);
            kinds.Add(pickup.Tag);
            Assert.True(pickup.GetComponent<BoxCollider>()?.IsTrigger);
            var removers = new List<DestroyPowerUp>();
            pickup.GetComponentsInChildren(removers, includeInactive: true);
            Assert.Same(pickup.Transform, Assert.Single(removers).Transform.Parent);
        }
        Assert.Equal(PickupTags.Length, kinds.Count);

        using var coinScene = Built(PickupModels.Coin, out var coin);
        AssertCoin(coin);
    }

    /// <summary>A coin is picked by its tag and flies only while its renderer is seen.</summary>
    private static void AssertCoin(GameObject coin)
    {
        Assert.Equal("Coin", coin.Tag);
        Assert.True(coin.GetComponent<BoxCollider>()?.IsTrigger);
        var shownBy = coin.GetComponent<CoinScript>()?.coinRenderer?.GetComponent<MeshRenderer>();
        Assert.NotNull(shownBy?.Mesh);
    }

    private static GameFixture Built(Func<GameObject> template, out GameObject built)
    {
        GameObject? made = null;
        var game = new GameFixture(null, ("Template", () => made = GameObject.Instantiate(template)));
        game.Host.Load("Template");
        built = made!;
        return game;
    }
}
