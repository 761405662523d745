namespace Quorvale.Engine.Animation;

/// <summary>
/// A value over time through keys (time, value), eased smoothly between neighbouring keys and held
/// flat before the first key and after the last one. Needs at least one key.
/// </summary>
public sealed class ValueCurve
{
    private readonly float[] times;
    private readonly float[] values;

    public ValueCurve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        times = new float[keys.Length];
        values = new float[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            if (i > 0 && keys[i].Time <= keys[i - 1].Time) throw new ArgumentException("Key times must increase.", nameof(keys));
            times[i] = keys[i].Time;
            values[i] = keys[i].Value;
        }
    }

    public int KeyCount => times.Length;

    public float Evaluate(float t)
    {
        if (t <= times[0]) return values[0];
        var last = times.Length - 1;
        if (t >= times[last]) return values[last];
        var i = 0;
        while (t >= times[i + 1]) i++;
        var f = (t - times[i]) / (times[i + 1] - times[i]);
        // Smoothstep: the value leaves and reaches each key with zero slope, so there are no kinks.
        var s = f * f * (3f - 2f * f);
        return values[i] + (values[i + 1] - values[i]) * s;
    }
}
