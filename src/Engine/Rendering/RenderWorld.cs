namespace Quorvale.Engine.Rendering;

/// <summary>The enabled renderers and emitters, and the main camera's view they are culled against.</summary>
public static class RenderWorld
{
    private static readonly List<MeshRenderer> Renderers = new();
    private static readonly List<ParticleEmitter> Emitters = new();
    private static Frustum view;
    private static bool hasView;

    /// <summary>Bumped at every render step; a renderer's visibility is stale when it was worked out for another.</summary>
    internal static int ViewVersion { get; private set; }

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

    /// <summary>Takes the main camera's view for this frame; renderers test themselves against it when asked.</summary>
    public static void CaptureView()
    {
        var camera = Camera.Main;
        hasView = camera != null;
        if (hasView) view = camera!.Frustum;
        ViewVersion++;
    }

    internal static bool InView(in Bounds bounds) => hasView && view.Intersects(bounds);

    internal static void Reset()
    {
        foreach (var r in Renderers) r.ListIndex = -1;
        Renderers.Clear();
        Emitters.Clear();
        hasView = false;
        ViewVersion++;
        RenderSettings.Reset();
        Camera.Reset();
        Light.Reset();
        EffectRandom.Reset();
    }
}
