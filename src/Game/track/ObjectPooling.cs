using Quorvale.Engine;

namespace Quorvale.Game.Track;

/// <summary>
/// A pool of copies of one template. It hands out the first switched-off copy and builds a new
/// one only when every copy is on; it never shrinks and never switches a copy on or off itself.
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
        if (objectToPool == null) return null;
        var made = GameObject.Instantiate(objectToPool);
        made.Transform.SetPositionAndRotation(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        made.Transform.SetParent(Transform, true);
        objectArrayList.Add(made);
        return made;
    }
}
