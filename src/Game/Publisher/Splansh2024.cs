using Quorvale.Engine;

namespace Quorvale.Game.Publisher;

/// <summary>
/// The publisher's splash. It switches the engine's log off for the rest of the program's life and,
/// on the first start of a program run, shows its "policy" child after 3 s.
/// </summary>
public sealed class Splansh2024 : Behaviour
{
    public const float PolicyDelaySeconds = 3f;

    /// <summary>False when the program starts; set by the first splash.</summary>
    public static bool isNoFirst;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        isNoFirst = default;
    }

    public void policyShow() => Transform.Find("policy")?.GameObject.SetActive(true);

    protected override void Start()
    {
        Log.Enabled = false;
        if (isNoFirst)
        {
            GameObject.SetActive(false);
            return;
        }
        isNoFirst = true;
        Invoke(policyShow, PolicyDelaySeconds);
    }
}
