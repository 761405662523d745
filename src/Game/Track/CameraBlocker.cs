using Quorvale.Engine;
using Quorvale.Engine.Rendering;

namespace Quorvale.Game.Track;

/// <summary>
/// Level geometry the run camera keeps out of (scenery has no colliders): the box round every part
/// drawn under this object. A low piece across the track is passed over, a building is stepped in front of.
/// </summary>
public sealed class CameraBlocker : Behaviour
{
    private static readonly List<CameraBlocker> Active = new();

    /// <summary>The camera rises over it rather than closing in on the runner.</summary>
    public bool passOver;

    // Room for a train's parts: a blocker on a pooled copy is filled when it wakes, in play.
    private readonly List<MeshRenderer> parts = new(16);
    private int index = -1;

    /// <summary>The blockers switched on now.</summary>
    public static IReadOnlyList<CameraBlocker> All => Active;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        foreach (var b in Active) b.index = -1;
        Active.Clear();
    }

    /// <summary>The box round the parts drawn now, in world space.</summary>
    public Bounds WorldBounds
    {
        get
        {
            var any = false;
            var box = default(Bounds);
            foreach (var part in parts)
            {
                if (!part.Enabled || !part.GameObject.ActiveInHierarchy || part.Mesh == null) continue;
                box = any ? box.Union(part.WorldBounds) : part.WorldBounds;
                any = true;
            }
            return box;
        }
    }

    protected override void Awake() => GameObject.GetComponentsInChildren(parts, includeInactive: true);

    protected override void OnEnable()
    {
        if (index >= 0) return;
        index = Active.Count;
        Active.Add(this);
    }

    protected override void OnDisable()
    {
        if (index < 0) return;
        var last = Active[^1];
        Active[index] = last;
        last.index = index;
        Active.RemoveAt(Active.Count - 1);
        index = -1;
    }

    protected override void OnDestroy() => OnDisable();
}
