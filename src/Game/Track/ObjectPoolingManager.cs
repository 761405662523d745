using Quorvale.Engine;

namespace Quorvale.Game.Track;

/// <summary>Holds the run scene's pools; the coin rows of the obstacle blocks draw from <see cref="coinPool"/>.</summary>
public sealed class ObjectPoolingManager : Behaviour
{
    public static ObjectPoolingManager? instance;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        instance = default;
    }

    public ObjectPooling? coinPool;

    protected override void Awake() => instance = this;
}
