/*
 * Keeps the times of four ways to draw each frame, in milliseconds, beside running totals of calls
 * and triangles, and prints the summary. Call Add once for every index before Report, which reads
 * the arrays whole: a slot left unfilled would count as 0 ms.
 */
namespace Quorvale.Bench;

/// <summary>Per-frame times of the render benchmark's four frames, with the game's draw calls and triangles.</summary>
public sealed class FrameTimes(int frames)
{
    private long calls, triangles, fewestCalls, fewestTriangles;

    public double[] Game { get; } = new double[frames];

    public double[] Same { get; } = new double[frames];

    public double[] Fewest { get; } = new double[frames];

    public double[] Empty { get; } = new double[frames];

    /// <summary>
    /// Frame is zero-based and below the constructor's count. Times are stored by index but counts
    /// are summed, so adding a frame twice would inflate the averages.
    /// </summary>
    public void Add(int frame, double game, double same, double fewest, double empty, int drawCalls, int triangleCount, int fewestCallCount, int fewestTriangleCount)
    {
        Game[frame] = game;
        Same[frame] = same;
        Fewest[frame] = fewest;
        Empty[frame] = empty;
        calls += drawCalls;
        triangles += triangleCount;
        fewestCalls += fewestCallCount;
        fewestTriangles += fewestTriangleCount;
    }

    public void Report(string what)
    {
        Line($"{what} (a) game frame", Game);
        Line($"{what} (b) same calls raw", Same);
        Line($"{what} (c) fewest calls raw", Fewest);
        Line($"{what} (d) empty frame", Empty);
        // Each ratio divides one percentile by the other, not frame by frame: medians of 6 ms and
        // 4 ms print 1.50.
        Console.WriteLine($"{what} ratio a/b: median {RenderBenchmark.Ratio(Game, Same, 0.5):F2}, p95 {RenderBenchmark.Ratio(Game, Same, 0.95):F2}; " +
                          $"a/c: median {RenderBenchmark.Ratio(Game, Fewest, 0.5):F2}, p95 {RenderBenchmark.Ratio(Game, Fewest, 0.95):F2}");
        Console.WriteLine($"{what} 3-D draw calls per frame: {calls / (double)Game.Length:F1} (the fewest-call frame: {fewestCalls / (double)Game.Length:F1}); triangles per frame: {triangles / Game.Length} (the fewest-call frame: {fewestTriangles / Game.Length})");
    }

    /// <summary>
    /// Percentile sorts a copy, leaving the arrays in frame order. Over 600 frames the median is
    /// sorted index 300 and p95 index 570.
    /// </summary>
    private static void Line(string what, double[] times) =>
        Console.WriteLine($"{what}: median {RenderBenchmark.Percentile(times, 0.5):F2} ms, p95 {RenderBenchmark.Percentile(times, 0.95):F2} ms over {times.Length} frames");
}
