using System.Numerics;

namespace Quorvale.Engine.Rendering;

/// <summary>A simple particle effect: sparks that fly out, fall and fade. Emission can be switched.</summary>
public sealed class ParticleEmitter : Behaviour
{
    public const int Capacity = 64;
    private readonly Vector3[] positions = new Vector3[Capacity];
    private readonly Vector3[] velocities = new Vector3[Capacity];
    private readonly float[] ages = new float[Capacity];
    /// <summary>
    /// Fractional particles carried between frames: at Rate 30 a 0.05 s frame adds 1.5, so one
    /// spawns and 0.5 waits.
    /// </summary>
    private float spawnDebt;

    public bool Emitting { get; set; } = true;

    /// <summary>Particles per second while emitting.</summary>
    public float Rate { get; set; } = 30f;

    public float Lifetime { get; set; } = 0.8f;

    public float Speed { get; set; } = 4f;

    public float Size { get; set; } = 0.3f;

    public float Gravity { get; set; } = 4f;

    public Color Color { get; set; } = Color.Yellow;

    public int AliveCount { get; private set; }

    public Vector3 ParticlePosition(int i) => positions[i];

    /// <summary>Remaining life of a particle in [0, 1], for fading.</summary>
    public float ParticleLife(int i) => 1f - ages[i] / Lifetime;

    protected internal override void OnEnable() => RenderWorld.Add(this);

    protected internal override void OnDisable()
    {
        RenderWorld.Remove(this);
        AliveCount = 0;
    }

    protected internal override void Update()
    {
        var dt = Time.DeltaTime;
        Age(dt);
        if (!Emitting) return;
        spawnDebt += Rate * dt;
        while (spawnDebt >= 1f && AliveCount < Capacity)
        {
            spawnDebt -= 1f;
            Spawn();
        }
        // A full emitter drops its backlog, which would otherwise burst out as slots free up.
        if (AliveCount == Capacity) spawnDebt = 0;
    }

    /// <summary>
    /// Throws out <paramref name="count"/> sparks at once (as many as there is room for), emitting or not,
    /// each also moving with <paramref name="carry"/>: a burst from something moving travels along with it.
    /// </summary>
    public void Burst(int count, Vector3 carry = default)
    {
        for (var i = 0; i < count && AliveCount < Capacity; i++)
        {
            Spawn();
            velocities[AliveCount - 1] += carry;
        }
    }

    private void Age(float dt)
    {
        for (var i = 0; i < AliveCount; i++)
        {
            ages[i] += dt;
            if (ages[i] >= Lifetime)
            {
                // The last live particle fills the freed slot, so an index may mean another
                // particle next frame; stepping i back lets the moved one be aged too.
                AliveCount--;
                positions[i] = positions[AliveCount];
                velocities[i] = velocities[AliveCount];
                ages[i] = ages[AliveCount];
                i--;
                continue;
            }
            velocities[i].Y -= Gravity * dt;
            positions[i] += velocities[i] * dt;
        }
    }

    private void Spawn()
    {
        var dir = new Vector3(EffectRandom.Next() * 2 - 1, EffectRandom.Next(), EffectRandom.Next() * 2 - 1);
        positions[AliveCount] = Transform.Position;
        // The extra 0.5 keeps Y at 0.5 or more, so the vector is never zero when normalized and
        // points upwards.
        velocities[AliveCount] = Vector3.Normalize(dir + new Vector3(0, 0.5f, 0)) * Speed;
        ages[AliveCount] = 0;
        AliveCount++;
    }
}
