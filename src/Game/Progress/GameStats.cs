using Quorvale.Engine;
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
        get => coins = ReadBalance();
        set => Settings.SetInt("coins", coins = value);
    }

    /// <summary>Earned coins join the balance, which stops at the largest int rather than wrapping negative.</summary>
    public void AddCoins(int amount) => CoinsCount = MathUtil.AddSaturating(CoinsCount, amount);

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

    // A balance below zero can only come from a damaged store or an old wrapped sum; it counts as none.
    private static int ReadBalance()
    {
        var balance = ReadInt("coins", 0);
        if (balance >= 0) return balance;
        Log.Write($"Settings: the stored coin balance {balance} is below zero; it reads as 0.");
        Settings.SetInt("coins", 0);
        return 0;
    }

    private static int ReadInt(string key, int created)
    {
        if (!Settings.HasKey(key)) Settings.SetInt(key, created);
        return Settings.GetInt(key);
    }
}
