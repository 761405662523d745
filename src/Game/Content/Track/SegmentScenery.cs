using System.Numerics;
using Quorvale.Engine;

namespace Quorvale.Game.Content.Track;

/// <summary>Themed scenery along a stretch of a segment; the choices are fixed per segment, not random, so a template always looks the same.</summary>
internal static class SegmentScenery
{
    private const float Side = TrackTuning.TrackWidth / 2f;

    /// <summary>Tall, colourful blocks lining both sides of a stretch along +z at <paramref name="x"/>.</summary>
    public static void City(Transform parent, float x, float z0, float z1, int seed)
    {
        var i = seed;
        for (var z = z0 + 8f; z < z1 - 6f; z += 24f, i++)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                var h = 18f + Hash(i * 3 + side) * 30f;
                var w = 10f + Hash(i * 5 + side) * 6f;
                var offset = Side + 12f + w / 2f + Hash(i * 7 + side) * 8f;
                SceneryKit.Building(parent, x + side * offset, z, w, 12f + Hash(i + side) * 6f, h, i * 2 + side);
            }
        }
    }

    /// <summary>Trees on both sides, with a windmill now and then.</summary>
    public static void Countryside(Transform parent, float x, float z0, float z1, int seed)
    {
        var i = seed;
        for (var z = z0 + 5f; z < z1; z += 16f, i++)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                var offset = Side + 7f + Hash(i * 11 + side) * 22f;
                SceneryKit.Tree(parent, x + side * offset, z + Hash(i + side) * 6f, 1f + Hash(i * 13 + side) * 0.6f, (i + side) % 3 == 0);
            }
            if (i % 5 == 2) SceneryKit.Windmill(parent, x + (i % 2 == 0 ? 1 : -1) * (Side + 38f), z);
        }
    }

    /// <summary>Trees, bobbing balloons and a carousel: a fair in the field between the strips of a corner segment.</summary>
    public static void Fair(Transform parent, Vector3 centre, float halfSize, int seed)
    {
        SceneryKit.Carousel(parent, centre.X, centre.Z);
        for (var k = 0; k < 8; k++)
        {
            var a = (k + Hash(seed + k)) * MathF.Tau / 8f;
            var r = halfSize * (0.55f + Hash(seed * 3 + k) * 0.25f);
            SceneryKit.Tree(parent, centre.X + MathF.Cos(a) * r, centre.Z + MathF.Sin(a) * r, 1.2f, k % 2 == 0);
        }
        SceneryKit.Balloon(parent, centre.X - halfSize * 0.3f, 14f, centre.Z + halfSize * 0.35f);
        SceneryKit.Balloon(parent, centre.X + halfSize * 0.35f, 18f, centre.Z - halfSize * 0.3f);
    }

    public static void Sky(Transform parent, float length, int seed)
    {
        for (var k = 0; k < 3; k++)
        {
            var z = length * (k + 0.5f) / 3f;
            var x = (Hash(seed + k * 17) - 0.5f) * 160f;
            SceneryKit.Cloud(parent, x, 45f + Hash(seed * 7 + k) * 25f, z, 1.4f + Hash(seed + k) * 1.2f);
        }
    }

    /// <summary>A fixed pseudo-random number in [0, 1) for an index.</summary>
    public static float Hash(int i)
    {
        unchecked
        {
            var h = (uint)i * 2654435761u;
            h ^= h >> 13;
            h *= 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }
}
