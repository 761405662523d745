using Quorvale.Engine;
using Quorvale.Engine.Physics;

namespace Quorvale.Game.Track;

/// <summary>The recycle trigger of a segment: the runner entering it sends the segment to the far end of the chain.</summary>
public sealed class DestroyPointOnPlatform : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        var segment = Transform.Parent;
        if (segment != null) PlatformManager.instance?.RePosition(segment.GameObject);
    }
}
