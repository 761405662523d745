using System.Collections;
using System.Numerics;
using Quorvale.Engine;

namespace Quorvale.Game.Track;

/// <summary>
/// The endless track: a fixed set of segments built once at the start of the run scene, then
/// recycled. A passed segment is switched off and a random switched-off one is moved to the far
/// end of the chain, so nothing is created or destroyed while the run goes on.
/// </summary>
public sealed class PlatformManager : Behaviour
{
    private const float BuildInterval = 0.1f;

    // From this build step on segments are kept as switched-off spares.
    private const int FirstSpare = 7;

    public static PlatformManager? instance;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        instance = default;
    }

    private static readonly Vector3 LetterOffset = new(0f, 7f, 20f);

    /// <summary>Where the first segment's origin goes.</summary>
    public Vector3 startPos;

    /// <summary>The templates built at the start, in order; at least <see cref="minNoOfPlatform"/> of them.</summary>
    public Func<GameObject>[] platform = [];

    /// <summary>How many segments are built: the total number of segments of the run.</summary>
    public int minNoOfPlatform = 4;

    /// <summary>Every segment built, in build order; the recycling pool.</summary>
    public List<GameObject> activePaths = new();

    /// <summary>Where the next segment is placed.</summary>
    public Vector3 spawnPoint;

    /// <summary>The segment built by the current step of the initial build.</summary>
    public GameObject? temp;

    private ILetterSource? letters;

    /// <summary>Recycles so far; lets observers (the autopilot, tests) notice a change cheaply.</summary>
    public int RecycleCount { get; private set; }

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        spawnPoint = startPos;
        StartCoroutine(GenerateInitialPlatforms());
    }

    public IEnumerator GenerateInitialPlatforms()
    {
        var wait = new GameTimeWait();
        var count = Math.Min(minNoOfPlatform, platform.Length);
        if (count < minNoOfPlatform) Log.Write($"PlatformManager: {minNoOfPlatform} segments asked for, {platform.Length} templates given.");
        for (var i = 0; i < count; i++)
        {
            var recipe = platform[i];
            if (recipe == null) continue;
            temp = GameObject.Instantiate(recipe);
            temp.Transform.Position = spawnPoint;
            if (i != 0)
            {
                temp.GetComponent<CoinsGenratesScript>()?.SpawnHurlde(temp);
                // Odd steps ask for a letter, placed from the start of the segment just laid.
                if (i % 2 == 1) PlaceLetter();
                PowerUpGenerator.instance?.GenerateRandomPower(spawnPoint.X, spawnPoint.Y, spawnPoint.Z);
            }
            if (i >= FirstSpare) temp.SetActive(false);
            else spawnPoint = SpawnPointOf(temp);
            activePaths.Add(temp);
            yield return wait.For(BuildInterval);
        }
    }

    /// <summary>The runner has just passed <paramref name="passed"/>: it goes off and a spare is laid at the far end.</summary>
    public void RePosition(GameObject? passed)
    {
        if (passed == null) return;
        passed.SetActive(false);
        var k = getRandomNumber();
        if (k < 0) return;
        var next = activePaths[k];
        next.Transform.Position = spawnPoint;
        spawnPoint = SpawnPointOf(next);
        next.SetActive(true);
        RecycleCount++;
        // Unlike the initial build, letter and power-up go to the far end of the segment just laid.
        PlaceLetter();
        PowerUpGenerator.instance?.GenerateRandomPower(spawnPoint.X, spawnPoint.Y, spawnPoint.Z);
        next.GetComponent<CoinsGenratesScript>()?.SpawnCoins(next);
    }

    /// <summary>Index in <see cref="activePaths"/> of a random switched-off segment; -1 when there is none.</summary>
    public int getRandomNumber()
    {
        // The draw below only ends if a candidate exists; a pool with none would hang the game.
        var anyOff = false;
        for (var i = 0; i < activePaths.Count; i++)
        {
            if (!activePaths[i].ActiveSelf)
            {
                anyOff = true;
                break;
            }
        }
        if (!anyOff) return -1;
        int k;
        do
        {
            k = GameRandom.Range(0, activePaths.Count);
        }
        while (activePaths[k].ActiveSelf);
        return k;
    }

    private void PlaceLetter()
    {
        var letter = LetterSource()?.GetAlphabet();
        if (letter != null) letter.Transform.Position = spawnPoint + LetterOffset;
    }

    private ILetterSource? LetterSource()
    {
        if (letters is Component c && !Component.IsAlive(c)) letters = null;
        return letters ??= World.FindObjectOfType<ILetterSource>();
    }

    private static Vector3 SpawnPointOf(GameObject segment)
    {
        var point = segment.Transform.Find("Spwan Point");
        if (point != null) return point.Position;
        Log.Write($"PlatformManager: segment '{segment.Name}' has no \"Spwan Point\".");
        return segment.Transform.Position;
    }
}
