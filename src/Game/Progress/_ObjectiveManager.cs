using System.Globalization;
using Quorvale.Engine;
using Quorvale.Engine.Storage;
using Quorvale.Engine.UI;
using Quorvale.Game.Run;

namespace Quorvale.Game.Progress;

/// <summary>
/// The list of five growing objectives: one is current; completing it grows its target and opens
/// its skip button, skipping pays the row's price and moves on to the next row.
/// </summary>
public sealed class _ObjectiveManager : Behaviour
{
    public const string CoinsKey = "Coins";
    public const string MetersKey = "Meters";
    public const string ScoreKey = "Score";
    public const string MagnetKey = "Magnet";
    public const string ScoreBoosterKey = "Score Booster";

    private const string SkipHeading = "SKIP";

    // The results a run reports, in the order of the targets they belong to.
    private static readonly string[] ResultKeys = [CoinsKey, MetersKey, ScoreKey, MagnetKey, ScoreBoosterKey];

    public static _ObjectiveManager? Instance;

    // A run ends in the run scene, where no panel lives: its completion is kept for the next menu.
    private static bool completedSinceMenu;

    // Pickups counted for the run screen they happened under; a new run screen starts a new tally.
    private static object? tallyRun;
    private static int runMagnets;
    private static int runBoosters;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        Instance = default;
        completedSinceMenu = default;
        tallyRun = default;
        runMagnets = default;
        runBoosters = default;
    }

    public int _Coins;
    public int _Distance;
    public int _Score;
    public int _MagnetsPicks;
    public int _ScoreBoosterPicks;
    public int currentIndex;
    public bool IsComplete;

    public List<string> _objectivesList = ["", "", "", "", ""];
    public Text?[] mission_Text = new Text?[5];
    public Button?[] mission_Buttons = new Button?[5];
    public Text?[] mission_ButtonsText = new Text?[5];
    public int[] coinsToSkip = [50, 100, 150, 200, 250];
    public GameObject? ObjectivePanel;

    /// <summary>Shows which row is current; optional panel content.</summary>
    public GameObject?[] currentMarkers = new GameObject?[5];

    public static void MagnetPicked()
    {
        SyncTally();
        runMagnets++;
    }

    public static void ScoreBoosterPicked()
    {
        SyncTally();
        runBoosters++;
    }

    /// <summary>
    /// A run's results against the current objective. Without a live panel the stored targets are
    /// checked and written at once, and the next menu opens the row's skip button.
    /// </summary>
    public static void RunEnded(int coins, int score)
    {
        SyncTally();
        var live = Component.IsAlive(Instance) ? Instance! : null;
        var manager = live ?? new _ObjectiveManager();
        if (live == null)
        {
            manager.GetDataFromPrefs();
            manager.InitObjectives();
            manager.IsComplete = completedSinceMenu;
        }
        manager.IsObjectiveComplete(coins, CoinsKey);
        manager.IsObjectiveComplete(score, MetersKey);
        manager.IsObjectiveComplete(score, ScoreKey);
        manager.IsObjectiveComplete(runMagnets, MagnetKey);
        manager.IsObjectiveComplete(runBoosters, ScoreBoosterKey);
        if (live == null && manager.IsComplete) completedSinceMenu = true;
    }

    public void GetDataFromPrefs()
    {
        _Coins = Settings.GetInt("Obj_Coins", 100);
        _Distance = Settings.GetInt("Obj_Distance", 500);
        _Score = Settings.GetInt("Obj_Score", 5000);
        _MagnetsPicks = Settings.GetInt("Obj_MagnetPicks", 2);
        _ScoreBoosterPicks = Settings.GetInt("Obj_Score_Booster", 2);
        // A damaged index must not leave the list without a current row.
        currentIndex = Math.Clamp(Settings.GetInt("Obj_CurrentIndex", 0), 0, 4);
        IsComplete = false;
    }

    public void SetDataToPrefs()
    {
        Settings.SetInt("Obj_Coins", _Coins);
        Settings.SetInt("Obj_Distance", _Distance);
        Settings.SetInt("Obj_Score", _Score);
        Settings.SetInt("Obj_MagnetPicks", _MagnetsPicks);
        Settings.SetInt("Obj_Score_Booster", _ScoreBoosterPicks);
        Settings.SetInt("Obj_CurrentIndex", currentIndex);
    }

    public void InitObjectives()
    {
        while (_objectivesList.Count < 5) _objectivesList.Add("");
        _objectivesList[0] = "Collect " + _Coins + " Coins In Single Run.";
        _objectivesList[1] = "Run " + _Distance + " Score In Single Run.";
        _objectivesList[2] = "Score " + _Score + " Points In Single Run.";
        _objectivesList[3] = "Pickup " + _MagnetsPicks + " Magnets In Single Run.";
        _objectivesList[4] = "Pickup " + _ScoreBoosterPicks + " Score Boosters In Single Run.";
    }

    public void Update_Objectives()
    {
        InitObjectives();
        for (var row = 0; row < 5; row++)
        {
            var button = At(mission_Buttons, row);
            if (button != null) button.Interactable = false;
            var text = At(mission_Text, row);
            if (text != null)
            {
                text.GameObject.SetActive(true);
                text.Content = _objectivesList[row];
            }
            var price = At(mission_ButtonsText, row);
            if (price != null) price.Content = SkipPrice(row).ToString(CultureInfo.InvariantCulture);
            At(currentMarkers, row)?.SetActive(row == currentIndex);
        }
    }

    /// <summary>
    /// A run result against the current objective: it counts when the objective's text names the
    /// result, and it grows the target that belongs to the result.
    /// </summary>
    public void IsObjectiveComplete(int value, string key)
    {
        if (IsComplete) return;
        var slot = KeySlot(key);
        if (slot < 0 || currentIndex < 0 || currentIndex >= _objectivesList.Count) return;
        if (!_objectivesList[currentIndex].Contains(key, StringComparison.Ordinal) || value < Target(slot)) return;
        Grow(slot);
        IsComplete = true;
        SetDataToPrefs();
        var button = At(mission_Buttons, currentIndex);
        if (button != null) button.Interactable = true;
    }

    public void SkipMission1() => Skip(0);

    public void SkipMission2() => Skip(1);

    public void SkipMission3() => Skip(2);

    public void SkipMission4() => Skip(3);

    public void SkipMission5() => Skip(4);

    /// <summary>The panel's close control.</summary>
    public void OnMissionButtonClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        MainMenu.Shrink(ObjectivePanel);
        MainMenu.isPopupOpen = false;
    }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        Instance = this;
        GetDataFromPrefs();
        InitObjectives();
        Update_Objectives();
        if (!completedSinceMenu) return;
        // A run completed the current objective since the last visit: its skip button opens now.
        completedSinceMenu = false;
        IsComplete = true;
        var button = At(mission_Buttons, currentIndex);
        if (button != null) button.Interactable = true;
    }

    private void Skip(int row)
    {
        var price = SkipPrice(row);
        // The price comes out of the balance the player sees; the run tally follows it.
        var stats = CoinBank.Stats;
        var balance = stats.CoinsCount;
        if (balance < price)
        {
            UiTrace.Refuse("not enough coins");
            MenuMessage.Say(SkipHeading, $"Skipping this goal costs {price} coins; you have {balance}.");
            return;
        }
        Grow(row);
        currentIndex = (currentIndex + 1) % 5;
        SetDataToPrefs();
        stats.CoinsCount = balance - price;
        GameManager.totalCoin -= price;
        MainMenu.instance?.ShowCoins();
        Update_Objectives();
    }

    /// <summary>A skip pressed while not clickable: only the current goal, once a run has reached it, can be skipped.</summary>
    public void ExplainLockedSkip(int row)
    {
        SoundManager.instance?.PlayButtonClickSound();
        var reason = row == currentIndex ? "goal not reached yet" : "not the current goal";
        UiTrace.Refuse(reason);
        MenuMessage.Say(SkipHeading, row == currentIndex
            ? "Reach this goal in a run first: its SKIP opens once you have."
            : "Only the current goal, the one outlined in yellow, can be skipped.");
    }

    private static int KeySlot(string key) => Array.IndexOf(ResultKeys, key);

    private int SkipPrice(int row) => row < coinsToSkip.Length ? Math.Max(0, coinsToSkip[row]) : 0;

    private int Target(int row) => row switch
    {
        0 => _Coins,
        1 => _Distance,
        2 => _Score,
        3 => _MagnetsPicks,
        _ => _ScoreBoosterPicks,
    };

    private void Grow(int row)
    {
        switch (row)
        {
            case 0: _Coins = Doubled(_Coins); break;
            case 1: _Distance = Doubled(_Distance); break;
            case 2: _Score = Doubled(_Score); break;
            case 3: _MagnetsPicks = MathUtil.AddSaturating(_MagnetsPicks, 2); break;
            default: _ScoreBoosterPicks = MathUtil.AddSaturating(_ScoreBoosterPicks, 2); break;
        }
    }

    // Targets only grow; a target near the top of the range stays there instead of wrapping negative.
    private static int Doubled(int value) => value > int.MaxValue / 2 ? int.MaxValue : Math.Max(1, value) * 2;

    private static void SyncTally()
    {
        var run = GamePlayUI.instance;
        if (ReferenceEquals(tallyRun, run)) return;
        tallyRun = run;
        runMagnets = 0;
        runBoosters = 0;
    }

    private static T? At<T>(T?[] items, int i) where T : class => i >= 0 && i < items.Length ? items[i] : null;
}
