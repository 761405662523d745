/*
 * Runs the hand-written benchmark named by the first argument, passing on the rest, or hands all
 * arguments to BenchmarkDotNet; the result is the exit code.
 */
using BenchmarkDotNet.Running;

namespace Quorvale.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        // FirstFrameBenchmark starts this assembly again under this name, so the raw window is
        // timed from its own process start.
        if (args.Length > 0 && args[0] == FirstFrameBenchmark.RawName) return FirstFrameBenchmark.RunRaw();
        if (args.Length > 0 && args[0] == FirstFrameBenchmark.Name) return FirstFrameBenchmark.Run(args[1..]);
        if (args.Length > 0 && args[0] == HeadlessProcessBenchmark.Name) return HeadlessProcessBenchmark.Run(args[1..]);
        if (args.Length > 0 && args[0] == AllocationProbe.Name) return AllocationProbe.Run(args[1..]);
        if (args.Length > 0 && args[0] == RenderBenchmark.Name) return RenderBenchmark.Run(args[1..]);
        // A benchmark that threw (a run that left play, a replay that left its recording) fails the command.
        var summaries = BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return summaries.Any(s => s.HasCriticalValidationErrors || s.Reports.Any(r => !r.Success)) ? 1 : 0;
    }
}
