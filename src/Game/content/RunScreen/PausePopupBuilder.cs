/*
 * Builds the pause popup under a full-screen shade, wires its three buttons to GamePlayUI and
 * stores the hidden popup there. It adds no PopIn tween, unlike the other two popups of the run
 * screen, because the opening animation is left to the code that shows it.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Game.Run;

namespace Quorvale.Game.Content.RunScreen;

/// <summary>The pause popup: resume, restart and home. The run screen scales it in when it opens.</summary>
public static class PausePopupBuilder
{
    public static void Build(Transform root, GamePlayUI ui)
    {
        var popup = UiKit.Dim(root, "pausePopup");
        var panel = UiKit.Panel(popup.Transform, "Panel", UiKit.Centre, Vector2.Zero, new Vector2(760f, 680f), RunPalette.Panel, 0.14f, RunPalette.PanelEdge);
        UiKit.ShadowLabel(panel.Transform, "Title", "PAUSED", 100f, RunPalette.Ready, UiKit.Top, new Vector2(0f, 40f), new Vector2(700f, 120f));
        // Buttons 120 tall placed 150 apart leave gaps of 30, and the last one ends at 620 inside
        // the 680-high panel.
        var size = new Vector2(560f, 120f);
        UiKit.ActionButton(panel.Transform, "resumeButton", "RESUME", RunPalette.Go, UiKit.Top, new Vector2(0f, 200f), size, ui.resumeButtonClicked);
        UiKit.ActionButton(panel.Transform, "restartButton", "RESTART", RunPalette.Restart, UiKit.Top, new Vector2(0f, 350f), size, ui.OnGameRestartButtonClicked);
        UiKit.ActionButton(panel.Transform, "homeButton", "HOME", RunPalette.Home, UiKit.Top, new Vector2(0f, 500f), size, ui.OnHomeButtonClicked);
        popup.SetActive(false);
        ui.pausePopup = popup;
    }
}
