using System.Numerics;

namespace Quorvale.Engine.Rendering;

/// <summary>A shared surface description: colour, lighting switch and named vector properties.</summary>
public sealed class Material
{
    private static int nextId;
    // Room for the few named vectors a material takes, so that setting one as a segment first starts allocates nothing.
    private readonly Dictionary<string, Vector4> vectors = new(4);
    private Color color;
    private bool unlit;
    private float emission;

    public Material(string name, Color color)
    {
        Name = name;
        this.color = color;
        Id = Interlocked.Increment(ref nextId);
    }

    public string Name { get; }

    public int Id { get; }

    /// <summary>Bumped on every change, so a renderer that keeps a copy of the surface knows it is stale.</summary>
    public int Version { get; private set; }

    public Color Color
    {
        get => color;
        set { color = value; Version++; }
    }

    /// <summary>Drawn at full colour, ignoring lights (signs, glowing pickups).</summary>
    public bool Unlit
    {
        get => unlit;
        set { unlit = value; Version++; }
    }

    /// <summary>Added light, for pickups that should shine.</summary>
    public float Emission
    {
        get => emission;
        set { emission = value; Version++; }
    }

    public void SetVector(string name, Vector4 value)
    {
        vectors[name] = value;
        Version++;
    }

    public Vector4 GetVector(string name) => vectors.TryGetValue(name, out var v) ? v : Vector4.Zero;

    public bool HasVector(string name) => vectors.ContainsKey(name);
}
