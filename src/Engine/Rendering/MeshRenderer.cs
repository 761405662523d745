namespace Quorvale.Engine.Rendering;

/// <summary>Draws a mesh with a shared material at its object's transform.</summary>
public sealed class MeshRenderer : Behaviour
{
    private int boundsVersion = -1;
    private Bounds worldBounds;
    private int visibleView = -1;
    private bool visible;

    private Mesh? mesh;
    private Material? material;

    public Mesh? Mesh
    {
        get => mesh;
        set { mesh = value; Transform.DrawWatcher?.Touched(); }
    }

    public Material? Material
    {
        get => material;
        set { material = value; Transform.DrawWatcher?.Touched(); }
    }

    /// <summary>What the drawing backend keeps about this renderer (its place in merged geometry).</summary>
    public object? BackendHandle { get; set; }

    /// <summary>
    /// Inside the main camera's view as it was at the last render step. Worked out when asked, once per
    /// view, so that a frame where nobody asks (a headless run) culls nothing.
    /// </summary>
    public bool IsVisible
    {
        get
        {
            if (ListIndex < 0 || Mesh == null) return false;
            if (visibleView != RenderWorld.ViewVersion)
            {
                visible = RenderWorld.InView(WorldBounds);
                visibleView = RenderWorld.ViewVersion;
            }
            return visible;
        }
    }

    internal int ListIndex { get; set; } = -1;

    public Bounds WorldBounds
    {
        get
        {
            if (boundsVersion != Transform.Version || Mesh == null)
            {
                worldBounds = Mesh == null ? default : Mesh.LocalBounds.Transformed(Transform.LocalToWorld);
                boundsVersion = Transform.Version;
            }
            return worldBounds;
        }
    }

    protected internal override void OnEnable()
    {
        RenderWorld.Add(this);
        Transform.DrawWatcher?.Touched();
    }

    protected internal override void OnDisable()
    {
        RenderWorld.Remove(this);
        Transform.DrawWatcher?.Touched();
        // Re-enabled, it stays hidden until the next render step, as a freshly culled renderer would.
        visibleView = RenderWorld.ViewVersion;
        visible = false;
    }
}
