using System.Globalization;
using Quorvale.Engine.UI;
using Quorvale.Game.Run;

namespace Quorvale.Game.Progress;

/// <summary>The coin balance as the menus reach it, and the one way they print it.</summary>
public static class CoinBank
{
    // Every read and write of the record goes to the store, so a scene without a game state object still banks coins.
    private static GameStats? fallback;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        fallback = default;
    }

    public static GameStats Stats => GameManager.HasInstance ? GameManager.instance.gamestats : (fallback ??= new GameStats());

    public static void Show(Text? label)
    {
        if (label != null) label.Content = Stats.CoinsCount.ToString(CultureInfo.InvariantCulture);
    }
}
