namespace Quorvale.Desktop.Platform;

/// <summary>Per-frame wall time and managed allocation of the window loop, kept for the last frames.</summary>
public sealed class FrameStats
{
    public const int Capacity = 4096;

    /// <summary>The length of the windows whose allocation is watched, in frames.</summary>
    public const int Window = 600;
    private readonly double[] milliseconds = new double[Capacity];
    private readonly long[] allocatedAtEnd = new long[Capacity];
    private double[]? scratch;
    private int settledFrom;

    /// <summary>Frames recorded so far.</summary>
    public int Frames { get; private set; }

    public void Record(double frameMilliseconds, long allocatedBytesSoFar)
    {
        var i = Frames % Capacity;
        milliseconds[i] = frameMilliseconds;
        allocatedAtEnd[i] = allocatedBytesSoFar;
        Frames++;
        if (Frames - 1 - Window < settledFrom) return;
        var bytes = AllocatedBytes(Window);
        if (LargestWindowEnd > 0 && bytes <= LargestWindowBytes) return;
        LargestWindowBytes = bytes;
        LargestWindowEnd = Frames;
        LargestWindowAllocatingFrames = AllocatingFrames(Window);
    }

    /// <summary>Most bytes allocated over any <see cref="Window"/> frames of settled play (see <see cref="Settle"/>).</summary>
    public long LargestWindowBytes { get; private set; }

    /// <summary>The frame that ended that window, counted from 1; 0 when no window has been watched yet.</summary>
    public int LargestWindowEnd { get; private set; }

    public int LargestWindowAllocatingFrames { get; private set; }

    /// <summary>The largest settled window for a log line: its bytes, how many frames allocated and where it lies.</summary>
    public string LargestWindowText => LargestWindowEnd == 0
        ? "no settled window yet"
        : $"{LargestWindowBytes} bytes (in {LargestWindowAllocatingFrames} frames, frames {LargestWindowEnd - Window}-{LargestWindowEnd})";

    /// <summary>The log's words for <see cref="LargestWindowText"/>.</summary>
    public static readonly string LargestWindowLead = $"largest in any {Window}-frame window from {Window} frames after a scene load: ";

    /// <summary>
    /// A scene was just loaded: building it allocates, so windows are watched from <see cref="Window"/>
    /// frames on, as after start-up.
    /// </summary>
    public void Settle() => settledFrom = Frames + Window;

    /// <summary>Median frame time over the last <paramref name="count"/> frames (fewer if not recorded).</summary>
    public double MedianMilliseconds(int count)
    {
        var n = Math.Min(Math.Min(count, Frames), Capacity);
        if (n == 0) return 0;
        scratch ??= new double[Capacity];
        for (var k = 0; k < n; k++) scratch[k] = milliseconds[(Frames - 1 - k) % Capacity];
        Array.Sort(scratch, 0, n);
        return n % 2 == 1 ? scratch[n / 2] : (scratch[n / 2 - 1] + scratch[n / 2]) * 0.5;
    }

    /// <summary>How many of the last <paramref name="count"/> frames allocated anything, to tell a steady leak from a few events.</summary>
    public int AllocatingFrames(int count)
    {
        var n = Math.Min(Math.Min(count, Frames - 1), Capacity - 1);
        var allocating = 0;
        for (var k = 0; k < n; k++)
        {
            if (allocatedAtEnd[(Frames - 1 - k) % Capacity] != allocatedAtEnd[(Frames - 2 - k) % Capacity]) allocating++;
        }
        return allocating;
    }

    /// <summary>Managed bytes the main thread allocated over the last <paramref name="count"/> frames.</summary>
    public long AllocatedBytes(int count)
    {
        var n = Math.Min(Math.Min(count, Frames - 1), Capacity - 1);
        if (n <= 0) return 0;
        var last = allocatedAtEnd[(Frames - 1) % Capacity];
        var first = allocatedAtEnd[(Frames - 1 - n) % Capacity];
        return last - first;
    }
}
