using System.Numerics;
using Quorvale.Engine;

namespace Quorvale.Game.Track;

/// <summary>
/// Places power-up pickups where segments are laid, at most one on screen at a time. The slot
/// frees every 10 s, when the pickup falls behind the camera, and when a magnet ends. Pickups come
/// from a pool per template: a picked or passed one is switched off and handed out again.
/// </summary>
public sealed class PowerUpGenerator : Behaviour
{
    private const float ResetPeriod = 10f;
    private const float Height = 8f;

    // At most one pickup waits at the end of each of the seven segments laid ahead: with this many
    // copies of every kind made at the start, the run never builds one.
    private const int CopiesPerKind = 7;

    public static PowerUpGenerator? instance;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        instance = default;
    }

    /// <summary>The pickup templates; a kind listed twice is twice as likely.</summary>
    public Func<GameObject>[] powerUps = [];

    /// <summary>A pickup has been placed and the slot is not free again yet.</summary>
    public bool isPowerOnScreen;

    private ObjectPooling?[] pools = [];

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        for (var k = 0; k < powerUps.Length; k++) PoolOf(k);
        InvokeRepeating(Reset, 0f, ResetPeriod);
    }

    public void GenerateRandomPower(float x, float y, float z)
    {
        if (isPowerOnScreen || powerUps.Length == 0) return;
        isPowerOnScreen = true;
        var k = GameRandom.Range(0, powerUps.Length);
        var pickup = PoolOf(k)?.GetObject();
        if (pickup == null) return;
        pickup.Transform.SetPositionAndRotation(new Vector3(x, y + Height, z), Quaternion.Identity);
        pickup.SetActive(true);
    }

    /// <summary>Adds the pickups that are out on the track now, from the pools, to <paramref name="into"/>.</summary>
    public void CollectActivePickups(List<GameObject> into)
    {
        for (var k = 0; k < pools.Length; k++)
        {
            var pool = pools[k];
            if (pool == null) continue;
            var copies = pool.objectArrayList;
            for (var i = 0; i < copies.Count; i++)
            {
                if (copies[i].ActiveInHierarchy) into.Add(copies[i]);
            }
        }
    }

    /// <summary>Frees the slot.</summary>
    public void Reset() => isPowerOnScreen = false;

    private ObjectPooling? PoolOf(int k)
    {
        if (pools.Length != powerUps.Length) pools = new ObjectPooling?[powerUps.Length];
        if (pools[k] == null && powerUps[k] != null)
        {
            var pool = new GameObject("PowerUpPool", Transform).AddComponent<ObjectPooling>();
            pool.objectToPool = powerUps[k];
            pool.Fill(CopiesPerKind);
            pools[k] = pool;
        }
        return pools[k];
    }
}
