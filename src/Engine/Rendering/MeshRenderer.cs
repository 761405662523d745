namespace Quorvale.Engine.Rendering;

/// <summary>Draws a mesh with a shared material at its object's transform.</summary>
public sealed class MeshRenderer : Behaviour
{
    private int boundsVersion = -1;
    private Bounds worldBounds;

    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }

    /// <summary>Inside the main camera's view this frame; recomputed every frame, headless too.</summary>
    public bool IsVisible { get; internal set; }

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

    protected internal override void OnEnable() => RenderWorld.Add(this);

    protected internal override void OnDisable()
    {
        RenderWorld.Remove(this);
        IsVisible = false;
    }
}
