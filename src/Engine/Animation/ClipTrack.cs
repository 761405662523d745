using System.Numerics;

namespace Quorvale.Engine.Animation;

/// <summary>Key poses of one part of a model (found by its path below the model root) over a clip.</summary>
public sealed class ClipTrack(string path, float[] times, Quaternion[] rotations, Vector3[]? positions = null)
{
    public string Path { get; } = path;

    public float[] Times { get; } = times;

    public Quaternion[] Rotations { get; } = rotations;

    /// <summary>Local positions per key, or null when the part only turns.</summary>
    public Vector3[]? Positions { get; } = positions;

    public Quaternion SampleRotation(float t)
    {
        var (i, f) = Locate(t);
        return i + 1 < Rotations.Length ? Quaternion.Slerp(Rotations[i], Rotations[i + 1], f) : Rotations[i];
    }

    public Vector3 SamplePosition(float t)
    {
        var p = Positions!;
        var (i, f) = Locate(t);
        return i + 1 < p.Length ? Vector3.Lerp(p[i], p[i + 1], f) : p[i];
    }

    private (int Index, float Fraction) Locate(float t)
    {
        if (t <= Times[0]) return (0, 0);
        for (var i = 0; i < Times.Length - 1; i++)
        {
            if (t < Times[i + 1]) return (i, (t - Times[i]) / (Times[i + 1] - Times[i]));
        }
        return (Times.Length - 1, 0);
    }
}
