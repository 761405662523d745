using Quorvale.Engine;

namespace Quorvale.Game.Track;

/// <summary>
/// On each segment: its coin groups, shown again whenever the segment is recycled, and its hurdle
/// variants, one of which is put on the segment when it is first built.
/// </summary>
public sealed class CoinsGenratesScript : Behaviour
{
    /// <summary>The coin groups of the segment; every child of a group is one coin.</summary>
    public GameObject?[] coinsObj = [];

    /// <summary>The hurdle-variant templates of the segment.</summary>
    public List<Func<GameObject>> Hurdles = new();

    /// <summary>Where the chosen variant goes: its world pose and local scale.</summary>
    public GameObject? hurdlepos;

    /// <summary>Puts one randomly chosen hurdle variant on the segment, where it stays for the run.</summary>
    public void SpawnHurlde(GameObject segment)
    {
        if (Hurdles.Count == 0 || hurdlepos == null)
        {
            Log.Write($"CoinsGenratesScript: segment '{segment.Name}' has no hurdle variants or marker.");
            return;
        }
        var k = GameRandom.Range(0, Hurdles.Count);
        var variant = GameObject.Instantiate(Hurdles[k]);
        variant.Transform.SetParent(segment.Transform, true);
        var marker = hurdlepos.Transform;
        variant.Transform.SetPositionAndRotation(marker.Position, marker.Rotation);
        variant.Transform.LocalScale = marker.LocalScale;
    }

    /// <summary>Switches every coin of the segment on again; the argument is not consulted.</summary>
    public void SpawnCoins(GameObject segment)
    {
        for (var g = 0; g < coinsObj.Length; g++)
        {
            var group = coinsObj[g];
            if (group == null) continue;
            var t = group.Transform;
            for (var c = 0; c < t.ChildCount; c++) t.GetChild(c).GameObject.SetActive(true);
        }
    }
}
