using Quorvale.Engine;
using Quorvale.Engine.Rendering;
using Quorvale.Game.Run;

namespace Quorvale.Game.Track;

/// <summary>Hands the tuning record's platform curve to the shared material of its renderer, once.</summary>
public sealed class SetShaderOffsets : Behaviour
{
    public const string Property = "_QOffset";

    protected override void Start()
    {
        var material = GetComponent<MeshRenderer>()?.Material;
        var tuning = PlayerConstants.instance;
        if (material == null || tuning == null) return;
        material.SetVector(Property, tuning.platformCurveAmount);
    }
}
