using System.Numerics;
using Quorvale.Engine;

namespace Quorvale.Game.Track;

/// <summary>
/// Places power-up pickups where segments are laid, at most one on screen at a time. The slot
/// frees every 10 s, when the pickup falls behind the camera, and when a magnet ends.
/// </summary>
public sealed class PowerUpGenerator : Behaviour
{
    private const float ResetPeriod = 10f;
    private const float Height = 8f;

    public static PowerUpGenerator? instance;

    /// <summary>The pickup templates; a kind listed twice is twice as likely.</summary>
    public Func<GameObject>[] powerUps = [];

    /// <summary>A pickup has been placed and the slot is not free again yet.</summary>
    public bool isPowerOnScreen;

    protected override void Awake() => instance = this;

    protected override void Start() => InvokeRepeating(Reset, 0f, ResetPeriod);

    public void GenerateRandomPower(float x, float y, float z)
    {
        if (isPowerOnScreen || powerUps.Length == 0) return;
        isPowerOnScreen = true;
        var k = GameRandom.Range(0, powerUps.Length);
        var recipe = powerUps[k];
        if (recipe == null) return;
        var pickup = GameObject.Instantiate(recipe);
        pickup.Transform.SetPositionAndRotation(new Vector3(x, y + Height, z), Quaternion.Identity);
    }

    /// <summary>Frees the slot.</summary>
    public void Reset() => isPowerOnScreen = false;
}
