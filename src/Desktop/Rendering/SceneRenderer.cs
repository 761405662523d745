using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Rendering;
using Quorvale.Engine.UI;
using Raylib_cs;
using Mesh = Quorvale.Engine.Rendering.Mesh;
using EngineColor = Quorvale.Engine.Color;

namespace Quorvale.Desktop.Rendering;

/// <summary>
/// Draws the 3-D world: the unchanging geometry of each root object merged, all of it in sight drawn
/// in one call, the other visible renderers gathered into one batch per mesh kind and pass (solid,
/// then see-through), each drawn with one instanced call whatever the materials, and all particles as
/// one batch of small cubes. Nothing is allocated per frame once the batches for the scene's meshes exist.
/// </summary>
public sealed class SceneRenderer
{
    public const string CurveProperty = "_QOffset";
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly WorldShader shader;
    private readonly Dictionary<long, RenderBatch> batches = new();
    private readonly List<RenderBatch> frameBatches = new(256);
    private readonly List<MeshRenderer> preparing = new(1024);
    private readonly Dictionary<RenderBatch, int> planned = new();
    private int preparedObjectCount = -1;
    private long preparedObjectsMade = -1;
    private readonly StaticGeometry statics;
    private readonly GpuMesh particleCube;
    private readonly RenderBatch particles;
    private Vector4 sceneCurve;

    public SceneRenderer()
    {
        shader = new WorldShader();
        if (!shader.IsValid) throw new InvalidOperationException("The world shader did not compile.");
        if (!GlMultiDraw.Available) throw new InvalidOperationException("OpenGL 3.2's glMultiDrawElementsBaseVertex was not found.");
        statics = new StaticGeometry(shader);
        particleCube = GpuMesh.Of(new Mesh("Particle", CubeCorners(out var normals, out var indices), normals, indices));
        particles = new RenderBatch(particleCube.Kind.First, true);
        // Room for sixteen full emitters: the first sparks of a run should not grow the batch mid-play.
        particles.Reserve(16 * ParticleEmitter.Capacity);
    }

    public int BatchesDrawn { get; private set; }

    public int InstancesDrawn { get; private set; }

    /// <summary>The batches of the last frame drawn (the world, then the particles), for tools that record the picture.</summary>
    public IReadOnlyList<RenderBatch> FrameBatches => frameBatches;

    public RenderBatch Particles => particles;

    /// <summary>The merged groups; those with <see cref="StaticGroup.Visible"/> set were drawn in the last frame.</summary>
    public IReadOnlyList<StaticGroup> StaticGroups => statics.Groups;

    /// <summary>The merged geometry, all groups in one buffer placed in the world.</summary>
    public StaticGeometry Statics => statics;

    /// <summary>The sky colour of the main camera, for clearing.</summary>
    public static EngineColor SkyColor => Camera.Main?.ClearColor ?? new EngineColor(0.5f, 0.7f, 0.9f);

    /// <summary>Draws the whole world into the current target.</summary>
    public void Draw(float aspect)
    {
        Prepare();
        Draw(aspect, WorldPart.Whole);
    }

    /// <summary>Brings the frame's batches and merged groups up to date; the world is then drawn in one or more parts.</summary>
    public void Prepare()
    {
        BatchesDrawn = 0;
        InstancesDrawn = 0;
        if (Camera.Main != null) Collect();
    }

