/*
 * Checks that a log hold belongs to the thread that asked for it and lasts until that thread takes
 * its lines. Held lines reach only their taker, while later writes go to the capture again.
 */
using Quorvale.Engine;
using Quorvale.Tests.Storage;
using Xunit;

namespace Quorvale.Tests.Engine;

public sealed class LogHoldTests
{
    [Fact]
    public void LinesOfAHoldingThreadWaitForItsTakerAndOtherThreadsWriteAsBefore()
    {
        using var log = new LogCapture();
        List<string>? held = null;
        var worker = new Thread(() =>
        {
            Log.HoldOnThisThread();
            Log.Write("from the worker");
            held = Log.TakeHeld();
            Log.Write("after the hold");
        });
        Log.HoldOnThisThread();
        Assert.Equal([], Log.TakeHeld());
        worker.Start();
        // Waiting here fixes the order of the two captured lines and makes sure held is set before
        // it is read.
        worker.Join();
        Log.Write("from the main thread");

        Assert.Equal(["from the worker"], held);
        Assert.Equal(["after the hold", "from the main thread"], log.Lines);
    }
}
