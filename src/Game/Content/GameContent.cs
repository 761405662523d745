using Quorvale.Engine;
using Quorvale.Engine.Headless;

namespace Quorvale.Game.Content;

/// <summary>The game as hosts see it: the build list in order, and the reset of its process-wide values.</summary>
public static class GameContent
{
    public static readonly string[] SceneNames = ["Start", "Policy", "MainMenu", "GamePlay", "Home"];

    public static GameDefinition Definition { get; } = new(
        [
            new SceneDefinition("Start", Scenes.StartScene.Build),
            new SceneDefinition("Policy", Scenes.PolicyScene.Build),
            new SceneDefinition("MainMenu", Menu.MainMenuScene.Build),
            new SceneDefinition("GamePlay", Scenes.GamePlayScene.Build),
            new SceneDefinition("Home", Scenes.HomeScene.Build),
        ],
        ResetState);

    /// <summary>
    /// Every class of the game that keeps a process-wide value puts it back to that of a fresh start:
    /// before each headless run and when the player's data is deleted. A class that gains such a
    /// value adds its reset here; the determinism tests fail when one is missed.
    /// </summary>
    public static void ResetState()
    {
        Content.Letters.LetterPickup.ResetState();
        Content.Scenes.PublisherChecks.ResetState();
        Game.Progress.CharacterSelectionScript.ResetState();
        Game.Progress.CoinBank.ResetState();
        Game.Progress.ComfortSettings.ResetState();
        Game.Progress.DailyChallengesPopup.ResetState();
        Game.Progress.DataPresistance.ResetState();
        Game.Progress.DisplaySettings.ResetState();
        Game.Progress.DoubledCoinsNotice.ResetState();
        Game.Progress.LocalClock.ResetState();
        Game.Progress.MainMenu.ResetState();
        Game.Progress.MenuMessage.ResetState();
        Game.Progress.MissionProgress.ResetState();
        Game.Progress.UnsavedNotice.ResetState();
        Game.Progress._DailyChallengeManager.ResetState();
        Game.Progress._ObjectiveManager.ResetState();
        Game.Publisher.AdMore.ResetState();
        Game.Publisher.AreaAdMgr.ResetState();
        Game.Publisher.Consent.ResetState();
        Game.Publisher.InAppPurchases.ResetState();
        Game.Publisher.InAppPurchases_.ResetState();
        Game.Publisher.PolicyTextFetch.ResetState();
        Game.Publisher.PublisherSettings.ResetState();
        Publisher.Splansh2024.ResetState();
        Game.Replay.RecordStore.ResetState();
        Game.Replay.ReplayBar.ResetState();
        Game.Replay.ReplaySession.ResetState();
        Game.Replay.RunChoice.ResetState();
        Game.Replay.RunTape.ResetState();
        Game.Run.ClickPanel.ResetState();
        Game.Run.DeathReaction.ResetState();
        Game.Run.FirstRunLesson.ResetState();
        Game.Run.GameManager.ResetState();
        Game.Run.GamePlayUI.ResetState();
        Game.Run.KeyBindings.ResetState();
        Game.Run.PlayerAnimationController.ResetState();
        Game.Run.PlayerCollisionDetector.ResetState();
        Game.Run.PlayerConstants.ResetState();
        Game.Run.PlayerScript.ResetState();
        Game.Run.SaveMePopUp.ResetState();
        Game.Run.SoundManager.ResetState();
        Game.Run.SwipeControl.ResetState();
        Game.Track.Autopilot.ResetState();
        Game.Track.CameraBlocker.ResetState();
        Game.Track.FollowPlayerScript.ResetState();
        Game.Track.ObjectPoolingManager.ResetState();
        Game.Track.PlatformManager.ResetState();
        Game.Track.PlayerPowerManager.ResetState();
        Game.Track.PowerBars.ResetState();
        Game.Track.PowerUpGenerator.ResetState();
        Game.Track.PowerUpgradeManager.ResetState();
        Game.Track.PowerUpgrades.ResetState();
    }
}
