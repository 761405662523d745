using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Rendering;
using Quorvale.Engine.UI;
using Quorvale.Game.Run;
using Quorvale.Game.Track;

namespace Quorvale.Game.Look;

/// <summary>
/// While a power runs: a ring round the runner's feet and a faint tint over the picture, both in the
/// power's colour (the shield's over the booster's over the magnet's). The ring breathes, except
/// under "Reduced motion".
/// </summary>
public sealed class PowerAura : Behaviour
{
    public const int Magnet = 0, Booster = 1, Shield = 2;
    private const float BreathsPerSecond = 1.3f;

    public MeshRenderer? ring;
    public Image? tint;

    /// <summary>Ring materials and tint colours, indexed by <see cref="Magnet"/>, <see cref="Booster"/>, <see cref="Shield"/>.</summary>
    public Material[] rings = [];
    public Color[] tints = [];

    private float clock;

    /// <summary>The power shown, or -1 for none.</summary>
    public int Showing { get; private set; } = -1;

    protected override void LateUpdate()
    {
        var runner = PlayerScript.instance;
        Showing = runner == null ? -1 : ActivePower(PlayerPowerManager.instance);
        var on = Showing >= 0 && Showing < rings.Length && Showing < tints.Length;
        if (ring != null) ring.Enabled = on;
        tint?.GameObject.SetActive(on);
        if (!on) return;
        if (tint != null) tint.Color = tints[Showing];
        if (ring == null) return;
        ring.Material = rings[Showing];
        clock += Time.DeltaTime;
        var breath = FlashingEffects.Allowed ? 1f + 0.08f * MathF.Sin(clock * BreathsPerSecond * MathF.Tau) : 1f;
        ring.Transform.Position = runner!.Transform.Position + new Vector3(0f, 0.1f, 0f);
        ring.Transform.LocalScale = new Vector3(breath, 1f, breath);
    }

    public static int ActivePower(PlayerPowerManager? power)
    {
        if (power == null) return -1;
        if (power.isShieldEnable) return Shield;
        if (power.isScoreBoostEnabled) return Booster;
        return power.isMagnetEnabled ? Magnet : -1;
    }
}
