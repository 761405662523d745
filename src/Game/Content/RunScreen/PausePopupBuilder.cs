/*
 * Builds the pause popup on the shared frame, with three buttons bound straight to GamePlayUI's
 * handlers, and stores it inactive in ui.pausePopup. Unlike the other run popups it gets neither
 * PopIn nor a Back action here.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Run;

namespace Quorvale.Game.Content.RunScreen;

/// <summary>The pause popup: resume, restart and home. The run screen scales it in when it opens.</summary>
public static class PausePopupBuilder
{
    private static readonly Vector2 ButtonSize = new(560f, 120f);

    public static void Build(Transform root, GamePlayUI ui)
    {
        var popup = RunPopupFrame.Build(root, "pausePopup", new Vector2(760f, 680f), 0.14f, "PAUSED", 100f, UiPalette.Yellow, out var panel);
        // The centres are 150 apart and the buttons 120 high, so 30 units separate them. The last
        // one ends at 560 + 60 = 620 in a panel 680 high, which leaves no room for a fourth.
        Choice(panel, "resumeButton", 260f, "RESUME", UiPalette.Green, UiPalette.GreenShadow, ui.resumeButtonClicked);
        Choice(panel, "restartButton", 410f, "RESTART", UiPalette.Orange, UiPalette.OrangeShadow, ui.OnGameRestartButtonClicked);
        Choice(panel, "homeButton", 560f, "HOME", UiPalette.Blue, UiPalette.BlueShadow, ui.OnHomeButtonClicked);
        popup.SetActive(false);
        ui.pausePopup = popup;
    }

    private static void Choice(Transform panel, string name, float y, string caption, Color face, Color baseColor, Action onClick) =>
        UiKit.Button(panel, name, UiKit.Top, new Vector2(0f, y), ButtonSize, face, baseColor, caption, 56f, onClick, 0.3f);
}
