using Quorvale.Engine;

namespace Quorvale.Game.Track;

/// <summary>
/// A pool of copies of one template. It hands out the first switched-off copy and builds a new
/// one only when every copy is on; it never shrinks, and switches copies off only when it is filled ahead of need.
/// </summary>
public sealed class ObjectPooling : Behaviour
{
    public Func<GameObject>? objectToPool;

    /// <summary>Every copy made, in making order.</summary>
    public List<GameObject> objectArrayList = new();

    /// <summary>A free copy for the caller to place and switch on; null only without a template.</summary>
    public GameObject? GetObject()
    {
        for (var i = 0; i < objectArrayList.Count; i++)
        {
            var copy = objectArrayList[i];
            if (!copy.IsDestroyed && !copy.ActiveSelf) return copy;
        }
        return objectToPool == null ? null : Build(objectToPool);
    }

    /// <summary>Builds switched-off copies until there are <paramref name="count"/>, so that handing them out later builds nothing.</summary>
    public void Fill(int count)
    {
        while (objectToPool != null && objectArrayList.Count < count) Build(objectToPool).SetActive(false);
    }

    /// <summary>
    /// Builds copies, switched off before they wake, until there are <paramref name="count"/>: built
    /// with the scene, they take the place of copies a run would build later, and nothing of theirs
    /// runs (no routine, no random draw) before one is handed out and switched on, as a new copy's would then.
    /// </summary>
    public void Reserve(int count)
    {
        var recipe = objectToPool;
        if (recipe == null) return;
        while (objectArrayList.Count < count) Build(() => SwitchedOff(recipe));
    }

    /// <summary>A copy from <paramref name="recipe"/>, switched off before it wakes: none of its behaviours has run.</summary>
    public static GameObject BuildAsleep(Func<GameObject> recipe, Transform? parent) => GameObject.Instantiate(() => SwitchedOff(recipe), parent);

    private static GameObject SwitchedOff(Func<GameObject> recipe)
    {
        var copy = recipe();
        copy.SetActive(false);
        return copy;
    }

    private GameObject Build(Func<GameObject> recipe)
    {
        var made = GameObject.Instantiate(recipe);
        made.Transform.SetPositionAndRotation(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        made.Transform.SetParent(Transform, true);
        objectArrayList.Add(made);
        return made;
    }
}
