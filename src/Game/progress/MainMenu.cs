using Quorvale.Engine;

namespace Quorvale.Game.Progress;

/// <summary>
/// The main menu. Only the seam the rewarded-video dispatcher needs is here; the main menu itself
/// fills this class in.
/// </summary>
public sealed class MainMenu : Behaviour
{
    private static MainMenu? cached;

    /// <summary>The menu of the loaded scene, looked up on first use.</summary>
    public static MainMenu? instance
    {
        get
        {
            if (!Component.IsAlive(cached)) cached = World.FindObjectOfType<MainMenu>();
            return cached;
        }
    }

    /// <summary>The free-coins reward: 200 coins.</summary>
    public void RewardAfterVideoMainMenu()
    {
        var manager = Run.GameManager.instance;
        if (manager != null) manager.gamestats.CoinsCount += 200;
    }
}
