using System.Numerics;

namespace Quorvale.Engine.Rendering;

/// <summary>A shared surface description: colour, lighting switch and named vector properties.</summary>
public sealed class Material
{
    private static int nextId;
    private readonly Dictionary<string, Vector4> vectors = new();

    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
        Id = Interlocked.Increment(ref nextId);
    }

    public string Name { get; }

    public int Id { get; }

    public Color Color { get; set; }

    /// <summary>Drawn at full colour, ignoring lights (signs, glowing pickups).</summary>
    public bool Unlit { get; set; }

    /// <summary>Added light, for pickups that should shine.</summary>
    public float Emission { get; set; }

    public void SetVector(string name, Vector4 value) => vectors[name] = value;

    public Vector4 GetVector(string name) => vectors.TryGetValue(name, out var v) ? v : Vector4.Zero;

    public bool HasVector(string name) => vectors.ContainsKey(name);
}
