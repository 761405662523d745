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

    private GameObject Build(Func<GameObject> recipe)
    {
        var made = GameObject.Instantiate(recipe);
        made.Transform.SetPositionAndRotation(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        made.Transform.SetParent(Transform, true);
        objectArrayList.Add(made);
        return made;
    }
}
