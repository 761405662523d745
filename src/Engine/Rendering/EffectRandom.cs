namespace Quorvale.Engine.Rendering;

/// <summary>
/// Cosmetic randomness for effects, kept apart from the game's seeded generator so that how many
/// sparks a frame draws never changes a game decision.
/// </summary>
internal static class EffectRandom
{
    private const uint FirstState = 0x9E3779B9u;
    private static uint state = FirstState;

    internal static void Reset() => state = FirstState;

    public static float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state & 0xFFFFFF) / (float)0x1000000;
    }
}
