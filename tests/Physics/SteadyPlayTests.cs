/*
 * Guards against per-frame garbage in a long run: a walking controller crosses three floor
 * segments that are moved ahead again and again, meeting trigger coins on the way. The same local
 * loop runs twice, first to warm up and then between two readings of the thread's allocation
 * counter, which must not differ. The other assertions prove that the measured stretch did real
 * work.
 */
using System.Numerics;
using Quorvale.Engine;
using Xunit;

namespace Quorvale.Tests.Physics;

public sealed class SteadyPlayTests : PhysicsScene
{
    private const float SegmentLength = 16f;

    [Fact]
    public void RunningOverRecycledSegmentsAllocatesNothingOnceWarm()
    {
        // Three segments leapfrog ahead of the runner, each with a floor and a row of coins.
        var segments = new GameObject[3];
        for (var s = 0; s < segments.Length; s++)
        {
            segments[s] = new GameObject($"segment{s}");
            segments[s].Transform.Position = new Vector3(0f, 0f, s * SegmentLength);
            // Each floor fills its segment from local z = 0 to 16, so neighbours meet without a
            // gap, and its top is at y = 0.
            Box("floor", new Vector3(0f, -0.5f, SegmentLength / 2f), new Vector3(6f, 1f, SegmentLength), parent: segments[s].Transform);
            for (var c = 0; c < 8; c++) Box($"coin{c}", new Vector3(0f, 1f, c * 2f + 1f), new Vector3(0.5f), trigger: true, parent: segments[s].Transform);
        }
        var runner = Controller(new Vector3(0f, 0.5f, 0f));
        runner.GameObject.AddComponent<Walker>();
        var counter = runner.GameObject.AddComponent<ContactCounter>();
        var next = 0;

        void Run(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                World.Frame(1f / 60f);
                var behind = segments[next];
                // A segment is recycled once the runner is more than 24 past its start, thus 8
                // past its end, so the floor underfoot is never taken. It then jumps 3 * 16 = 48,
                // to just beyond the foremost one.
                if (runner.Transform.Position.Z - behind.Transform.Position.Z <= SegmentLength * 1.5f) continue;
                behind.Transform.Position += new Vector3(0f, 0f, SegmentLength * segments.Length);
                next = (next + 1) % segments.Length;
            }
        }

        Run(600);
        var enters = counter.Enters;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(600);
        // Taken before the assertions, since their message strings allocate on this thread too.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(runner.IsGrounded);
        Assert.True(counter.Enters - enters > 50, $"only {counter.Enters - enters} coins met");
        // The run may end with the runner inside a coin, which leaves one enter without its exit.
        Assert.InRange(counter.Exits, counter.Enters - 1, counter.Enters);
        Assert.Equal(0, allocated);
    }
}
