using Xunit;

namespace Quorvale.Tests.Reliability;

/// <summary>A fact that needs a drill compiled into Debug builds of the game only; a Release test run reports it skipped.</summary>
public sealed class DebugBuildFactAttribute : FactAttribute
{
#if !DEBUG
    public DebugBuildFactAttribute() => Skip = "needs a drill that only Debug builds of the game carry";
#endif
}
