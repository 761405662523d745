using System.Numerics;
using Quorvale.Engine;
using Quorvale.Game.Publisher;

namespace Quorvale.Game.Content.Overlay;

/// <summary>
/// Once the wheel has stopped, glides it on to the middle of its prize sector: the spin stops as
/// soon as the pointer enters the sector, which would leave the pointer on the sector's edge.
/// </summary>
public sealed class WheelCentring : Behaviour
{
    private const float Rate = 4f;
    private const float Close = 0.05f;

    public AdMore? overlay;

    protected override void Update()
    {
        if (overlay == null || overlay.a != null || overlay.ChosenSector < 0) return;
        var off = MathUtil.WrapSigned(WheelSectors.TargetAngle(overlay.ChosenSector) - Transform.LocalEulerAngles.Z);
        if (MathF.Abs(off) < Close) return;
        Transform.Rotate(new Vector3(0f, 0f, off * MathF.Min(1f, Rate * Time.DeltaTime)));
    }
}
