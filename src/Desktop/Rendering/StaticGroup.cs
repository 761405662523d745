using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Rendering;

namespace Quorvale.Desktop.Rendering;

/// <summary>
/// The unchanging solid geometry under one root object (a track segment, the menu's street), merged
/// in the root's own frame, colours and surfaces as vertex attributes. A part seen moving against the root is left out for
/// good, unless the group is small enough to merge again each frame; a part switched off, re-meshed or recoloured makes the group merge again. The renderer
/// places the merge in the world in a shared buffer (<see cref="MergedPool"/>). The objects
/// themselves are untouched: only how they are drawn changes.
/// </summary>
public sealed class StaticGroup : IDrawWatcher
{
    /// <summary>Floats per merged vertex: position, normal, colour, surface.</summary>
    public const int VertexFloats = 14;
    private const float PoseTolerance = 1e-5f;

    /// <summary>
    /// A group this small (a runner, a figure on the podium) merges again whenever a part moves: cheaper
    /// than drawing its moving parts instanced, a call per mesh kind. A larger one lets movers go.
    /// </summary>
    public const int FollowedVertices = 4096;

    private readonly List<MeshRenderer> candidates = new();
    private readonly List<(Material Material, int Version)> materials = new();
    private float[] vertices = [];
    private ushort[] indices = [];
    private bool dirty = true;
    private bool wasActive;
    // Set by the engine when a merged part, or a transform between it and the root, changed.
    private bool touched = true;

    public StaticGroup(GameObject root) => Root = root;

    public GameObject Root { get; }

    /// <summary>Some merged part is in the camera's view this frame.</summary>
    public bool Visible { get; set; }

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    /// <summary>The merged vertices, <see cref="VertexFloats"/> floats each, in the root's frame.</summary>
    public ReadOnlySpan<float> Vertices => vertices.AsSpan(0, VertexCount * VertexFloats);

    /// <summary>The merged triangles, three indices each.</summary>
    public ReadOnlySpan<ushort> Indices => indices.AsSpan(0, IndexCount);

    /// <summary>How many times the group has merged its parts; a steady run merges each segment once.</summary>
    public int Merges { get; private set; }

    public int CandidateCount => candidates.Count;

    /// <summary>Small enough to merge again each frame its parts move (<see cref="FollowedVertices"/>), so no part ever leaves.</summary>
    public bool FollowsParts { get; private set; }

    /// <summary>Vertices and indices the arrays hold: every candidate merged at once.</summary>
    public (int Vertices, int Indices) Room => (vertices.Length / VertexFloats, indices.Length);

    /// <summary>Where the group's region of the renderer's shared buffer begins, in vertices.</summary>
    public int FirstVertex { get; private set; }

    /// <summary>Where the group's region of the shared buffer begins, in indices.</summary>
    public int FirstIndex { get; private set; }

    /// <summary>The shared buffer's copy is out of date: merged again, root moved, or region moved since it was written.</summary>
    public bool NeedsPlacing => placedMerge != Merges || placedPose != Root.Transform.Version;

    private int placedMerge = -1;
    private int placedPose;

    /// <summary>Gives the group its region; a region that moved must be written again.</summary>
    public void MoveTo(int firstVertex, int firstIndex)
    {
        if (firstVertex != FirstVertex || firstIndex != FirstIndex) Unplace();
        FirstVertex = firstVertex;
        FirstIndex = firstIndex;
    }

    public void Unplace() => placedMerge = -1;

    /// <summary>Bumped each time the shared buffer's copy is written: while it stays, so does the group's picture from a given view.</summary>
    public int Placements { get; private set; }

    /// <summary>The engine frame in which the group was last written to the shared buffer.</summary>
    public int PlacedInFrame { get; private set; }

    /// <summary>Has kept still long enough to be drawn into a kept backdrop; set each frame by the renderer.</summary>
    public bool Still { get; set; }

    /// <summary>Told when the shared buffer's copy was written from the merge and root pose of now, in engine frame <paramref name="frame"/>.</summary>
    public void MarkPlaced(int frame)
    {
        placedMerge = Merges;
        placedPose = Root.Transform.Version;
        Placements++;
        PlacedInFrame = frame;
    }

