namespace Quorvale.Engine.Rendering;

/// <summary>The enabled renderers and emitters, and the per-frame visibility pass.</summary>
public static class RenderWorld
{
    private static readonly List<MeshRenderer> Renderers = new();
    private static readonly List<ParticleEmitter> Emitters = new();

    public static IReadOnlyList<MeshRenderer> AllRenderers => Renderers;

    public static IReadOnlyList<ParticleEmitter> AllEmitters => Emitters;

    internal static void Add(MeshRenderer r)
    {
        if (r.ListIndex >= 0) return;
        r.ListIndex = Renderers.Count;
        Renderers.Add(r);
    }

    internal static void Remove(MeshRenderer r)
    {
        var i = r.ListIndex;
        if (i < 0) return;
        var last = Renderers[^1];
        Renderers[i] = last;
        last.ListIndex = i;
        Renderers.RemoveAt(Renderers.Count - 1);
        r.ListIndex = -1;
    }

    internal static void Add(ParticleEmitter e) => Emitters.Add(e);

    internal static void Remove(ParticleEmitter e) => Emitters.Remove(e);

    /// <summary>Marks each renderer visible or not against the main camera's frustum.</summary>
    public static void UpdateVisibility()
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            foreach (var r in Renderers) r.IsVisible = false;
            return;
        }
        var frustum = camera.Frustum;
        foreach (var r in Renderers)
        {
            r.IsVisible = r.Mesh != null && frustum.Intersects(r.WorldBounds);
        }
    }

    internal static void Reset()
    {
        foreach (var r in Renderers) r.ListIndex = -1;
        Renderers.Clear();
        Emitters.Clear();
        RenderSettings.Reset();
        Camera.Reset();
        Light.Reset();
    }
}
