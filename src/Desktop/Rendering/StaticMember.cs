using System.Numerics;
using Quorvale.Engine.Rendering;
using EngineMesh = Quorvale.Engine.Rendering.Mesh;

namespace Quorvale.Desktop.Rendering;

/// <summary>
/// What a merged group remembers of one renderer under its root: whether the renderer is in the
/// merged geometry, and the pose and surface it was merged with, to notice when they change.
/// </summary>
public sealed class StaticMember(StaticGroup group)
{
    public StaticGroup Group { get; set; } = group;

    /// <summary>In the group's merged geometry now: drawn by the group, not on its own.</summary>
    public bool Joined { get; set; }

    /// <summary>Seen moving against its root: kept out of the merge from then on, drawn instanced.</summary>
    public bool Moving { get; set; }

    public int TransformVersion { get; set; }

    public int MaterialVersion { get; set; }

    public EngineMesh? Mesh { get; set; }

    /// <summary>The kind <see cref="Mesh"/> is drawn as, and the stretch from the kind's first mesh.</summary>
    public MeshKind? Kind { get; set; }

    public Matrix4x4 FromKind { get; set; }

    public Material? Material { get; set; }

    /// <summary>The renderer's pose in its root's frame when it was merged.</summary>
    public Matrix4x4 Relative { get; set; }
}
