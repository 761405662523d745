using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Animation;
using Quorvale.Engine.Storage;
using Quorvale.Engine.UI;

namespace Quorvale.Game.Publisher;

/// <summary>
/// The publisher's rewards overlay: a seven-day sign-in calendar, a lucky wheel and stamina that
/// grows back over time, all paid in its own coins ("Coin"), apart from the game's balance. Its
/// panels are found by name, one level at a time. It lives across scene loads and is only seen,
/// and only takes the pointer, in the scene "Home".
/// </summary>
public sealed class AdMore : Behaviour
{
    // Made once: a method group passed to Invoke or CancelInvoke is a new delegate on every call.
    private readonly Action showWheelClaim;

    public AdMore() => showWheelClaim = ShowWheelClaim;

    public const string HomeScene = "Home";
    public const float RegenerationSeconds = 120f;
    public const long MillisecondsPerPoint = 120000;
    public const int RegenerationCap = 10;
    public const int CoinsPerStamina = 10;
    public const int RewardCoins = 10;
    public const int RewardStamina = 5;
    public const float SpinSeconds = 8f;
    public const float SettleTolerance = 22.5f;
    public const float ClaimDelay = 2f;
    private const float SpinDegreesScale = 10000f;

    /// <summary>Show the sign-in panel at the next overlay start; only the first start of a program run does.</summary>
    public static bool onceGame = true;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        onceGame = true;
    }

    public int[] 签到金币 = [5, 10, 15, 20, 25, 30, 35];
    public int[] 抽奖金币 = [35, 40, 20, 5, 10, 25, 30, 15];
    public int defaultTiLi = 10;

    /// <summary>The wheel's speed profile over the spin, at 0..1 of its eight seconds.</summary>
    public ValueCurve curve = new((0f, 1f), (1f, 1f));

    public Text? 体力Txt;
    public Text? 金币Txt;

    public GameObject? 签到;
    public GameObject? 抽奖;
    public GameObject? 体力;
    public GameObject? 主签到;
    public GameObject? 主抽奖;

    /// <summary>Run every frame while set: the wheel's spin.</summary>
    public Action? a;

    private readonly List<AdMore> others = new();
    private bool spinning;
    private int chosenSector = -1;
    private float elapsed;
    private float target;
    private Transform? wheel;
    private Button? glowCell;
    private int shownScene = -1;

    public bool IsSpinning => spinning;

    public int ChosenSector => chosenSector;

    protected override void Start()
    {
        RemoveOlderCopy();
        GameObject.DontDestroyOnLoad(GameObject);
        SetUpSignIn();
        SetUpWheel();
        SetUpStamina();
        Regenerate();
        InvokeRepeating(Regenerate, RegenerationSeconds, RegenerationSeconds);
        RefreshCoins();
        Hook(Child(GameObject, "主页", "金币", "金币激励"), AddRewardCoins);
        Hook(Child(GameObject, "金币不足", "金币激励"), AddRewardCoins);
        FollowScene();
    }

    protected override void Update()
    {
        a?.Invoke();
        if (shownScene != SceneManager.ActiveSceneIndex) FollowScene();
    }

    // ----- sign-in -----

    /// <summary>Shows the claimed tick on the first "WEEK" day cells; returns how many that is.</summary>
    public int MarkClaimedCells()
    {
        var n = AdMoreStore.ReadWeek();
        for (var i = 0; i < n; i++) SetCellPart(i, "ylq", true);
        return n;
    }

    /// <summary>A new day lights the next cell, which opens the claim panel; the same day only shows the ticks.</summary>
    public void DayCheck()
    {
        if (Settings.GetInt(AdMoreStore.Day) == Engine.Clock.Now.Day)
        {
            MarkClaimedCells();
            return;
        }
        var n = AdMoreStore.ReadWeek();
        if (n >= AdMoreStore.DaysInCycle)
        {
            Settings.SetInt(AdMoreStore.Week, 0);
            n = 0;
        }
        for (var i = 0; i < n; i++)
        {
            SetCellPart(i, "guang", false);
            SetCellPart(i, "ylq", true);
        }
        var cell = Cell(n);
        if (cell == null) return;
        SetCellPart(n, "guang", true);
        glowCell = cell.GetComponent<Button>() ?? cell.AddComponent<Button>();
        glowCell.Interactable = true;
        glowCell.Click += ShowSignInClaim;
        Hook(Child(签到, "领取", "双倍领取"), () => SignIn(true));
        Hook(Child(签到, "领取", "单倍领取"), () => SignIn(false));
    }

    public void SignIn(bool doubled)
    {
        // The lit cell pays once: a second claim the same day would sign in a day ahead.
        if (glowCell == null || !glowCell.Interactable) return;
        glowCell.Interactable = false;
        SetCellPart(IndexOfCell(glowCell.GameObject), "guang", false);
        MarkClaimedCells();
        Settings.SetInt(AdMoreStore.Day, Engine.Clock.Now.Day);
        Settings.SetInt(AdMoreStore.Week, AdMoreStore.ReadWeek() + 1);
        var n = MarkClaimedCells();
        Child(签到, "签到成功")?.SetActive(true);
        var coins = 签到金币[n - 1] * (doubled ? 2 : 1);
        AdMoreStore.AddCount(AdMoreStore.Coin, coins);
        Child(签到, "领取")?.SetActive(false);
        RefreshCoins();
        Trace.Emit("overlay", TraceField.Of("kind", "sign-in"), TraceField.Of("day", n), TraceField.Of("doubled", doubled),
            TraceField.Of("coins", coins), TraceField.Of("balance", AdMoreStore.ReadCount(AdMoreStore.Coin)));
    }

    // ----- wheel -----

    public void Spin()
    {
        if (spinning)
        {
            UiTrace.Refuse("the wheel is spinning");
            return;
        }
        spinning = true;
        var x = GameRandom.Range(0, WheelSectors.DrawLimit);
        chosenSector = WheelSectors.SectorFor(x);
        target = WheelSectors.TargetAngle(chosenSector);
        elapsed = 0f;
        wheel = Child(主抽奖, "wheelVideo")?.Transform;
        var label = FindDescendant(抽奖?.Transform, "Text金币")?.GetComponent<Text>();
        if (label != null) label.Content = 抽奖金币[chosenSector] + "金币";
        a = SpinStep;
        Trace.Emit("overlay", TraceField.Of("kind", "spin"), TraceField.Of("x", x), TraceField.Of("sector", chosenSector),
            TraceField.Of("coins", 抽奖金币[chosenSector]));
    }

    public void Claim(bool doubled)
    {
        // A claim before any spin has no sector to pay.
        if (chosenSector < 0) return;
        var coins = 抽奖金币[chosenSector] * (doubled ? 2 : 1);
        AdMoreStore.AddCount(AdMoreStore.Coin, coins);
        RefreshCoins();
        Child(抽奖, "领取")?.SetActive(false);
        Child(抽奖, "领取成功")?.SetActive(true);
        Trace.Emit("overlay", TraceField.Of("kind", "claim"), TraceField.Of("sector", chosenSector), TraceField.Of("doubled", doubled),
            TraceField.Of("coins", coins), TraceField.Of("balance", AdMoreStore.ReadCount(AdMoreStore.Coin)));
    }

    /// <summary>Shows the wheel's claim panel.</summary>
    public void InveteFun() => Child(抽奖, "领取")?.SetActive(true);

    // ----- stamina -----

    /// <summary>Spends one stamina point when there is one; otherwise opens the stamina panel.</summary>
    public bool judgeHaveTiLi()
    {
        var have = AdMoreStore.ReadCount(AdMoreStore.TiLi);
        if (have >= 1)
        {
            SetStamina(have - 1);
            return true;
        }
        体力?.SetActive(true);
        return false;
    }

    public void AddRewardStamina() => SetStamina(AdMoreStore.Sum(AdMoreStore.ReadCount(AdMoreStore.TiLi), RewardStamina));

    /// <summary>One stamina point for ten coins, or the not-enough-coins panel.</summary>
    public void BuyStamina()
    {
        var coins = AdMoreStore.ReadCount(AdMoreStore.Coin);
        if (coins < CoinsPerStamina)
        {
            Child(GameObject, "金币不足")?.SetActive(true);
            return;
        }
        Settings.SetInt(AdMoreStore.Coin, coins - CoinsPerStamina);
        RefreshCoins();
        SetStamina(AdMoreStore.Sum(AdMoreStore.ReadCount(AdMoreStore.TiLi), 1));
        Child(体力, "获得体力")?.SetActive(true);
    }

    /// <summary>One point per two minutes since the last grant, up to ten; the rest of a partial interval is dropped.</summary>
    public void Regenerate()
    {
        var now = NowMilliseconds();
        var before = AdMoreStore.ReadBeforeTime();
        if (before == null) AdMoreStore.WriteBeforeTime(now);
        var gained = (now - (before ?? now)) / MillisecondsPerPoint;
        var stamina = AdMoreStore.ReadCount(AdMoreStore.TiLi);
        if (gained >= 1 && stamina <= RegenerationCap - 1)
        {
            SetStamina((int)Math.Min(stamina + gained, RegenerationCap));
            AdMoreStore.WriteBeforeTime(now);
        }
        体力Txt?.SetNumber(AdMoreStore.ReadCount(AdMoreStore.TiLi));
    }

    /// <summary>Whole milliseconds of the local clock since 1970-01-01 00:00 UTC taken to local time.</summary>
    public static long NowMilliseconds()
    {
        var epoch = DateTime.UnixEpoch.ToLocalTime();
        return (long)(Engine.Clock.Now - epoch).TotalMilliseconds;
    }

    // ----- showing -----

    /// <summary>Shows or hides the overlay's first child.</summary>
    public void isShow(bool flag)
    {
        if (Transform.ChildCount > 0) Transform.GetChild(0).GameObject.SetActive(flag);
    }

    public void RefreshCoins() => 金币Txt?.SetNumber(AdMoreStore.ReadCount(AdMoreStore.Coin));

    public void AddRewardCoins()
    {
        AdMoreStore.AddCount(AdMoreStore.Coin, RewardCoins);
        RefreshCoins();
    }

    // ----- setup -----

    private void RemoveOlderCopy()
    {
        others.Clear();
        World.FindObjectsOfType(others);
        if (others.Count >= 2) GameObject.Destroy(others[0].GameObject);
    }

    private void SetUpSignIn()
    {
        签到 = Child(GameObject, "签到");
        签到?.SetActive(onceGame);
        onceGame = false;
        主签到 = Child(签到, "主签到");
        DayCheck();
        MarkClaimedCells();
    }

    private void SetUpWheel()
    {
        抽奖 = Child(GameObject, "抽奖");
        主抽奖 = Child(抽奖, "主抽奖");
        spinning = false;
        chosenSector = -1;
        Hook(Child(主抽奖, "关闭"), () => spinning = false);
        Hook(Child(主抽奖, "领取"), Spin);
        Hook(Child(抽奖, "领取", "双倍领取"), () => Claim(true));
        Hook(Child(抽奖, "领取", "单倍领取"), () => Claim(false));
    }

    private void SetUpStamina()
    {
        Hook(Child(GameObject, "主页", "体力", "体力激励"), AddRewardStamina);
        if (Settings.GetInt(AdMoreStore.TiLiFirst) == 0)
        {
            Settings.SetInt(AdMoreStore.TiLiFirst, 1);
            Settings.SetInt(AdMoreStore.TiLi, defaultTiLi);
        }
        体力 = Child(GameObject, "体力");
        var window = FirstChild(体力);
        Hook(FirstChild(FirstChild(window)), static () => SceneManager.LoadScene(HomeScene));
        Hook(Child(window, "视频体力"), AddRewardStamina);
        Hook(Child(window, "金币体力"), BuyStamina);
    }

    /// <summary>Seen and pressable in "Home" only, so it never covers the menu or a run.</summary>
    private void FollowScene()
    {
        shownScene = SceneManager.ActiveSceneIndex;
        var home = SceneManager.ActiveSceneName == HomeScene;
        isShow(home);
        var canvas = GetComponent<Canvas>();
        if (canvas != null) canvas.Enabled = home;
    }

    private void SpinStep()
    {
        if (wheel == null) return;
        var t = elapsed;
        var u = t / SpinSeconds;
        wheel.Rotate(new Vector3(0f, 0f, Time.DeltaTime * curve.Evaluate(u) * u * SpinDegreesScale));
        elapsed += Time.DeltaTime;
        if (elapsed <= SpinSeconds || MathF.Abs(wheel.EulerAngles.Z - target) > SettleTolerance) return;
        spinning = false;
        a = null;
        Invoke(showWheelClaim, ClaimDelay);
    }

    private void ShowWheelClaim() => InveteFun();

    private void ShowSignInClaim() => Child(签到, "领取")?.SetActive(true);

    private void SetStamina(int value)
    {
        var before = AdMoreStore.ReadCount(AdMoreStore.TiLi);
        Settings.SetInt(AdMoreStore.TiLi, value);
        体力Txt?.SetNumber(value);
        Trace.Emit("overlay", TraceField.Of("kind", "stamina"), TraceField.Of("from", before), TraceField.Of("to", value));
    }

    private GameObject? Cell(int index)
    {
        var cells = 主签到?.Transform;
        return cells != null && index >= 0 && index < cells.ChildCount ? cells.GetChild(index).GameObject : null;
    }

    private int IndexOfCell(GameObject cell) => cell.Transform.GetSiblingIndex();

    private void SetCellPart(int index, string part, bool shown) => Child(Cell(index), part)?.SetActive(shown);

    /// <summary>The child reached by one name per level below <paramref name="from"/>.</summary>
    private static GameObject? Child(GameObject? from, params ReadOnlySpan<string> names)
    {
        var t = from?.Transform;
        foreach (var name in names)
        {
            t = t != null ? DirectChild(t, name) : null;
        }
        return t?.GameObject;
    }

    private static Transform? DirectChild(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var c = parent.GetChild(i);
            if (c.GameObject.Name == name) return c;
        }
        return null;
    }

    private static GameObject? FirstChild(GameObject? parent) =>
        parent != null && parent.Transform.ChildCount > 0 ? parent.Transform.GetChild(0).GameObject : null;

    /// <summary>Depth first, children in order.</summary>
    private static GameObject? FindDescendant(Transform? parent, string name)
    {
        if (parent == null) return null;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var c = parent.GetChild(i);
            if (c.GameObject.Name == name) return c.GameObject;
            var deeper = FindDescendant(c, name);
            if (deeper != null) return deeper;
        }
        return null;
    }

    private static void Hook(GameObject? target, Action onClick)
    {
        var button = target?.GetComponent<Button>();
        if (button != null) button.Click += onClick;
    }
}