    /// <summary>Lets go of the candidates, and of the transforms watched for them.</summary>
    public void ClearCandidates()
    {
        for (var i = 0; i < candidates.Count; i++) Watch(candidates[i].Transform, null);
        candidates.Clear();
        materials.Clear();
    }

    public void Touched() => touched = true;

    public void AddCandidate(MeshRenderer renderer)
    {
        candidates.Add(renderer);
        if (renderer.BackendHandle is StaticMember member) member.Group = this;
        else renderer.BackendHandle = new StaticMember(this);
        dirty = true;
    }

    /// <summary>Room for every candidate at once, so that merging again in play allocates nothing.</summary>
    public void Reserve()
    {
        var vertexCount = 0;
        var indexCount = 0;
        for (var i = 0; i < candidates.Count; i++)
        {
            var mesh = candidates[i].Mesh;
            if (mesh == null) continue;
            vertexCount += mesh.Vertices.Length;
            indexCount += mesh.Indices.Length;
        }
        FollowsParts = vertexCount <= FollowedVertices;
        // Each merged part may bring a material of its own to watch.
        materials.EnsureCapacity(candidates.Count);
        vertexCount = Math.Min(vertexCount, MergedVertices.MaxVertices);
        if (vertexCount * VertexFloats > vertices.Length) Array.Resize(ref vertices, vertexCount * VertexFloats);
        if (indexCount > indices.Length) Array.Resize(ref indices, indexCount);
    }

    /// <summary>Checks the merged parts against their objects and merges again if any changed.</summary>
    /// <returns>Whether the parts were merged again, and so the merged vertices changed.</returns>
    public bool Refresh()
    {
        // Switched on again (a recycled segment): parts switched back on with it join the merge again.
        if (!wasActive) dirty |= Missing();
        wasActive = true;
        // Only when told of a change: every part is then checked, so that all the parts that started moving leave in one merge.
        if (touched || MaterialsChanged())
        {
            touched = false;
            for (var i = 0; i < candidates.Count; i++)
            {
                var member = (StaticMember)candidates[i].BackendHandle!;
                if (member.Joined && Changed(candidates[i], member)) dirty = true;
            }
        }
        if (!dirty) return false;
        Merge();
        return true;
    }

    /// <summary>Told each frame the root is switched off.</summary>
    public void Sleep() => wasActive = false;

    /// <summary>Whether a merged part no longer looks as it was merged; a part that moved is left out from now on.</summary>
    private bool Changed(MeshRenderer renderer, StaticMember member)
    {
        if (!renderer.IsActiveAndEnabled || renderer.Mesh != member.Mesh || renderer.Material != member.Material) return true;
        if (renderer.Material!.Version != member.MaterialVersion) return true;
        var version = renderer.Transform.Version;
        if (version == member.TransformVersion) return false;
        // The whole segment moving (a recycle) leaves the parts where they were in its frame.
        if (RelativePose(renderer.Transform, out var pose) && Same(pose, member.Relative))
        {
            member.TransformVersion = Current(renderer.Transform);
            return false;
        }
        member.Moving = !FollowsParts;
        return true;
    }

    private bool Missing()
    {
        for (var i = 0; i < candidates.Count; i++)
        {
            var r = candidates[i];
            var member = (StaticMember)r.BackendHandle!;
            if (!member.Joined && !member.Moving && Mergeable(r)) return true;
        }
        return false;
    }

    private void Merge()
    {
        dirty = false;
        Merges++;
        VertexCount = 0;
        IndexCount = 0;
        for (var i = 0; i < candidates.Count; i++)
        {
            var renderer = candidates[i];
            var member = (StaticMember)renderer.BackendHandle!;
            member.Joined = !member.Moving && Mergeable(renderer) && RelativePose(renderer.Transform, out var pose) && Append(renderer, member, pose);
        }
        WatchJoined();
    }

