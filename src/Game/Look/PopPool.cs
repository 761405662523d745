using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Rendering;

namespace Quorvale.Game.Look;

/// <summary>
/// A quick glowing puff that swells and is gone, where a coin was taken: pooled objects, switched
/// on for <see cref="Seconds"/> and off again. A flash, so none under "Reduced motion".
/// </summary>
public sealed class PopPool : Behaviour
{
    public const float Seconds = 0.18f;
    private const float FromScale = 0.4f;
    private const float ToScale = 1.6f;

    public MeshRenderer[] pops = [];
    private float[] ages = [];
    private Vector3[] velocities = [];
    private int next;

    protected override void Awake()
    {
        ages = new float[pops.Length];
        velocities = new Vector3[pops.Length];
        for (var i = 0; i < pops.Length; i++) pops[i].Enabled = false;
    }

    /// <param name="carry">The velocity of what was taken, so the pop keeps pace with the runner.</param>
    public void Play(Vector3 at, Vector3 carry)
    {
        if (pops.Length == 0 || !FlashingEffects.Allowed) return;
        var pop = pops[next];
        ages[next] = 0f;
        velocities[next] = carry;
        next = (next + 1) % pops.Length;
        pop.Transform.Position = at;
        pop.Transform.LocalScale = new Vector3(FromScale);
        pop.Enabled = true;
    }

    protected override void Update()
    {
        for (var i = 0; i < pops.Length; i++)
        {
            var pop = pops[i];
            if (!pop.Enabled) continue;
            ages[i] += Time.DeltaTime;
            if (ages[i] >= Seconds)
            {
                pop.Enabled = false;
                continue;
            }
            pop.Transform.Position += velocities[i] * Time.DeltaTime;
            pop.Transform.LocalScale = new Vector3(MathUtil.Lerp(FromScale, ToScale, ages[i] / Seconds));
        }
    }
}
