using Quorvale.Engine;
using Quorvale.Game.Run;

namespace Quorvale.Game.Track;

/// <summary>
/// A proxy that copies the selected runner's position and rotation every frame, from 3 s after
/// it starts; checkpoints read its position for the continue placement.
/// </summary>
public sealed class FollowPlayerScript : Behaviour
{
    private const float StartDelay = 3f;

    public static FollowPlayerScript? instance;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        instance = default;
    }

    public GameObject?[] Plyer_List = [];
    public bool startNow;

    protected override void Awake()
    {
        if (Component.IsAlive(instance) && instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        instance = this;
    }

    protected override void Start() => Invoke(CopyPosition, StartDelay);

    public void CopyPosition() => startNow = true;

    protected override void Update()
    {
        if (!startNow) return;
        var index = GameManager.HasInstance ? GameManager.instance.selectedCharacter : 0;
        if (index < 0 || index >= Plyer_List.Length) return;
        var runner = Plyer_List[index];
        if (runner == null) return;
        Transform.SetPositionAndRotation(runner.Transform.Position, runner.Transform.Rotation);
    }
}
