using Quorvale.Engine;

namespace Quorvale.Game.Publisher;

/// <summary>Find-or-create for the publisher's single manager components.</summary>
public static class MyHelper
{
    /// <summary>
    /// The loaded component of type <typeparamref name="T"/>, or a new one on an object named after
    /// the type that survives scene loads.
    /// </summary>
    public static T Create<T>() where T : Behaviour, new()
    {
        var found = World.FindObjectOfType<T>();
        if (found != null) return found;
        var go = new GameObject(typeof(T).Name);
        var created = go.AddComponent<T>();
        GameObject.DontDestroyOnLoad(go);
        return created;
    }
}
