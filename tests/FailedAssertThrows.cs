using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Quorvale.Tests;

/// <summary>
/// A failed Debug.Assert in the engine throws in tests instead of ending the test process, so the
/// test that broke an invariant fails with the assert's message and the rest of the suite runs on.
/// </summary>
internal sealed class FailedAssertThrows : TraceListener
{
    [ModuleInitializer]
    internal static void Install()
    {
        Trace.Listeners.Clear();
        Trace.Listeners.Add(new FailedAssertThrows());
    }

    public override void Fail(string? message, string? detailMessage) => throw new InvalidOperationException(message);

    public override void Write(string? message) { }

    public override void WriteLine(string? message) { }
}
