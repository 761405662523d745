using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Physics;
using Quorvale.Game.Track;

namespace Quorvale.Tests.Track;

/// <summary>
/// Bare segments for the recycler: only what it relies on, with the recycle trigger just past the
/// far end. Each has its own length, so a segment laid at the wrong spawn point shows; the hurdle
/// marker is off-centre, turned and scaled, so a variant that missed any part of its pose shows too.
/// </summary>
internal static class PlainSegments
{
    public const string VariantPrefix = "Hurdle ";
    public const int CoinsPerSegment = 3;

    public static readonly Vector3 MarkerAt = new(1.5f, 0.5f, 2f);
    public static readonly Vector3 MarkerScale = new(2f, 1f, 3f);
    public const float MarkerYaw = 90f;

    public static Func<GameObject>[] Templates(int count)
    {
        var templates = new Func<GameObject>[count];
        for (var i = 0; i < count; i++)
        {
            var index = i;
            templates[i] = () => Segment(index);
        }
        return templates;
    }

    /// <summary>Short lengths keep ten thousand recycles within a range where floats stay exact enough.</summary>
    public static float Length(int index) => 4f + index;

    private static GameObject Segment(int index)
    {
        var root = new GameObject($"Segment {index}");
        var script = root.AddComponent<CoinsGenratesScript>();
        new GameObject("Spwan Point", root.Transform).Transform.LocalPosition = new Vector3(0f, 0f, Length(index));
        var marker = new GameObject("hurdlepos", root.Transform).Transform;
        marker.LocalPosition = MarkerAt;
        marker.LocalRotation = MathUtil.Yaw(MarkerYaw);
        marker.LocalScale = MarkerScale;
        script.hurdlepos = marker.GameObject;
        script.Hurdles = [Variant("A"), Variant("B")];
        var recycle = new GameObject("DestroyPoint", root.Transform);
        recycle.Transform.LocalPosition = new Vector3(0f, 1f, Length(index) + 1f);
        var box = recycle.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(6f, 2f, 1f);
        recycle.AddComponent<DestroyPointOnPlatform>();
        var coins = new GameObject("Coins", root.Transform);
        for (var c = 0; c < CoinsPerSegment; c++) new GameObject("Coin", coins.Transform);
        script.coinsObj = [coins];
        return root;
    }

    private static Func<GameObject> Variant(string name) => () => new GameObject(VariantPrefix + name);
}
