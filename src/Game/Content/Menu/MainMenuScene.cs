/*
 * Assembles the menu scene in one pass. The MainMenu component comes first, because the builders
 * that follow wire their buttons to its handlers and store in its fields the objects it will
 * drive. The managers come next, since the store, missions and daily popups take them as
 * arguments. The canvas is then filled from back to front: the HUD, the dim, the popups, the coin
 * bar, and last the notices and the popups that must cover everything.
 */
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.Scenes;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Progress;
using Quorvale.Game.Replay;
using Quorvale.Game.Track;
using static Quorvale.Game.Content.UI.UiKit;

namespace Quorvale.Game.Content.Menu;

/// <summary>
/// The scene "MainMenu": the character standing in the street, the menu screen with its popups,
/// and the menu's managers (objectives, upgrades, daily challenge, purchases).
/// </summary>
public static class MainMenuScene
{
    public static void Build()
    {
        PersistentObjects.Build();
        RunChoice.Clear();
        MenuBackdrop.Build();
        var figures = new GameObject("MenuCharacters");

        var menu = new GameObject("MainMenu").AddComponent<MainMenu>();
        menu.playerData = CharacterSelectionScript.Shared(CharacterStoreBuilder.OwnedAtStart);
        menu.mainMenuCharacters = MenuBackdrop.BuildFigures(figures.Transform, "MenuCharacter");

        var objectives = new GameObject("ObjectiveManager").AddComponent<_ObjectiveManager>();
        var upgrades = new GameObject("PowerUpgradeManager").AddComponent<PowerUpgradeManager>();
        upgrades.MagnetPower = PowerUpgrades.Magnet;
        upgrades.ShieldPower = PowerUpgrades.Shield;
        upgrades.ScoreBoosterPower = PowerUpgrades.ScoreBooster;
        var challenge = DailyChallengeSetup.BuildManager();
        MenuHud.BuildPurchaseLayer();

        var canvasObject = new GameObject("Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortOrder = 0;
        var ui = canvasObject.Transform;

        var hud = Stretch(ui, "HUD");
        MenuHud.Build(hud.Transform, menu);
        DailyRewardsButtonBuilder.Build(hud.Transform);
        // Under the dim and the popups: the consent questions open with it and must not be drawn through.
        UnsavedNoticeBuilder.Build(ui);

        var dimLayer = Stretch(ui, "DimLayer");
        var dim = dimLayer.AddComponent<PopupDim>();
        // PopupDim sits on the layer while the blocker it switches is a child. It could not wake
        // itself if it hid its own object.
        dim.dim = Blocker(dimLayer.Transform, "Dim", UiPalette.MenuDim);
        dim.dim.SetActive(false);

        StorePopupBuilder.Build(ui, menu, upgrades);
        SettingsAccountBuilder.Build(SettingsPopupBuilder.Build(ui, menu));
        MissionsPopupBuilder.Build(ui, menu, objectives);
        DailyChallengePopupBuilder.Build(ui, menu, challenge);
        QuitPopupBuilder.Build(ui, menu);
        RecordsPopupBuilder.Build(ui, menu);
        var video = FreeCoinsPopupBuilder.Build(ui, menu);
        var store = CharacterStoreBuilder.Build(ui, menu, [hud, figures]);
        // The store goes without the shade, so the dim stays off while it is open.
        dim.undimmed = [store];

        MenuHud.BuildCoinBar(ui, menu);
        // BuildCoinBar has just created this text; read any earlier, currentCoinsText would not
        // yet hold it.
        video.coint = menu.currentCoinsText;

        menu.notEnoughCoinImage = NoticeBuilder.Refusal(ui, "NotEnoughCoins", "NOT ENOUGH COINS", "Collect more coins in your runs.");
        upgrades.notEnounghCoins = NoticeBuilder.Refusal(ui, "UpgradeRefused", "CAN'T UPGRADE",
            "Not enough coins, or this power is fully upgraded.");
        upgrades.doneParticle = NoticeBuilder.Done(ui);
        NoticeBuilder.DoubledCoins(ui);

        // Must follow the settings popup, because PrivacyPopupsBuilder reads menu.SettingsPopup
        // while building.
        PrivacyPopupsBuilder.Build(ui, menu);
        HostObjectsBuilder.Build(hud.Transform);
        ConsentPopupBuilder.Build(ui);
        MessagePopupBuilder.Build(ui);
        DailyReminderSetup.BuildReminder();
    }
}