    /// <summary>
    /// Draws one part of the prepared frame: the whole world, only its backdrop (the merged groups that
    /// keep still), or everything else over a backdrop laid down before, in the order the whole would draw it.
    /// </summary>
    public void Draw(float aspect, WorldPart part)
    {
        var camera = Camera.Main;
        if (camera == null) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        // The x mirror into GL's frame reverses winding: our front faces are GL's clockwise ones.
        Rlgl.SetCullFace(CullFront);
        SetFrameUniforms(camera, aspect);
        Rlgl.EnableShader(shader.Shader.Id);
        BatchesDrawn += statics.Draw(part switch
        {
            WorldPart.Backdrop => GroupSet.Still,
            WorldPart.OverBackdrop => GroupSet.Moving,
            _ => GroupSet.All,
        });
        if (part != WorldPart.Backdrop)
        {
            DrawBatches(opaque: true);
            DrawParticles();
            // See-through surfaces test against depth but do not hide what lies behind them.
            Rlgl.DisableDepthMask();
            DrawBatches(opaque: false);
            Rlgl.EnableDepthMask();
        }
        Rlgl.DisableShader();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
    }

    /// <summary>
    /// Adds the window boxes of what this frame draws over a kept backdrop (each visible renderer outside a still
    /// group, and the sparks) for a target of <paramref name="look"/>'s size. Call after <see cref="Prepare"/>.
    /// </summary>
    public void AddMoverBoxes(List<RectF> into, in FrameLook look)
    {
        if (Camera.Main == null) return;
        var renderers = RenderWorld.AllRenderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var material = r.Material;
            if (!r.IsVisible || r.Mesh == null || material == null) continue;
            if (r.BackendHandle is StaticMember { Joined: true } member && member.Group.Still) continue;
            var curve = material.GetVector(CurveProperty);
            into.Add(ScreenBox.Of(r.WorldBounds, new Vector2(curve.X, curve.Y), look.View, look.Projection, look.Width, look.Height));
        }
        var emitters = RenderWorld.AllEmitters;
        for (var e = 0; e < emitters.Count; e++)
        {
            var emitter = emitters[e];
            var reach = new Vector3(emitter.Size);
            var bend = new Vector2(sceneCurve.X, sceneCurve.Y);
            for (var p = 0; p < emitter.AliveCount; p++)
            {
                var at = emitter.ParticlePosition(p);
                into.Add(ScreenBox.Of(new Bounds(at - reach, at + reach), bend, look.View, look.Projection, look.Width, look.Height));
            }
        }
    }

    private void Collect()
    {
        for (var i = 0; i < frameBatches.Count; i++) frameBatches[i].Clear();
        frameBatches.Clear();
        if (World.ObjectsMade != preparedObjectsMade) PrepareAll();
        else if (World.ObjectCount != preparedObjectCount) ForgetDestroyed();
        statics.Refresh();
        sceneCurve = Vector4.Zero;
        var curveFound = false;
        var renderers = RenderWorld.AllRenderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var mesh = r.Mesh;
            var material = r.Material;
            if (!r.IsVisible || mesh == null || material == null) continue;
            var curve = material.GetVector(CurveProperty);
            if (!curveFound && material.HasVector(CurveProperty))
            {
                // Materials share one curve; particles follow it so they stay on the bent track.
                sceneCurve = curve;
                curveFound = true;
            }
            if (StaticGeometry.Takes(r)) continue;
            var color = material.Color;
            var gpu = GpuMesh.Of(mesh);
            var batch = BatchOf(gpu, color.A >= 0.999f);
            if (batch.Count == 0) frameBatches.Add(batch);
            batch.Add(Stretched(gpu, r.Transform.LocalToWorld), color.ToVector4(), material.Emission, material.Unlit, curve);
        }
    }

    /// <summary>
    /// Uploads the meshes of every renderer, switched off ones too, and makes their batches with room for
    /// all of them, so that a segment or prop coming into view later costs no allocation in that frame.
    /// Runs again only when objects were made; anything missed is still prepared when first drawn.
    /// </summary>
    private void PrepareAll()
    {
        preparedObjectCount = World.ObjectCount;
        preparedObjectsMade = World.ObjectsMade;
        preparing.Clear();
        World.FindObjectsOfType(preparing, includeInactive: true);
        for (var i = 0; i < preparing.Count; i++)
        {
            var r = preparing[i];
            if (r.Mesh == null || r.Material == null) continue;
            var batch = BatchOf(GpuMesh.Of(r.Mesh), r.Material.Color.A >= 0.999f);
            planned[batch] = planned.GetValueOrDefault(batch) + 1;
        }
        foreach (var (batch, count) in planned) batch.Reserve(count);
        planned.Clear();
        statics.Prepare(preparing);
        preparing.Clear();
    }

    /// <summary>
    /// Objects only went (a picked letter): the batches keep their room and a group whose part went merges
    /// again without it, so only the groups of destroyed roots are let go, and nothing is allocated.
    /// </summary>
    private void ForgetDestroyed()
    {
        preparedObjectCount = World.ObjectCount;
        statics.ForgetDestroyed();
    }

    private RenderBatch BatchOf(GpuMesh gpu, bool opaque)
    {
        var key = ((long)gpu.Kind.Id << 1) | (opaque ? 0L : 1L);
        if (!batches.TryGetValue(key, out var batch))
        {
            batch = new RenderBatch(gpu.Kind.First, opaque);
            batches.Add(key, batch);
        }
        return batch;
    }

    private void SetFrameUniforms(Camera camera, float aspect)
    {
        var (view, projection) = GlCamera.Of(camera, aspect);
        shader.SetCamera(view, projection, camera.Transform.Position);
        SceneLighting.Apply(shader);
    }

    private void DrawBatches(bool opaque)
    {
        for (var i = 0; i < frameBatches.Count; i++)
        {
            var batch = frameBatches[i];
            if (batch.Opaque != opaque) continue;
            batch.Draw(shader);
            BatchesDrawn++;
            InstancesDrawn += batch.Count;
        }
    }

    private void DrawParticles()
    {
        particles.Clear();
        var emitters = RenderWorld.AllEmitters;
        for (var e = 0; e < emitters.Count; e++)
        {
            var emitter = emitters[e];
            var color = emitter.Color.ToVector4();
            for (var i = 0; i < emitter.AliveCount; i++)
            {
                var size = emitter.Size * MathF.Max(emitter.ParticleLife(i), 0f);
                var world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(emitter.ParticlePosition(i));
                particles.Add(Stretched(particleCube, world), color, 0f, true, sceneCurve);
            }
        }
        if (particles.Count == 0) return;
        particles.Draw(shader);
        BatchesDrawn++;
        InstancesDrawn += particles.Count;
    }

    private static Matrix4x4 Stretched(GpuMesh gpu, in Matrix4x4 world) => gpu.IsStretched ? gpu.FromKind * world : world;

    /// <summary>A unit cube for sparks; the renderer cannot depend on the game's mesh factory.</summary>
    private static Vector3[] CubeCorners(out Vector3[] normals, out ushort[] indices)
    {
        var faces = new (Vector3 N, Vector3 U, Vector3 V)[]
        {
            (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX), (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
        };
        var vertices = new Vector3[24];
        normals = new Vector3[24];
        indices = new ushort[36];
        for (var f = 0; f < 6; f++)
        {
            var (n, u, v) = faces[f];
            var c = n * 0.5f;
            u *= 0.5f;
            v *= 0.5f;
            vertices[f * 4] = c - u - v;
            vertices[f * 4 + 1] = c + u - v;
            vertices[f * 4 + 2] = c + u + v;
            vertices[f * 4 + 3] = c - u + v;
            for (var k = 0; k < 4; k++) normals[f * 4 + k] = n;
            var b = (ushort)(f * 4);
            indices[f * 6] = b;
            indices[f * 6 + 1] = (ushort)(b + 1);
            indices[f * 6 + 2] = (ushort)(b + 2);
            indices[f * 6 + 3] = b;
            indices[f * 6 + 4] = (ushort)(b + 2);
            indices[f * 6 + 5] = (ushort)(b + 3);
        }
        return vertices;
    }
}
