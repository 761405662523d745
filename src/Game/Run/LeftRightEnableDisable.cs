using Quorvale.Engine;
using Quorvale.Engine.Physics;

namespace Quorvale.Game.Run;

/// <summary>Hides its parent object for good once the runner has passed through.</summary>
public sealed class LeftRightEnableDisable : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player")) Transform.Parent?.GameObject.SetActive(false);
    }
}
