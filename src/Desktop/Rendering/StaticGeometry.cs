using Quorvale.Engine;
using Quorvale.Engine.Rendering;

namespace Quorvale.Desktop.Rendering;

/// <summary>
/// The merged groups of the scene: one per root object with enough parts to be worth a buffer of its
/// own. Each frame the groups of switched-on roots check their parts; the renderer then skips the
/// renderers a group draws and draws all the groups in sight in one call from one shared buffer.
/// </summary>
public sealed class StaticGeometry(WorldShader shader)
{
    // Fewer parts than this (a coin, a power-up) draw better instanced with their like.
    private const int MinimumParts = 8;

    /// <summary>
    /// Frames a group must keep its picture before it counts as still (half a second): a figure that only
    /// pauses between moves would otherwise have the kept backdrop drawn again each time it moved.
    /// </summary>
    public const int StillFrames = 30;

    private readonly Dictionary<GameObject, StaticGroup> byRoot = new();
    private readonly Dictionary<GameObject, int> partCounts = new();
    private readonly List<StaticGroup> groups = new();
    private readonly MergedPool pool = new(shader);

    public IReadOnlyList<StaticGroup> Groups => groups;

    /// <summary>Sorts every renderer of the scene, switched off ones too, under its root's group; run when objects come or go.</summary>
    public void Prepare(List<MeshRenderer> renderers)
    {
        partCounts.Clear();
        for (var i = 0; i < renderers.Count; i++)
        {
            var root = renderers[i].Transform.Root.GameObject;
            partCounts[root] = partCounts.GetValueOrDefault(root) + 1;
        }
        for (var i = groups.Count - 1; i >= 0; i--)
        {
            var group = groups[i];
            group.ClearCandidates();
            if (group.Root.IsDestroyed || partCounts.GetValueOrDefault(group.Root) < MinimumParts)
            {
                byRoot.Remove(group.Root);
                groups.RemoveAt(i);
            }
        }
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var root = r.Transform.Root.GameObject;
            if (partCounts[root] < MinimumParts)
            {
                r.BackendHandle = null;
                continue;
            }
            if (!byRoot.TryGetValue(root, out var group))
            {
                group = new StaticGroup(root);
                byRoot.Add(root, group);
                groups.Add(group);
            }
            group.AddCandidate(r);
        }
        for (var i = 0; i < groups.Count; i++) groups[i].Reserve();
        partCounts.Clear();
        pool.Layout(groups);
    }

    /// <summary>Lets go of the groups whose root was destroyed; the others keep their regions.</summary>
    public void ForgetDestroyed()
    {
        for (var i = groups.Count - 1; i >= 0; i--)
        {
            var group = groups[i];
            if (!group.Root.IsDestroyed) continue;
            group.ClearCandidates();
            byRoot.Remove(group.Root);
            groups.RemoveAt(i);
        }
    }

    /// <summary>Brings the groups of switched-on roots up to date with their parts, before the frame's renderers are sorted.</summary>
    public void Refresh()
    {
        for (var i = 0; i < groups.Count; i++)
        {
            var group = groups[i];
            group.Visible = false;
            if (!group.Root.ActiveInHierarchy)
            {
                group.Sleep();
                continue;
            }
            group.Refresh();
            if (group.NeedsPlacing) pool.Place(group);
            group.Still = Time.FrameCount - group.PlacedInFrame >= StillFrames;
        }
    }

    /// <summary>Whether the group of <paramref name="renderer"/> draws it this frame; marks that group as in sight.</summary>
    public static bool Takes(MeshRenderer renderer)
    {
        if (renderer.BackendHandle is not StaticMember { Joined: true } member) return false;
        member.Group.Visible = true;
        return true;
    }

    /// <summary>Draws the groups of <paramref name="set"/> in sight; returns the calls made.</summary>
    public int Draw(GroupSet set) => pool.Draw(groups, set);

    /// <summary>Draws <paramref name="inSight"/> as a frame of the game draws its groups in sight, for tools that replay a frame.</summary>
    public int Draw(IReadOnlyList<StaticGroup> inSight) => pool.Draw(inSight, GroupSet.All);

    public void Unload() => pool.Unload();
}
