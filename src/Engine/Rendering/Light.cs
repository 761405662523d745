/*
 * Keeps a shared list of the enabled lights, filled and emptied by the enable hooks; All exposes
 * that same live list, so switching a light on or off while looping over it breaks the loop.
 */
namespace Quorvale.Engine.Rendering;

/// <summary>A directional light shining along its object's forward axis.</summary>
public sealed class Light : Behaviour
{
    private static readonly List<Light> Active = new();

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    public static IReadOnlyList<Light> All => Active;

    protected internal override void OnEnable() => Active.Add(this);

    protected internal override void OnDisable() => Active.Remove(this);

    internal static void Reset() => Active.Clear();
}
