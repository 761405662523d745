namespace Quorvale.Engine;

/// <summary>A part of a <see cref="GameObject"/>.</summary>
public abstract class Component
{
    private GameObject? owner;

    public GameObject GameObject => owner ?? throw new InvalidOperationException("Component is not attached.");

    internal bool IsAttached => owner != null;

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    public bool IsDestroyed { get; internal set; }

    public bool CompareTag(string tag) => GameObject.Tag == tag;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    internal void Attach(GameObject gameObject) => owner = gameObject;

    /// <summary>Lets engine components register with their subsystem when added.</summary>
    internal virtual void OnAttached() { }

    /// <summary>Lets engine components leave their subsystem when their object goes.</summary>
    internal virtual void OnDetached() { }

    /// <summary>True when an accessor holding this component should treat it as gone.</summary>
    public static bool IsAlive(Component? component) => component != null && !component.IsDestroyed;
}
