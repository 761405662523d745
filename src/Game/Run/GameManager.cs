using Quorvale.Engine;
using Quorvale.Engine.Storage;
using Quorvale.Game.Progress;

namespace Quorvale.Game.Run;

/// <summary>
/// The game state shared by every scene: the run's state, best score, coin tally, reward mode and
/// the flags other parts exchange. The first one survives scene loads; later copies remove themselves.
/// </summary>
public sealed class GameManager : Behaviour
{
    public static GameState gameState = GameState.None;
    public static int bestScore;
    public static int totalCoin;
    public static int boostPowerCount;
    public static int MegnetPowerCount;
    public static int CURRMODE = -1;
    public static int FREECOINS = 0;
    public static int COINS2X = 1;
    public static int CONTINIOUS = 2;

    private static GameManager? registered;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        gameState = GameState.None;
        bestScore = default;
        totalCoin = default;
        boostPowerCount = default;
        MegnetPowerCount = default;
        CURRMODE = -1;
        FREECOINS = 0;
        COINS2X = 1;
        CONTINIOUS = 2;
        registered = default;
    }

    public int selectedCharacter;
    public GameStats gamestats = new();
    public int saveMeCoins = 100;
    public int missionThreeCounter;
    public int missionFourCounter;
    public bool missionCompleteCheck;
    public bool playercheck;
    public bool isDailyTaskComplete;
    public GameObject? adsManager;

    /// <summary>The shared instance; found in the loaded scenes on first use.</summary>
    public static GameManager instance
    {
        get
        {
            if (Component.IsAlive(registered)) return registered!;
            registered = World.FindObjectOfType<GameManager>();
            if (registered != null) GameObject.DontDestroyOnLoad(registered.GameObject);
            return registered!;
        }
    }

    /// <summary>True when a shared instance exists (menus and tests built without one ask first).</summary>
    public static bool HasInstance => Component.IsAlive(registered) || World.FindObjectOfType<GameManager>() != null;

    /// <summary>Moves the run to a new state and traces the change.</summary>
    public static void SetState(GameState to)
    {
        var from = gameState;
        gameState = to;
        Trace.Emit("state", TraceField.Of("from", from.ToString()), TraceField.Of("to", to.ToString()));
        // A death, a continue and a new run each start from no input: nothing pressed before carries over.
        if (to is GameState.None or GameState.Start or GameState.GameOver) ClearRunInput();
    }

    /// <summary>Forgets a turn waiting for the next corner and lets go of the steering.</summary>
    private static void ClearRunInput()
    {
        SwipeControl.CurrentMode = -1;
        ClickPanel.Ins?.MoveRelease();
    }

    public static void LoadGameSettings()
    {
        bestScore = Settings.GetInt("BestScore", bestScore);
        totalCoin = instance.gamestats.CoinsCount;
        boostPowerCount = Settings.GetInt("BoostPower", boostPowerCount);
        MegnetPowerCount = Settings.GetInt("MegnetPower", MegnetPowerCount);
    }

    public static void SaveGameSettings()
    {
        Settings.SetInt("BestScore", bestScore);
        Settings.SetInt("TotalCoins", totalCoin);
        Settings.SetInt("BoostPower", boostPowerCount);
        Settings.SetInt("MegnetPower", MegnetPowerCount);
    }

    /// <summary>Wipes the store; no control calls it.</summary>
    public static void Reset()
    {
        Settings.DeleteAll();
        bestScore = 0;
        SaveGameSettings();
    }

    public void OnGDRPActivateAdsMangerClicked() => adsManager?.SetActive(true);

    protected override void Awake()
    {
        if (!Component.IsAlive(registered))
        {
            registered = this;
            GameObject.DontDestroyOnLoad(GameObject);
            KeyBindings.Load();
            ComfortSettings.Load();
        }
        else if (registered != this)
        {
            GameObject.Destroy(GameObject);
        }
        LoadGameSettings();
    }

    protected override void Start() => SeedFirstStart();

    /// <summary>Writes the keys a fresh install needs; existing keys are left alone.</summary>
    private static void SeedFirstStart()
    {
        if (!Settings.HasKey("BestScore")) Settings.SetInt("BestScore", 0);
        if (!Settings.HasKey("SoundStatus")) Settings.SetInt("SoundStatus", 1);
        for (var i = 0; i < 5; i++)
        {
            var key = MissionKeys.Of(i);
            if (!Settings.HasKey(key)) Settings.SetString(key, "locked");
        }
    }
}
