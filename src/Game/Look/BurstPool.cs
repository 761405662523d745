using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Rendering;

namespace Quorvale.Game.Look;

/// <summary>
/// A few emitters of one kind of burst, used in turn, so bursts that come close together overlap
/// instead of cutting each other short, and nothing is made while the run goes on.
/// </summary>
public sealed class BurstPool : Behaviour
{
    public ParticleEmitter[] emitters = [];
    public int sparks = 12;

    /// <summary>A burst that flashes is left out under "Reduced motion".</summary>
    public bool flashes;

    private int next;

    public bool Shows => !flashes || FlashingEffects.Allowed;

    /// <param name="carry">The velocity of what the burst comes from, which the sparks keep.</param>
    public void Play(Vector3 at, Vector3 carry = default)
    {
        if (emitters.Length == 0 || !Shows) return;
        var emitter = emitters[next];
        next = (next + 1) % emitters.Length;
        emitter.Transform.Position = at;
        emitter.Burst(sparks, carry);
    }
}
