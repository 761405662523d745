/*
 * Assembles the run's decoration in one call to Build, which takes the scene's sun and makes the
 * stretch cycle, the runner's shadow and a "RunLook" object. That object carries one RunMoments,
 * which the effects, the lean and the sounds all receive, so they work from the same source.
 * Private helpers fill the burst and pop pools up front and hand over finished components. The
 * power aura hangs below the same object, while its screen tint gets a canvas of its own outside
 * it.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Rendering;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.Meshes;
using Quorvale.Game.Content.Track;
using Quorvale.Game.Look;

namespace Quorvale.Game.Content.Look;

/// <summary>
/// Everything the run adds to look and sound finished: the stretches' looks, the runner's shadow,
/// lean and power ring, the screen tint, the pooled bursts and the added sounds. It only watches the
/// run, so the game plays the same with or without it.
/// </summary>
public static class RunLook
{
    /// <summary>Between the input layer (-100) and the run screen, so the tint never covers a button or takes a press.</summary>
    public const int TintSortOrder = 5;

    /// <summary>
    /// Sizes both the particle pools and the coin pops, so raising it to 4 adds one emitter to each
    /// of the three burst pools and one pop sphere.
    /// </summary>
    private const int BurstsPerKind = 3;

    /// <summary>
    /// One mesh kept for the life of the process, so building the run again reuses it.
    /// </summary>
    private static readonly Mesh RingShape = RingMesh.Flat(1.15f, 1.5f, 28);

    public static void Build(Light sun)
    {
        // Kept in a local because the sounds further down need this same cycle.
        var stretches = StretchLooks.Build(sun);
        RunnerShadow.Build();
        var root = new GameObject("RunLook");
        var moments = root.AddComponent<RunMoments>();
        var effects = root.AddComponent<RunEffects>();
        effects.moments = moments;
        effects.coinSparks = Bursts(root.Transform, "CoinSparks", Color.FromHex("#FFD54A"), sparks: 14, speed: 7f, size: 0.22f, life: 0.45f, gravity: 9f, flashes: true);
        effects.dust = Bursts(root.Transform, "Dust", Color.FromHex("#C9BBA4").WithAlpha(0.8f), sparks: 10, speed: 3.2f, size: 0.4f, life: 0.5f, gravity: 3f, flashes: false);
        effects.deathBurst = Bursts(root.Transform, "DeathBurst", Color.FromHex("#FF6B4A"), sparks: 48, speed: 11f, size: 0.35f, life: 0.8f, gravity: 10f, flashes: true);
        effects.coinPops = Pops(root.Transform);
        root.AddComponent<RunnerLean>().moments = moments;
        var sounds = root.AddComponent<RunSounds>();
        sounds.moments = moments;
        sounds.stretches = stretches;
        BuildAura(root.Transform);
    }

    private static BurstPool Bursts(Transform parent, string name, Color colour, int sparks, float speed, float size, float life, float gravity, bool flashes)
    {
        var go = new GameObject(name, parent);
        var pool = go.AddComponent<BurstPool>();
        pool.sparks = sparks;
        pool.flashes = flashes;
        pool.emitters = new ParticleEmitter[BurstsPerKind];
        for (var i = 0; i < BurstsPerKind; i++)
        {
            var emitter = new GameObject(name + i, go.Transform).AddComponent<ParticleEmitter>();
            // Emitters start switched off, so building the pool releases no particles by itself.
            emitter.Emitting = false;
            emitter.Color = colour;
            emitter.Speed = speed;
            emitter.Size = size;
            emitter.Lifetime = life;
            emitter.Gravity = gravity;
            pool.emitters[i] = emitter;
        }
        return pool;
    }

    private static PopPool Pops(Transform parent)
    {
        var go = new GameObject("CoinPops", parent);
        // A single material and mesh serve all the pops, so changing the material's colour
        // recolours every one of them together.
        var glow = new Material("coin pop", Color.FromHex("#FFF2A6").WithAlpha(0.45f)) { Unlit = true };
        var mesh = MeshFactory.Sphere(0.6f, 6, 10);
        var pops = new MeshRenderer[BurstsPerKind];
        for (var i = 0; i < pops.Length; i++)
        {
            pops[i] = MeshPart.Place(go.Transform, "Pop" + i, mesh, glow, Vector3.Zero).GetComponent<MeshRenderer>()!;
        }
        var pool = go.AddComponent<PopPool>();
        pool.pops = pops;
        return pool;
    }

    private static void BuildAura(Transform parent)
    {
        var aura = new GameObject("PowerAura", parent).AddComponent<PowerAura>();
        aura.ring = MeshPart.Place(aura.Transform, "PowerRing", RingShape, Ring(PowerColours.Magnet), Vector3.Zero)
            .GetComponent<MeshRenderer>();
        // This array and the tints below list Magnet, Booster and Shield in the same order; keep
        // them aligned, so that index 1, for example, stays Booster in both.
        aura.rings = [Ring(PowerColours.Magnet), Ring(PowerColours.Booster), Ring(PowerColours.Shield)];
        aura.tints = [PowerColours.Magnet.WithAlpha(0.07f), PowerColours.Booster.WithAlpha(0.07f), PowerColours.Shield.WithAlpha(0.07f)];

        var canvas = new GameObject("PowerTint");
        canvas.AddComponent<Canvas>().SortOrder = TintSortOrder;
        var tint = new GameObject("Tint", canvas.Transform);
        tint.AddComponent<RectTransform>().Stretch();
        var image = tint.AddComponent<Image>();
        // Square corners let the stretched image cover the screen right into its corners.
        image.Roundness = 0f;
        image.RaycastTarget = false;
        aura.tint = image;
        // Starts inactive, so the screen stays untinted until something activates it.
        tint.SetActive(false);
    }

    /// <summary>
    /// Returns a new material on each call, so the three power rings can differ in colour while
    /// sharing one mesh.
    /// </summary>
    private static Material Ring(Color colour) => new("power ring", colour.WithAlpha(0.6f)) { Emission = 0.8f };
}
