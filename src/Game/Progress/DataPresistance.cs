/*
 * Gives the daily letter challenge typed access to its saved progress. Each property goes straight
 * to the store under its key and keeps no copy, so a read reflects the last write. Awake makes the
 * first live instance the shared one in data, and a later duplicate destroys itself.
 */
using Quorvale.Engine;
using Quorvale.Engine.Storage;

namespace Quorvale.Game.Progress;

/// <summary>The daily letter challenge's keys. Holds no values: each property reads or writes the store.</summary>
public sealed class DataPresistance : Behaviour
{
    public static DataPresistance? data;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        data = default;
    }

    /// <summary>
    /// These strings name the stored rows, so changing one leaves progress saved under the old key
    /// unread.
    /// </summary>
    public string lastDay = "LastDay";
    public string isChallengeCompletePrefs = "isChallengeCompletePrefs";
    public string currentAlphabetIndexKey = "_currentAlphabetIndex";
    public string IsAlphabetPickKey = "IsAlphabetPick";
    public string GetCurrentChallenge = "GetCurrentDayChellengedPrefs";

    public bool isChallengeComplete
    {
        get => StoredBool.Get(isChallengeCompletePrefs);
        set => StoredBool.Set(isChallengeCompletePrefs, value);
    }

    public int GetTodaysChallengedIndex
    {
        // Nothing stored reads as -1, which keeps a missing choice apart from index 0.
        get => Settings.GetInt(GetCurrentChallenge, -1);
        set => Settings.SetInt(GetCurrentChallenge, value);
    }

    public int LastDayPlay
    {
        // A missing day reads as -1, a number LocalClock.DayNumber can't return.
        get => Settings.GetInt(lastDay, -1);
        set => Settings.SetInt(lastDay, value);
    }

    /// <summary>Whether the last read of <see cref="LastDayPlay"/> met a damaged row: the day is unknown, not new.</summary>
    public bool LastDayUnreadable => Settings.IsUnreadable(lastDay);

    public int currentAlphabetIndex
    {
        get => Settings.GetInt(currentAlphabetIndexKey, 0);
        set => Settings.SetInt(currentAlphabetIndexKey, value);
    }

    public bool[] IsAlphabetPick
    {
        // Changing an element of the returned array doesn't call the setter; assign the whole
        // array back to store it.
        get => StoredBoolArray.Get(IsAlphabetPickKey);
        set => StoredBoolArray.Set(IsAlphabetPickKey, value);
    }

    public int GetCurrentBonusIndex
    {
        get => Settings.GetInt("GetCurrentBonusIndex", 0);
        set => Settings.SetInt("GetCurrentBonusIndex", value);
    }

    public const string DayRewardsKey = "isCurrentDayRewardGiven";

    public bool[] isCurrentDayRewardGiven
    {
        get => StoredBoolArray.Get(DayRewardsKey);
        set => StoredBoolArray.Set(DayRewardsKey, value);
    }

    public bool isCurrentBonusGivenIndex
    {
        get => StoredBool.Get("isCurrentBonusGivenIndex");
        set => StoredBool.Set("isCurrentBonusGivenIndex", value);
    }

    protected override void Awake()
    {
        // The alive check lets a new instance take over from a destroyed one; a true duplicate
        // removes its whole GameObject, not just this component.
        if (Component.IsAlive(data) && data != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        data = this;
    }
}
