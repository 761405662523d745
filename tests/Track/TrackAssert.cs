using System.Numerics;
using Xunit;

namespace Quorvale.Tests.Track;

/// <summary>Position checks with room for float rounding in world matrices far down the track.</summary>
internal static class TrackAssert
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f, string what = "position")
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"{what}: expected {expected}, was {actual}");
    }

    public static void Near(float expected, float actual, float tolerance, string what)
    {
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"{what}: expected {expected}, was {actual}");
    }
}
