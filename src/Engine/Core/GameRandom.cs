namespace Quorvale.Engine;

/// <summary>The one seeded generator every random choice of the game draws from.</summary>
public static class GameRandom
{
    private static Random generator = new(0);

    /// <summary>The seed last given to <see cref="Seed"/>.</summary>
    public static int LastSeed { get; private set; }

    /// <summary>True until the first number is drawn after <see cref="Seed"/>: the generator still stands at <see cref="LastSeed"/>.</summary>
    public static bool Fresh { get; private set; } = true;

    public static void Seed(int seed)
    {
        generator = new Random(seed);
        LastSeed = seed;
        Fresh = true;
    }

    /// <summary>Uniform integer in [min, max); returns min when the range is empty.</summary>
    public static int Range(int min, int max)
    {
        Fresh = false;
        return max <= min ? min : generator.Next(min, max);
    }

    /// <summary>Uniform float in [min, max].</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Uniform float in [0, 1].</summary>
    public static float Value
    {
        get
        {
            Fresh = false;
            return (float)(generator.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));
        }
    }
}
