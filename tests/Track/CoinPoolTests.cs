/*
 * Covers how the coin pool chooses, creates and reserves copies. A copy counts as free while it is
 * switched off, so asking for one does not claim it; the caller does that by switching it on. The
 * tests read the pool's list directly, since its order is the order of making and decides which
 * free copy goes out next.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Game.Track;
using Quorvale.Tests.GameState;
using Xunit;

namespace Quorvale.Tests.Track;

public class CoinPoolTests
{
    [Fact]
    public void PoolHandsOutTheFirstSwitchedOffCopyAndGrowsOnlyWhenAllAreOn()
    {
        ObjectPooling? pool = null;
        using var game = new GameFixture("Pool", () =>
        {
            var owner = new GameObject("CoinPool");
            // Off the origin and turned, so a copy that took its pose from the pool shows.
            owner.Transform.SetPositionAndRotation(new Vector3(5f, 5f, 5f), MathUtil.Yaw(30f));
            pool = owner.AddComponent<ObjectPooling>();
            pool.objectToPool = static () => new GameObject("Coin");
        });
        game.Host.Load("Pool");
        game.Host.Frame();

        // Used and given back again and again, one copy is enough.
        for (var i = 0; i < 50; i++) pool!.GetObject()!.SetActive(false);
        // Each copy was switched off before the next request, so fifty requests must leave a
        // single entry.
        var first = Assert.Single(pool!.objectArrayList);

        first.SetActive(true);
        var second = pool.GetObject()!;
        second.SetActive(true);
        var third = pool.GetObject()!;
        third.SetActive(true);
        var fourth = pool.GetObject()!;
        Assert.Equal([first, second, third, fourth], pool.objectArrayList);
        foreach (var copy in pool.objectArrayList)
        {
            Assert.Same(pool.Transform, copy.Transform.Parent);
            TrackAssert.Near(Vector3.Zero, copy.Transform.Position, 1e-4f, "new copy");
            // W is the cosine of half the angle, so an unturned copy has 1 or -1, both the same
            // rotation. Inheriting the pool's 30 degrees would give about 0.966 and fail.
            Assert.True(MathF.Abs(copy.Transform.Rotation.W) > 1f - 1e-5f, "a new copy is turned");
        }

        // Two free: the earlier in making order goes out, and goes out again until the caller switches it on.
        third.SetActive(false);
        second.SetActive(false);
        // The third was released before the second, so getting the second shows that list order
        // counts, not order of release.
        Assert.Same(second, pool.GetObject());
        Assert.Same(second, pool.GetObject());
        second.SetActive(true);
        Assert.Same(third, pool.GetObject());
        Assert.Equal(4, pool.objectArrayList.Count);
    }

    [Fact]
    public void ReservedCopiesWakeOnlyWhenHandedOutAndSwitchedOn()
    {
        ObjectPooling? pool = null;
        var madeAtLoad = 0;
        using var game = new GameFixture("Pool", () =>
        {
            pool = new GameObject("CoinPool").AddComponent<ObjectPooling>();
            pool.objectToPool = static () =>
            {
                var coin = new GameObject("Coin");
                coin.AddComponent<WakeCount>();
                return coin;
            };
            pool.Reserve(3);
            // Counted inside the scene builder, to show that Reserve makes its copies at once and
            // not on a later frame.
            madeAtLoad = pool.objectArrayList.Count;
        });
        game.Host.Load("Pool");
        game.Host.Frame();

        Assert.Equal(3, madeAtLoad);
        Assert.All(pool!.objectArrayList, copy =>
        {
            Assert.False(copy.ActiveSelf);
            // Being made and parked must not wake a copy, even after the scene has run a frame.
            Assert.Equal(0, copy.GetComponent<WakeCount>()!.Awakes);
        });
        var handed = pool.GetObject()!;
        Assert.Same(pool.objectArrayList[0], handed);
        Assert.Equal(0, handed.GetComponent<WakeCount>()!.Awakes);
        handed.SetActive(true);
        var count = handed.GetComponent<WakeCount>()!;
        // The first switch-on wakes and enables the copy exactly once; a higher count would mean
        // it had already been on.
        Assert.Equal((1, 1), (count.Awakes, count.Enables));
        // Reserving again only tops up, and a full pool still hands out its next free copy.
        pool.Reserve(2);
        // The argument is a total, not an addition: with three copies present, Reserve(2) makes
        // none, where adding would give five.
        Assert.Equal(3, pool.objectArrayList.Count);
        Assert.Same(pool.objectArrayList[1], pool.GetObject());
    }
}
