using Quorvale.Engine;
using Quorvale.Game.Content.Letters;
using Quorvale.Game.Progress;
using Quorvale.Game.Run;

namespace Quorvale.Game.Content.Menu;

/// <summary>The daily challenge manager with the word list and the letter pickup, for the menu and for the run.</summary>
public static class DailyChallengeSetup
{
    public const float RunSlotSize = 82f;

    public static _DailyChallengeManager BuildManager()
    {
        var manager = new GameObject("DailyChallengeManager").AddComponent<_DailyChallengeManager>();
        manager._AllWords = DailyWords.Build();
        manager.letterRecipe = LetterPickup.Build;
        return manager;
    }

    /// <summary>The run scene's manager; its letter slots go into the "Letters" group of the run screen's challenge panel.</summary>
    public static _DailyChallengeManager BuildForRun(GamePlayUI? ui)
    {
        var manager = BuildManager();
        var letters = ui?.dailyChalangePannel?.Transform.Find("Letters");
        if (letters == null) return manager;
        manager.DailyChallengeText_Image = LetterSlots.Build(letters, RunSlotSize);
        manager.dailyChallengePanel = letters.GameObject;
        return manager;
    }
}
