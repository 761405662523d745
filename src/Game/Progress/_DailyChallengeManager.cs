using Quorvale.Engine;
using Quorvale.Engine.Rendering;
using Quorvale.Engine.UI;
using Quorvale.Game.Run;
using Quorvale.Game.Track;

namespace Quorvale.Game.Progress;

/// <summary>
/// The daily letter challenge: a word a day from the list, its letters picked up on the track one
/// by one; the whole word advances the reward step and marks a day tick. All lasting state is in
/// the store, so letters picked in one run stay picked in the next run of the same day.
/// </summary>
public sealed class _DailyChallengeManager : Behaviour, ILetterSource
{
    public const int DayTicks = 7;
    public const int TopRewardStep = 7;

    // Letters handed to the track stay in the world; the oldest is surely behind the runner by the time this many follow.
    private const int LettersKept = 6;

    public static _DailyChallengeManager? Instance;

    private static DataPresistance? detachedData;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        Instance = default;
        detachedData = default;
    }

    private static readonly string[] StepTexts = ["500", "500", "1000", "1500", "2000", "2500", "3000", "3500"];

    public List<Words> _AllWords = new();
    public int currentChallenge;
    public Words? word;
    public List<bool> IsAlphabetPicked = new();
    public List<bool> lettersArry = new();
    public int currentIndex;
    public bool isChallengeComplete;
    public int currentDay;
    public int lastDay = -1;
    public int currentRewardIndex;
    public bool[] isCurrentRewardGiven = new bool[DayTicks];
    public bool currentIndexreward;
    public Image?[] DailyChallengeText_Image = [];
    public GameObject?[] ticks = new GameObject?[DayTicks];
    public GameObject? timerPanel;
    public GameObject? dailyChallengePanel;

    /// <summary>Builds the track pickup for letter (index, glyph); scene content.</summary>
    public Func<int, char, GameObject>? letterRecipe;

    private readonly List<GameObject> handedLetters = new();

    private LetterPool? letterPool;
    private bool[] pickedFlags = [];
    private readonly bool[] dayTicks = new bool[DayTicks];

    private static DataPresistance Data =>
        Component.IsAlive(DataPresistance.data) ? DataPresistance.data! : (detachedData ??= new DataPresistance());

    private static bool InMainMenu => SceneManager.ActiveSceneName == "MainMenu";

    private static bool InRun => SceneManager.ActiveSceneName == "GamePlay";

    /// <summary>The letter pickup under the cursor, or none when the word is done or the letter is already picked.</summary>
    public GameObject? GetAlphabet()
    {
        var w = word;
        if (isChallengeComplete || w == null || w.Length == 0) return null;
        if (currentIndex < 0 || currentIndex >= w.Length || IsPicked(currentIndex))
        {
            currentIndex = ((currentIndex + 1) % w.Length + w.Length) % w.Length;
        }
        if (IsPicked(currentIndex)) return null;
        var letter = ReuseOldest(currentIndex) ?? TakeLetter(currentIndex, w.Alphabets[currentIndex]);
        if (letter == null) return null;
        KeepHanded(letter);
        return letter;
    }

    private GameObject? TakeLetter(int index, char glyph)
    {
        var letter = Letters()?.Take(index, glyph);
        letter?.SetActive(true);
        return letter;
    }

    /// <summary>The pool the letters come from, made with the first need; null without a letter recipe.</summary>
    private LetterPool? Letters()
    {
        if (Component.IsAlive(letterPool)) return letterPool;
        return letterPool = letterRecipe == null ? null : LetterPool.Create(letterRecipe);
    }

    /// <summary>
    /// The oldest copy handed out, when it shows the same letter and the runner has passed it: it is
    /// moved ahead again instead of building a new one on every segment.
    /// </summary>
    private GameObject? ReuseOldest(int index)
    {
        handedLetters.RemoveAll(static g => g.IsDestroyed);
        if (handedLetters.Count < LettersKept) return null;
        var oldest = handedLetters[0];
        if (!Shows(oldest, index) || !Passed(oldest)) return null;
        handedLetters.RemoveAt(0);
        oldest.SetActive(true);
        return oldest;
    }

    /// <summary>Letter <paramref name="i"/> of today's word was picked up.</summary>
    public void UpdateIndexValue(int i)
    {
        if (word == null || i < 0 || i >= IsAlphabetPicked.Count)
        {
            Log.Write($"_DailyChallengeManager: letter {i} is not part of today's word.");
            return;
        }
        // A letter met again after the word is done completes it again: the ladder moves on, one step per completion.
        IsAlphabetPicked[i] = true;
        Data.IsAlphabetPick = PickedFlags();
        RemoveHandedCopies(i);
        isDailyChallengeComplete();
        PanelChoice();
        UpdateUI();
    }

    public void isDailyChallengeComplete()
    {
        var data = Data;
        for (var i = 0; i < IsAlphabetPicked.Count; i++)
        {
            if (!IsAlphabetPicked[i])
            {
                isChallengeComplete = false;
                if (GameManager.HasInstance) GameManager.instance.isDailyTaskComplete = false;
                data.isChallengeComplete = false;
                return;
            }
            isChallengeComplete = true;
            data.isChallengeComplete = true;
        }
        if (!isChallengeComplete) return;
        if (InMainMenu)
        {
            UpdateDailyChallengeReward();
            MainMenu.instance?.ShowCoins();
        }
        else
        {
            UpdateDailyChallengeIndex();
        }
        var stats = CoinBank.Stats;
        // After the top step the ladder starts again at its first paying step, never at the empty 0.
        var step = stats.GetRewardDailyChallenge + 1;
        if (step > TopRewardStep || step < 1) step = 1;
        stats.GetRewardDailyChallenge = step;
        stats.RewardDailyChallenge = 1;
        if (GameManager.HasInstance) GameManager.instance.isDailyTaskComplete = true;
        stats.AddCoins(stats.RewardDailyChallenge);
    }

    /// <summary>Awards the day tick from the main menu, once.</summary>
    public void UpdateDailyChallengeReward()
    {
        if (currentIndexreward) return;
        updateDailyChallengeUI();
        currentIndexreward = true;
        Data.isCurrentBonusGivenIndex = true;
        if (currentRewardIndex >= 0 && currentRewardIndex < ticks.Length) ticks[currentRewardIndex]?.SetActive(true);
        UpdateDailyChallengeIndex();
    }

    /// <summary>Marks the day tick under the position and moves the position on, wrapping after the seventh.</summary>
    public void UpdateDailyChallengeIndex()
    {
        var data = Data;
        // Read into the array kept for the ticks: a completion in a run allocates nothing.
        var flags = dayTicks;
        var stored = StoredBoolArray.Read(DataPresistance.DayRewardsKey, flags);
        if (stored == 0) CopySized(isCurrentRewardGiven, flags);
        else Array.Clear(flags, Math.Min(stored, flags.Length), flags.Length - Math.Min(stored, flags.Length));
        var at = Math.Clamp(currentRewardIndex, 0, DayTicks - 1);
        flags[at] = true;
        data.isCurrentDayRewardGiven = flags;
        isCurrentRewardGiven = flags;
        currentRewardIndex = (at + 1) % DayTicks;
        data.GetCurrentBonusIndex = currentRewardIndex;
    }

    public void updateDailyChallengeUI()
    {
        var stored = Data.isCurrentDayRewardGiven;
        if (stored.Length > 0) isCurrentRewardGiven = Sized(stored, DayTicks);
        for (var i = 0; i < ticks.Length; i++) ticks[i]?.SetActive(i < isCurrentRewardGiven.Length && isCurrentRewardGiven[i]);
    }

    /// <summary>Lights each letter slot: picked letters in their picked look, the rest grey.</summary>
    public void UpdateUI()
    {
        var w = word;
        for (var i = 0; i < DailyChallengeText_Image.Length; i++)
        {
            var slot = DailyChallengeText_Image[i];
            if (slot == null) continue;
            var used = w != null && i < w.Length;
            slot.GameObject.SetActive(used);
            if (!used) continue;
            var picked = IsPicked(i);
            var looks = picked ? w!.GreenAlphabet : w!.GreyAlphabet;
            if (i < looks.Count) slot.Color = looks[i];
            var glyph = slot.GetComponentInChildren<Text>(includeInactive: true);
            // Set only when it differs: a letter picked refreshes the slots, and a new text would be made each time.
            if (glyph != null && !Shows(glyph, w.Alphabets[i])) glyph.Content = w.Alphabets[i].ToString();
        }
    }

    /// <summary>The popup's reward amount for the current step.</summary>
    public void ShowCoins()
    {
        var popup = DailyChallengesPopup.instance;
        if (popup == null) return;
        var step = CoinBank.Stats.GetRewardDailyChallenge;
        if (step < 0 || step >= StepTexts.Length) return;
        if (popup.rewardText != null) popup.rewardText.Content = StepTexts[step];
        popup.coinImage?.SetActive(true);
        popup.ShowStatus();
    }

    /// <summary>A new word on a new local day; the same day keeps its word and its picked letters.</summary>
    public void Init_Challenge()
    {
        if (currentDay == lastDay || _AllWords.Count == 0) return;
        var data = Data;
        lastDay = currentDay;
        isChallengeComplete = false;
        currentChallenge = ((currentChallenge + 1) % _AllWords.Count + _AllWords.Count) % _AllWords.Count;
        data.IsAlphabetPick = _AllWords[currentChallenge].IsAlphabetPicked.ToArray();
        data.GetTodaysChallengedIndex = currentChallenge;
        data.isChallengeComplete = isChallengeComplete;
        data.LastDayPlay = lastDay;
        data.isCurrentBonusGivenIndex = currentIndexreward;
    }

    public void Initialize_Challenge_Data()
    {
        var data = Data;
        currentIndex = data.currentAlphabetIndex;
        currentRewardIndex = Math.Clamp(data.GetCurrentBonusIndex, 0, DayTicks - 1);
        if (_AllWords.Count == 0) return;
        // A stored index from a longer word list falls back to the first word rather than failing.
        if (currentChallenge < 0 || currentChallenge >= _AllWords.Count) currentChallenge = 0;
        word = _AllWords[currentChallenge];
        var stored = data.IsAlphabetPick;
        lettersArry = new List<bool>(stored);
        if (stored.Length == word.Length)
        {
            IsAlphabetPicked = new List<bool>(stored);
        }
        else
        {
            // Flags of another length belong to no word of this list: start the word afresh.
            IsAlphabetPicked = new List<bool>(word.IsAlphabetPicked);
            while (IsAlphabetPicked.Count < word.Length) IsAlphabetPicked.Add(false);
            if (stored.Length > 0) data.IsAlphabetPick = IsAlphabetPicked.ToArray();
        }
        UpdateUI();
    }

    /// <summary>Main menu only: the countdown while the word is done, the letters otherwise.</summary>
    public void PanelChoice()
    {
        if (!InMainMenu) return;
        timerPanel?.SetActive(isChallengeComplete);
        dailyChallengePanel?.SetActive(!isChallengeComplete);
    }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        var data = Data;
        isChallengeComplete = data.isChallengeComplete;
        currentChallenge = data.GetTodaysChallengedIndex;
        currentIndexreward = data.isCurrentBonusGivenIndex;
        if (InRun) dailyChallengePanel?.SetActive(true);
        currentDay = LocalClock.DayNumber;
        lastDay = data.LastDayPlay;
        if (data.LastDayUnreadable)
        {
            // A damaged day is no new day: today keeps the stored word and its letters, and only the day row is mended.
            lastDay = currentDay;
            data.LastDayPlay = lastDay;
        }
        Init_Challenge();
        Initialize_Challenge_Data();
        // Chosen after the set-up, so a new day shows its letters rather than yesterday's countdown.
        PanelChoice();
        // The track asks for today's letters from now on: their copies, and the store keys a pick or a
        // completion writes, are made while the scene loads.
        if (InRun && word != null)
        {
            Letters()?.Reserve(word.Alphabets);
            PickedFlags();
            StoredBoolArray.PrepareKeys(data.IsAlphabetPickKey, IsAlphabetPicked.Count);
            StoredBoolArray.PrepareKeys(DataPresistance.DayRewardsKey, DayTicks);
        }
        if (!InMainMenu) return;
        updateDailyChallengeUI();
        ShowCoins();
    }

    // The flags as an array to store, in one array kept for it.
    private bool[] PickedFlags()
    {
        if (pickedFlags.Length != IsAlphabetPicked.Count) pickedFlags = new bool[IsAlphabetPicked.Count];
        IsAlphabetPicked.CopyTo(pickedFlags);
        return pickedFlags;
    }

    private bool IsPicked(int i) => i >= 0 && i < IsAlphabetPicked.Count && IsAlphabetPicked[i];

    private void KeepHanded(GameObject letter)
    {
        handedLetters.RemoveAll(static g => g.IsDestroyed);
        if (handedLetters.Count >= LettersKept && Passed(handedLetters[0]))
        {
            // Back to the pool.
            handedLetters[0].SetActive(false);
            handedLetters.RemoveAt(0);
        }
        handedLetters.Add(letter);
    }

    /// <summary>
    /// Behind the run camera, as obstacles are judged: the track is laid far ahead, so the oldest copy
    /// handed out may still be waiting for the runner and must not be taken away before it gets there.
    /// </summary>
    private static bool Passed(GameObject letter)
    {
        var camera = Camera.Main;
        return camera == null || letter.Transform.Position.Z < camera.Transform.Position.Z;
    }

    private void RemoveHandedCopies(int index)
    {
        for (var i = handedLetters.Count - 1; i >= 0; i--)
        {
            var letter = handedLetters[i];
            if (letter.IsDestroyed || Shows(letter, index))
            {
                if (!letter.IsDestroyed) letter.SetActive(false);
                handedLetters.RemoveAt(i);
            }
        }
    }

    /// <summary>Whether a handed-out pickup is a copy of letter <paramref name="index"/>: pickups are named by their index.</summary>
    private static bool Shows(GameObject letter, int index) =>
        int.TryParse(letter.Name, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var shown)
        && shown == index;

    private static bool Shows(Text glyph, char letter) => glyph.Content.Length == 1 && glyph.Content[0] == letter;

    // Within one array too: the kept ticks are copied onto themselves once they are the current ones.
    private static void CopySized(bool[] from, bool[] into)
    {
        var n = Math.Min(from.Length, into.Length);
        if (!ReferenceEquals(from, into)) Array.Copy(from, into, n);
        Array.Clear(into, n, into.Length - n);
    }

    private static bool[] Sized(bool[] flags, int length)
    {
        if (flags.Length == length) return (bool[])flags.Clone();
        var sized = new bool[length];
        Array.Copy(flags, sized, Math.Min(length, flags.Length));
        return sized;
    }
}
