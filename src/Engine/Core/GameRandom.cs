namespace Quorvale.Engine;

/// <summary>The one seeded generator every random choice of the game draws from.</summary>
public static class GameRandom
{
    private static Random generator = new(0);

    public static void Seed(int seed) => generator = new Random(seed);

    /// <summary>Uniform integer in [min, max); returns min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : generator.Next(min, max);

    /// <summary>Uniform float in [min, max].</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Uniform float in [0, 1].</summary>
    public static float Value => (float)(generator.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));
}
