using System.Runtime.CompilerServices;

namespace Quorvale.Game.Content.Sounds;

/// <summary>Seeded xorshift white noise: every build of a clip must produce identical samples.</summary>
internal sealed class Noise
{
    private uint _state;

    public Noise(uint seed)
    {
        _state = seed == 0 ? 0x9E3779B9u : seed;
    }

    /// <summary>Uniform value in [-1, 1].</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double Next()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x * (2.0 / uint.MaxValue) - 1.0;
    }
}
