/*
 * Pins down how HostBridge carries text messages from the host to marked methods on named game
 * objects, and how calls travel the other way to an IHost. The message tests put a HostReceiver on
 * an object, queue texts with SendMessage, drain the queue with DeliverPending or a world frame,
 * and compare the receiver's Received list. Refusals and exceptions are observed through
 * LogCapture, outgoing calls through the Called event and a RecordingHost. Bridge and world are
 * process-wide state, so both are reset around each test.
 */
using System.Globalization;
using Quorvale.Engine;
using Quorvale.Engine.Bridge;
using Quorvale.Tests.Storage;
using Xunit;

namespace Quorvale.Tests.Bridge;

public sealed class HostBridgeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, theory rows included, so no object, queued
    /// message or host carries over from the case before.
    /// </summary>
    public HostBridgeTests()
    {
        World.Reset();
        HostBridge.Reset();
    }

    public void Dispose()
    {
        HostBridge.Reset();
        World.Reset();
    }

    [Fact]
    public void MessageWaitsForDeliveryThenReachesEveryMarkedReceiverOnce()
    {
        var target = new GameObject("ADSS");
        var first = target.AddComponent<HostReceiver>();
        // Sits between the two receivers and has neither method, so delivery must pass over it and
        // still reach the second receiver.
        target.AddComponent<PlainBehaviour>();
        var second = target.AddComponent<DerivedReceiver>();
        using var log = new LogCapture();

        HostBridge.SendMessage("ADSS", "OnReward", "coins");
        // Hidden is private in HostReceiver. Reflection on DerivedReceiver does not return private
        // members of a base class, so the second receiver gets this only if the base types are
        // searched as well.
        HostBridge.SendMessage("ADSS", "Hidden", "x");
        Assert.Empty(first.Received);

        HostBridge.DeliverPending();
        // The second call must find nothing left to deliver; a message kept in the queue would
        // show up twice in the lists below.
        HostBridge.DeliverPending();

        Assert.Equal(["OnReward:coins", "Hidden:x"], first.Received);
        Assert.Equal(["OnReward:coins", "Hidden:x"], second.Received);
        Assert.DoesNotContain(log.Lines, l => l.Contains("'ADSS'"));
    }

    [Fact]
    public void MessageSentWhileDeliveringWaitsForTheNextFrame()
    {
        var receiver = new GameObject("Shop").AddComponent<HostReceiver>();

        // Echo sends its reply to its own object while the delivery is still running. The first
        // DeliverPending may handle only Echo:1, and 1-again waits for the second; otherwise a
        // callback that keeps replying could hold one delivery forever.
        HostBridge.SendMessage("Shop", "Echo", "1");
        HostBridge.DeliverPending();
        Assert.Equal(["Echo:1"], receiver.Received);

        HostBridge.DeliverPending();
        Assert.Equal(["Echo:1", "OnReward:1-again"], receiver.Received);
    }

    [Fact]
    public void FrameLoopDeliversQueuedMessages()
    {
        var receiver = new GameObject("Loop").AddComponent<HostReceiver>();
        HostBridge.SendMessage("Loop", "OnReward", "frame");
        // DeliverPending is not called here, so the frame itself has to drain the queue.
        World.Frame(1f / 60f);
        Assert.Equal(["OnReward:frame"], receiver.Received);
    }

    [Fact]
    public void MessagesFromManyThreadsAllArriveInPerThreadOrder()
    {
        var receiver = new GameObject("Busy").AddComponent<HostReceiver>();
        const int threads = 4, each = 250;
        Parallel.For(0, threads, t =>
        {
            // Four threads send 250 messages each, 1000 in total. How the threads interleave is
            // left open; only the order within one thread is checked.
            for (var i = 0; i < each; i++) HostBridge.SendMessage("Busy", "OnReward", $"{t}:{i}");
        });

        HostBridge.DeliverPending();

        Assert.Equal(threads * each, receiver.Received.Count);
        for (var t = 0; t < threads; t++)
        {
            var prefix = $"OnReward:{t}:";
            // Cutting off the prefix leaves the counter, so OnReward:2:17 gives 17; each thread's
            // counters must read 0 to 249 in order.
            var order = receiver.Received.Where(r => r.StartsWith(prefix)).Select(r => int.Parse(r[prefix.Length..], CultureInfo.InvariantCulture)).ToArray();
            Assert.Equal(Enumerable.Range(0, each), order);
        }
    }

    /// <summary>
    /// WrongShape does carry the attribute but takes an int, and is refused with the same text as
    /// an unmarked method. Sleeping exists but is switched off, so it counts as not found, like
    /// Nobody.
    /// </summary>
    [Theory]
    [InlineData("Nobody", "OnReward", "no active object 'Nobody'")]
    [InlineData("Target", "Missing", "has no method Missing")]
    [InlineData("Target", "NotMarked", "NotMarked on 'Target' is not marked")]
    [InlineData("Target", "WrongShape", "WrongShape on 'Target' is not marked")]
    [InlineData("Sleeping", "OnReward", "no active object 'Sleeping'")]
    public void RefusedMessageIsLoggedAndIgnored(string objectName, string method, string logged)
    {
        var receiver = new GameObject("Target").AddComponent<HostReceiver>();
        var sleeping = new GameObject("Sleeping");
        var sleeper = sleeping.AddComponent<HostReceiver>();
        sleeping.SetActive(false);
        using var log = new LogCapture();

        HostBridge.SendMessage(objectName, method, "arg");
        HostBridge.DeliverPending();

        Assert.Empty(receiver.Received);
        Assert.Empty(sleeper.Received);
        Assert.True(log.Any(logged), string.Join("\n", log.Lines));
    }

    [Fact]
    public void ThrowingCallbackIsLoggedAndLaterMessagesStillArrive()
    {
        var receiver = new GameObject("Target").AddComponent<HostReceiver>();
        using var log = new LogCapture();

        HostBridge.SendMessage("Target", "Fails", "1");
        // Queued behind the failing message in the same delivery, so it arrives only if the
        // exception is caught per message.
        HostBridge.SendMessage("Target", "OnReward", "2");
        HostBridge.DeliverPending();

        Assert.Equal(["OnReward:2"], receiver.Received);
        Assert.True(log.Any("boom 1"));
    }

    [Fact]
    public void CallsAreReportedAndAnsweredByTheHostIfAny()
    {
        var reported = new List<string>();
        HostBridge.Called += (method, args) => reported.Add(method + "/" + string.Join(",", args));

        // No host is set yet: the call still returns a text and is still reported through Called,
        // which is why reported ends up with two more entries than host.Calls.
        Assert.Equal("", HostBridge.CallString("GetConfig", "price"));
        HostBridge.Call("ShowVideo");

        var host = new RecordingHost("42");
        HostBridge.Host = host;
        Assert.Equal("42", HostBridge.CallString("GetConfig", "price", "EUR"));
        using var log = new LogCapture();
        // RecordingHost notes the call before it throws, so Crash appears in both lists while the
        // exception ends up in the log.
        Assert.Equal("", HostBridge.CallString("Crash"));

        Assert.Equal(["GetConfig/price", "ShowVideo/", "GetConfig/price,EUR", "Crash/"], reported);
        Assert.Equal(["GetConfig(price,EUR)", "Crash()"], host.Calls);
        Assert.True(log.Any("host down"));
    }

    [Fact]
    public void ResetDropsQueuedMessagesAndHost()
    {
        var receiver = new GameObject("Target").AddComponent<HostReceiver>();
        HostBridge.Host = new RecordingHost("x");
        HostBridge.SendMessage("Target", "OnReward", "stale");

        HostBridge.Reset();
        HostBridge.DeliverPending();

        Assert.Empty(receiver.Received);
        Assert.Null(HostBridge.Host);
    }
}