    /// <summary>
    /// Has the engine tell the group when a merged part changes: the transforms from each merged part up to
    /// the root, and the materials merged. Parts left out are not watched, so a spinning coin under a track
    /// segment does not make the segment look at all its parts each frame.
    /// </summary>
    private void WatchJoined()
    {
        materials.Clear();
        for (var i = 0; i < candidates.Count; i++) Watch(candidates[i].Transform, null);
        for (var i = 0; i < candidates.Count; i++)
        {
            var member = (StaticMember)candidates[i].BackendHandle!;
            if (!member.Joined) continue;
            Watch(candidates[i].Transform, this);
            if (!Watches(member.Material!)) materials.Add((member.Material!, member.MaterialVersion));
        }
    }

    private void Watch(Transform part, IDrawWatcher? watcher)
    {
        for (var at = part; at != null && at != Root.Transform; at = at.Parent)
        {
            if (watcher != null || at.DrawWatcher == this) at.DrawWatcher = watcher;
        }
    }

    private bool Watches(Material material)
    {
        for (var i = 0; i < materials.Count; i++)
        {
            if (materials[i].Material == material) return true;
        }
        return false;
    }

    private bool MaterialsChanged()
    {
        for (var i = 0; i < materials.Count; i++)
        {
            if (materials[i].Material.Version != materials[i].Version) return true;
        }
        return false;
    }

    private static bool Mergeable(MeshRenderer r) =>
        r.IsActiveAndEnabled && r.Mesh != null && r.Material != null && r.Material.Color.A >= 0.999f;

    private bool Append(MeshRenderer renderer, StaticMember member, in Matrix4x4 pose)
    {
        var material = renderer.Material!;
        // The kind's first mesh, stretched, is what an instanced draw of this part shows: merge exactly that.
        // Found once per mesh: a group that follows its parts merges every frame.
        if (member.Kind == null || member.Mesh != renderer.Mesh)
        {
            member.Kind = MeshKind.Of(renderer.Mesh!, out var stretch);
            member.FromKind = stretch;
        }
        var fromKind = member.FromKind;
        var first = member.Kind.First;
        var m = fromKind.IsIdentity ? pose : fromKind * pose;
        var count = first.Vertices.Length;
        if ((VertexCount + count) * VertexFloats > vertices.Length || IndexCount + first.Indices.Length > indices.Length) return false;
        member.Mesh = renderer.Mesh;
        member.Material = material;
        member.MaterialVersion = material.Version;
        member.TransformVersion = Current(renderer.Transform);
        member.Relative = pose;
        var curve = material.GetVector(SceneRenderer.CurveProperty);
        var surface = new Vector4(material.Emission, material.Unlit ? 1f : 0f, curve.X, curve.Y);
        MergedVertices.Write(vertices.AsSpan(VertexCount * VertexFloats, count * VertexFloats), indices.AsSpan(IndexCount, first.Indices.Length),
            VertexCount, first, m, material.Color.ToVector4(), surface);
        VertexCount += count;
        IndexCount += first.Indices.Length;
        return true;
    }

    /// <summary>The part's pose in the root's frame, from the local poses up the chain; false when it is no longer under the root.</summary>
    private bool RelativePose(Transform t, out Matrix4x4 pose)
    {
        pose = Matrix4x4.Identity;
        var root = Root.Transform;
        for (var at = t; at != root; at = at.Parent)
        {
            if (at == null) return false;
            pose *= Matrix4x4.CreateScale(at.LocalScale) * Matrix4x4.CreateFromQuaternion(at.LocalRotation) * Matrix4x4.CreateTranslation(at.LocalPosition);
        }
        return true;
    }

    /// <summary>
    /// The part's version, with its world pose brought up to date right after: the engine bumps the version
    /// of a part whose pose is stale no further, so a version kept without reading the pose may never change again.
    /// </summary>
    private static int Current(Transform t)
    {
        var version = t.Version;
        _ = t.LocalToWorld;
        return version;
    }

    private static bool Same(in Matrix4x4 a, in Matrix4x4 b)
    {
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                if (MathF.Abs(a[row, column] - b[row, column]) > PoseTolerance * MathF.Max(1f, MathF.Abs(b[row, column]))) return false;
            }
        }
        return true;
    }
}
