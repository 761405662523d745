namespace Quorvale.Engine.Tweening;

public static class Ease
{
    /// <summary>Overshoots a little past the end and settles back: the pop-in curve.</summary>
    public static float OutBack(float t)
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1f;
        var u = t - 1f;
        return 1f + c3 * u * u * u + c1 * u * u;
    }
}
