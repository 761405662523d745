using Quorvale.Engine;

namespace Quorvale.Game.Track;

/// <summary>Holds the run scene's pools; the coin rows of the obstacle blocks draw from <see cref="coinPool"/>.</summary>
public sealed class ObjectPoolingManager : Behaviour
{
    public static ObjectPoolingManager? instance;

    public ObjectPooling? coinPool;

    protected override void Awake() => instance = this;
}
