using Quorvale.Engine.Storage;

namespace Quorvale.Game.Progress;

/// <summary>
/// Coin balance, ad-removal flag and daily reward state. Every read goes to the store, creating a
/// missing key first; every write goes to the store at once.
/// </summary>
public sealed class GameStats
{
    public int coins;
    public string removeAds = "False";
    public int rewardDailyChallenge;
    public int getRewardDailyChallenge;

    public int CoinsCount
    {
        get => coins = ReadInt("coins", 0);
        set => Settings.SetInt("coins", coins = value);
    }

    public string RemoveAds
    {
        get
        {
            if (!Settings.HasKey("removeAds")) Settings.SetString("removeAds", "False");
            return removeAds = Settings.GetString("removeAds");
        }
        set => Settings.SetString("removeAds", removeAds = value);
    }

    public int RewardDailyChallenge
    {
        get => rewardDailyChallenge = ReadInt("rewardDailyChallenge", 0);
        set => Settings.SetInt("rewardDailyChallenge", rewardDailyChallenge = value);
    }

    public int GetRewardDailyChallenge
    {
        get => getRewardDailyChallenge = ReadInt("getRewardDailyChallenge", 0);
        set => Settings.SetInt("getRewardDailyChallenge", getRewardDailyChallenge = value);
    }

    private static int ReadInt(string key, int created)
    {
        if (!Settings.HasKey(key)) Settings.SetInt(key, created);
        return Settings.GetInt(key);
    }
}
