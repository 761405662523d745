using System.Globalization;
using Quorvale.Engine;

namespace Quorvale.Game.Track;

/// <summary>
/// The daily word's letter pickups for the track, one pool per glyph. The copies for today's word are
/// built with the run scene, switched off before they wake, so that handing letters out on the
/// segments built nothing while the run goes on. A copy handed out is named by its letter's index.
/// </summary>
public sealed class LetterPool : Behaviour
{
    /// <summary>
    /// Copies built ahead for each glyph: a letter stays out until the runner has passed it, and with
    /// seven segments laid ahead ten minutes of play have been seen to need at most eight at once.
    /// </summary>
    public const int CopiesPerGlyph = 10;

    private readonly Dictionary<char, ObjectPooling> pools = new();
    private readonly List<string> names = new();
    private Func<int, char, GameObject>? recipe;

    /// <summary>A pool under a new object of its own, building its copies with <paramref name="letterRecipe"/>.</summary>
    public static LetterPool Create(Func<int, char, GameObject> letterRecipe)
    {
        var pool = new GameObject("LetterPool").AddComponent<LetterPool>();
        pool.recipe = letterRecipe;
        return pool;
    }

    /// <summary>Builds the copies for every glyph of <paramref name="word"/> ahead, and the name of every index.</summary>
    public void Reserve(IReadOnlyList<char> word)
    {
        for (var i = 0; i < word.Count; i++)
        {
            NameOf(i);
            PoolOf(word[i])?.Reserve(CopiesPerGlyph);
        }
    }

    /// <summary>A switched-off copy showing <paramref name="glyph"/>, named <paramref name="index"/>, for the caller to switch on and place.</summary>
    public GameObject? Take(int index, char glyph)
    {
        var copy = PoolOf(glyph)?.GetObject();
        if (copy == null) return null;
        var name = NameOf(index);
        if (copy.Name != name) copy.Name = name;
        return copy;
    }

    private ObjectPooling? PoolOf(char glyph) =>
        pools.TryGetValue(glyph, out var pool) ? pool : recipe == null ? null : NewPool(recipe, glyph);

    // Apart from the lookup, which would otherwise make the template's closure on every call.
    private ObjectPooling NewPool(Func<int, char, GameObject> build, char glyph)
    {
        var pool = new GameObject(glyph.ToString(), Transform).AddComponent<ObjectPooling>();
        pool.objectToPool = () => build(0, glyph);
        pools.Add(glyph, pool);
        return pool;
    }

    private string NameOf(int index)
    {
        while (names.Count <= index) names.Add(names.Count.ToString(CultureInfo.InvariantCulture));
        return names[index];
    }
}
