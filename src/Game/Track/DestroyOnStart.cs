using Quorvale.Engine;

namespace Quorvale.Game.Track;

/// <summary>An authoring marker: it exists in the template only and removes itself as soon as it is built.</summary>
public sealed class DestroyOnStart : Behaviour
{
    protected override void Awake() => GameObject.Destroy(GameObject);
}
