namespace Quorvale.Engine;

/// <summary>A node of the scene: a name, a tag, an activation switch, a transform and components.</summary>
public sealed class GameObject
{
    internal readonly List<Component> components = new();
    private bool activeSelf = true;
    private string tag = "Untagged";

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        World.Register(this);
        if (parent != null) Transform.SetParent(parent, false);
        else RefreshHierarchyActive();
    }

    public string Name { get; set; }

    public string Tag
    {
        get => tag;
        set
        {
            tag = value;
            TouchHierarchy();
        }
    }

    /// <summary>
    /// Bumped whenever something a component search from this object down would see changes: an
    /// activation, a child, a component, a tag. Lets a cache of such a search know when it is stale.
    /// </summary>
    public int HierarchyVersion { get; private set; }

    public Transform Transform { get; }

    // The widget layout's look-ups on this object, kept while its HierarchyVersion stays: it asks every frame.
    internal UI.RectTransform? layoutRect;
    internal UI.Graphic? layoutGraphic;
    internal int layoutVersion = -1;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>The scene load this object belongs to; <see cref="World.PersistentScene"/> once kept across loads.</summary>
    internal int SceneId { get; set; }

    internal bool PendingDestroy { get; set; }

    /// <summary>Creation order, so that batch waking follows the order objects were built in.</summary>
    internal long Serial { get; set; }

    public bool CompareTag(string tag) => Tag == tag;

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    internal void AttachComponent(Component component)
    {
        component.Attach(this);
        components.Add(component);
        if (component is Physics.MovingBody or Physics.CharacterController) Physics.PhysicsWorld.BodiesMayHaveChanged();
        TouchHierarchy();
        component.OnAttached();
        if (component is Behaviour behaviour) World.OnBehaviourAdded(behaviour);
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && !components[i].IsDestroyed) return t;
        }
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && !components[i].IsDestroyed) results.Add(t);
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        activeSelf = value;
        TouchHierarchy();
        RefreshHierarchyActive();
    }

    internal void OnParentChanged()
    {
        if (Transform.Parent != null) SetSceneRecursive(Transform.Parent.GameObject.SceneId);
        RefreshHierarchyActive();
    }

    internal void SetSceneRecursive(int sceneId)
    {
        SceneId = sceneId;
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.SetSceneRecursive(sceneId);
    }

    /// <summary>Recomputes activeInHierarchy for this subtree and runs the enable/disable lifecycle.</summary>
    internal void RefreshHierarchyActive()
    {
        var parent = Transform.Parent;
        var now = activeSelf && !IsDestroyed && (parent == null || parent.GameObject.ActiveInHierarchy);
        if (now != ActiveInHierarchy)
        {
            ActiveInHierarchy = now;
            if (now) World.OnObjectActivated(this);
            else World.OnObjectDeactivated(this);
        }
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.RefreshHierarchyActive();
    }

    internal void ForceInactiveForDestroy()
    {
        if (!ActiveInHierarchy) return;
        ActiveInHierarchy = false;
        World.OnObjectDeactivated(this);
    }

    /// <summary>Marks this object and every ancestor as changed below.</summary>
    internal void TouchHierarchy()
    {
        for (var t = Transform; t != null; t = t.Parent) t.GameObject.HierarchyVersion++;
    }

    public override string ToString() => Name;

    /// <summary>The first active object with this name.</summary>
    public static GameObject? Find(string name) => World.FindByName(name);

    public static GameObject? FindWithTag(string tag) => World.FindByTag(tag);

    public static void FindGameObjectsWithTag(string tag, List<GameObject> results) => World.FindAllByTag(tag, results);

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(GameObject? gameObject)
    {
        if (gameObject != null) World.QueueDestroy(gameObject);
    }

    public static void Destroy(Component? component)
    {
        if (component != null) World.QueueDestroy(component);
    }

    /// <summary>Keeps the object's whole tree alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject gameObject)
    {
        var root = gameObject.Transform.Root.GameObject;
        root.SetSceneRecursive(World.PersistentScene);
    }

    /// <summary>Builds a tree from a recipe and wakes it as one unit, like copying a template.</summary>
    public static GameObject Instantiate(Func<GameObject> recipe, Transform? parent = null)
    {
        World.BeginBatch();
        GameObject built;
        try
        {
            built = recipe();
            if (parent != null) built.Transform.SetParent(parent, false);
        }
        finally
        {
            World.EndBatch();
        }
        return built;
    }
}
